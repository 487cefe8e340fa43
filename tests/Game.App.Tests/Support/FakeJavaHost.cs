using Game.App.Core;

namespace Game.App.Tests.Support;

/// <summary>A static call into Java.</summary>
public sealed record JavaCall(string Class, string Method, object?[] Arguments);

/// <summary>Plays the Android side: records each call and answers as the test says.</summary>
public sealed class FakeJavaHost : IJavaHost
{
    public object CurrentActivity { get; } = new();
    public List<JavaCall> Calls { get; } = [];
    public Func<JavaCall, object?> Answer { get; set; } = _ => null;

    public object? CallStatic(string className, string method, params object?[] arguments)
    {
        Calls.Add(new JavaCall(className, method, arguments));
        return Answer(Calls[^1]);
    }
}
