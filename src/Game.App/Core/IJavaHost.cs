namespace Game.App.Core;

/// <summary>The way into the app's own Java classes. Only an Android host has one; on a desktop there is none.</summary>
public interface IJavaHost
{
    object CurrentActivity { get; }

    /// <summary>Throws when the class or the method is missing, or when the method throws.</summary>
    object? CallStatic(string className, string method, params object?[] arguments);
}

/// <summary>An argument that the host hands to Java as an implementation of the named interface.</summary>
/// <param name="Invoke">Receives the name and arguments of each call, on whichever thread Java makes it.</param>
public sealed record JavaListener(string Interface, Action<string, object?[]> Invoke);
