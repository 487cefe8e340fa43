using Game.App.Core;
using Game.App.Net.Android;
using Game.Logic.Net;
using Game.Logic.Net.Sessions;

namespace Game.App.Net;

/// <summary>Builds the token store with the best protection that the device offers.</summary>
public static class DeviceSessionStorage
{
    private const string Prefix = "valdrune.";

    /// <param name="java">Null anywhere but on Android.</param>
    public static ITokenStore Create(IJson json, IKeyValueStore values, Action<string> warn, IJavaHost? java = null) =>
        new SessionStore(values, json, ProtectorFor(values, warn, java), Prefix);

    private static ISessionProtector ProtectorFor(IKeyValueStore values, Action<string> warn, IJavaHost? java)
    {
        if (java is null)
            return new StoredKeyProtector(values, Prefix);

        // With a key store, no key should linger beside what it protects.
        values.Delete(Prefix + StoredKeyProtector.KeyName);
        values.Flush();
        return new AndroidKeystoreProtector(java, warn);
    }
}
