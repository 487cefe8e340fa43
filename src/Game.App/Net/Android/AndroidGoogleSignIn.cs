using Game.App.Core;
using Game.Logic.Net.Sessions;

namespace Game.App.Net.Android;

/// <summary>Asks Android's account picker for a Google ID token.</summary>
public sealed class AndroidGoogleSignIn(IJavaHost java, Action<string> warn) : IGoogleSignIn
{
    private const string JavaClass = "com.valdrune.google.GoogleSignIn";
    private const string Listener = JavaClass + "$Listener";

    /// <summary>Always: there is a Java host only on Android.</summary>
    public bool Available => true;

    public Task<GoogleSignInResult> SignInAsync(string serverClientId, CancellationToken cancellation)
    {
        // Java calls back on a thread of its own, where game code must not run.
        var done = new TaskCompletionSource<GoogleSignInResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        var listener = new JavaListener(Listener, (method, arguments) => done.TrySetResult(Read(method, arguments)));
        try
        {
            java.CallStatic(JavaClass, "signIn", java.CurrentActivity, serverClientId, listener);
        }
        catch (Exception error)
        {
            warn("[google] No se pudo abrir la ventana de Google: " + error.GetType().Name);
            done.TrySetResult(new(GoogleSignInStatus.Failed));
        }
        return done.Task;
    }

    private static GoogleSignInResult Read(string method, object?[] arguments) => (method, arguments) switch
    {
        ("onToken", [string { Length: > 0 } idToken]) => new(GoogleSignInStatus.Ok, idToken),
        ("onError", ["cancelled"]) => new(GoogleSignInStatus.Cancelled),
        ("onError", ["no_account"]) => new(GoogleSignInStatus.NoAccount),
        _ => new(GoogleSignInStatus.Failed),
    };
}
