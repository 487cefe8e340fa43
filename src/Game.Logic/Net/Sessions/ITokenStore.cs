namespace Game.Logic.Net.Sessions;

/// <summary>Keeps the sign-in across restarts.</summary>
public interface ITokenStore
{
    /// <summary>Null when nothing is stored, or nothing that can be read.</summary>
    StoredSession? Load();

    void Save(StoredSession session);

    void Clear();

    /// <summary>A GUID made once per installation.</summary>
    string DeviceId();
}

/// <summary>What survives a restart. The access token never does.</summary>
public sealed class StoredSession
{
    public Guid AccountId { get; set; }
    public string RefreshToken { get; set; } = "";
    public DateTimeOffset RefreshTokenExpiresAt { get; set; }
}
