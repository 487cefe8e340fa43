/*
 * Hands the session text to a static method of a Java class and turns each refusal into a warning
 * and a null. Protect and Unprotect differ only in the method name they give to Call, which checks
 * the thread first and then the answer. Nothing is thrown for a failed Java call, so callers must
 * test for null.
 */
using Game.App.Core;
using Game.Logic.Net.Sessions;

namespace Game.App.Net.Android;

/// <summary>Protects the session through Android's key store, from the thread that created it only.</summary>
public sealed class AndroidKeystoreProtector(IJavaHost java, Action<string> warn) : ISessionProtector
{
    private const string Vault = "com.valdrune.security.SessionVault";

    /// <summary>
    /// Taken at construction, so the object must be built on the thread that will use it.
    /// </summary>
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public string? Protect(string plaintext) => Call("protect", plaintext);

    public string? Unprotect(string protectedText) => Call("unprotect", protectedText);

    private string? Call(string method, string argument)
    {
        if (Environment.CurrentManagedThreadId != mainThread)
            return Refuse(method, "fuera del hilo principal: no se usa.");
        try
        {
            // A null, a result that is no string and an empty string all count as failure.
            return java.CallStatic(Vault, method, argument) is string { Length: > 0 } result
                ? result
                : Refuse(method, "no se pudo: hay que volver a iniciar sesión.");
        }
        catch (Exception error)
        {
            // Only the type is logged: the message could quote the token.
            return Refuse(method, $"falló ({error.GetType().Name}): hay que volver a iniciar sesión.");
        }
    }

    private string? Refuse(string method, string reason)
    {
        warn($"[sesión] Keystore.{method} {reason}");
        return null;
    }
}
