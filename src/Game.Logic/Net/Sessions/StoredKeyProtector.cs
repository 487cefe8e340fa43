/*
 * Looks up the key on every call and hands the work to a TokenProtector, so no key is held between
 * calls.
 */
namespace Game.Logic.Net.Sessions;

/// <summary>Protects with a random key kept in the preferences, for devices without a key store.</summary>
public sealed class StoredKeyProtector(IKeyValueStore values, string prefix) : ISessionProtector
{
    public const string KeyName = "session.key";

    private readonly string keyName = prefix + KeyName;

    public string? Protect(string plaintext) => Protector().Protect(plaintext);

    public string? Unprotect(string protectedText) => Protector().Unprotect(protectedText);

    private TokenProtector Protector()
    {
        // A key that is missing, not base64 or not 64 bytes long is replaced, after which texts
        // protected under the old one no longer unprotect.
        if (TokenProtector.FromBase64(values.Get(keyName)) is not { Length: TokenProtector.KeyLength } key)
        {
            key = TokenProtector.NewKey();
            values.Set(keyName, Convert.ToBase64String(key));
            values.Flush();
        }
        return new TokenProtector(key);
    }
}
