/*
 * Serializes the session, protects it and writes it under a prefixed name, and Load undoes those
 * steps in reverse. Each change is flushed at once, so it does not wait for a later write.
 */
namespace Game.Logic.Net.Sessions;

/// <summary>Keeps the session, protected, in the preferences. What cannot be read back is dropped.</summary>
public sealed class SessionStore(IKeyValueStore values, IJson json, ISessionProtector protector, string prefix) : ITokenStore
{
    private readonly string sessionName = prefix + "session";
    private readonly string deviceName = prefix + "device";

    public StoredSession? Load()
    {
        if (!values.Has(sessionName))
            return null;
        var plaintext = protector.Unprotect(values.Get(sessionName));
        // A session without a refresh token could renew nothing, so it counts as unreadable and is
        // deleted.
        if (plaintext is not null && json.TryDeserialize<StoredSession>(plaintext) is { RefreshToken.Length: > 0 } session)
            return session;
        Clear();
        return null;
    }

    public void Save(StoredSession session)
    {
        // When protection fails, the older session is removed too, rather than left to be loaded
        // later.
        if (protector.Protect(json.Serialize(session)) is { } protectedText)
            Write(sessionName, protectedText);
        else
            Clear();
    }

    public void Clear()
    {
        values.Delete(sessionName);
        values.Flush();
    }

    public string DeviceId()
    {
        // A missing or malformed id is replaced once. Clear leaves it alone, so it outlives a
        // sign-out.
        if (!Guid.TryParse(values.Get(deviceName), out _))
            Write(deviceName, Guid.NewGuid().ToString());
        return values.Get(deviceName);
    }

    private void Write(string name, string value)
    {
        values.Set(name, value);
        values.Flush();
    }
}
