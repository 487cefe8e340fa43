/*
 * Checks that tokens are sealed before storage and that damaged entries lead to a clean signed-out
 * state. The store tests overwrite raw preference entries and then read them back through the
 * store.
 */
namespace Game.Logic.Tests.Net.Sessions;

public sealed class SessionStoreTests
{
    private readonly TestClient client = new();

    [Theory]
    [InlineData("")]
    [InlineData("contraseña de más de un bloque")]
    public void A_protected_text_differs_every_time_and_survives_no_tampering(string secret)
    {
        var protector = new TokenProtector(TokenProtector.NewKey());
        var sealedText = protector.Protect(secret);

        Assert.NotEqual(sealedText, protector.Protect(secret));
        Assert.Equal(secret, protector.Unprotect(sealedText));
        Assert.Null(new TokenProtector(TokenProtector.NewKey()).Unprotect(sealedText));
        // Tries each byte position: the text cut off there, and the whole text with one bit
        // flipped there, must both come back as null, never as an altered secret or an exception.
        Assert.All(Enumerable.Range(0, Convert.FromBase64String(sealedText).Length), i =>
        {
            var blob = Convert.FromBase64String(sealedText);
            Assert.Null(protector.Unprotect(Convert.ToBase64String(blob[..i])));
            blob[i] ^= 1;
            Assert.Null(protector.Unprotect(Convert.ToBase64String(blob)));
        });
    }

    [Theory]
    [InlineData("session", "not base64!")]
    [InlineData("session.key", "not base64!")]
    [InlineData("session.key", "c2hvcnQ=")]
    public void A_session_that_cannot_be_read_back_is_dropped(string key, string damage)
    {
        Assert.NotNull(client.Store.Load());
        client.Preferences[key] = damage;

        Assert.Null(client.Store.Load());
        // The stored session goes even when only its key was damaged.
        Assert.False(client.Preferences.Has("session"));
    }

    [Fact]
    public void A_damaged_device_id_is_replaced_once()
    {
        client.Preferences["device"] = "oops";

        // The first call replaces the damaged id and the second must read the same one back, in
        // standard GUID form.
        Assert.Equal(Guid.Parse(client.Store.DeviceId()).ToString(), client.Store.DeviceId());
    }
}
