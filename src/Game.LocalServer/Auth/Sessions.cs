/*
 * Keeps a player's sign-in alive through pairs of random tokens, of which the store holds nothing
 * but hashes. Issue makes a pair and adds a Grant for it; Authenticate looks a grant up by its
 * access token, Refresh by its refresh token. A session may hold several grants for a while, since
 * Refresh leaves the old one in place and RetirePredecessors drops it when the new one is first
 * used. SignOut and Revoke remove grants and queue the end of their sockets.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Game.LocalServer.Auth;

/// <summary>Issues, checks, rotates and revokes tokens.</summary>
public static class Sessions
{
    public static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(90);

    private const int TokenBytes = 32;
    private const int MaxDeviceLength = 64;

    public static AuthTokensResponse Issue(Kingdom kingdom, Guid account, string device, Guid session)
    {
        RefuseDevice(device);
        var tokens = new AuthTokensResponse
        {
            AccountId = account,
            AccessToken = NewToken(),
            AccessTokenExpiresAt = kingdom.Now + AccessLifetime,
            RefreshToken = NewToken(),
            RefreshTokenExpiresAt = kingdom.Now + RefreshLifetime,
        };
        // Expired grants are swept here, on each new issue. A grant stays past its access expiry,
        // because its refresh token still has to be found.
        kingdom.Store.RemoveWhere<Grant>(grant => grant.RefreshExpiresAt <= kingdom.Now);
        kingdom.Store.Add(new Grant
        {
            Account = account,
            Session = session,
            Device = device,
            AccessHash = Hash(tokens.AccessToken),
            AccessExpiresAt = tokens.AccessTokenExpiresAt,
            RefreshHash = Hash(tokens.RefreshToken),
            RefreshExpiresAt = tokens.RefreshTokenExpiresAt,
        });
        return tokens;
    }

    internal static void RefuseDevice(string device) =>
        Refusal.If(string.IsNullOrWhiteSpace(device) || device.Length > MaxDeviceLength, ErrorCodes.InvalidDeviceId);

    public static Grant Authenticate(Kingdom kingdom, string accessToken)
    {
        var hash = Hash(accessToken);
        var grant = kingdom.Store.First<Grant>(grant => grant.AccessHash == hash);
        // An unknown token and an expired one give the same error. The expiry instant itself
        // already counts as expired.
        Refusal.Unless(grant is not null && kingdom.Now < grant.AccessExpiresAt, ErrorCodes.Unauthorized);
        RetirePredecessors(kingdom, grant);
        return grant;
    }

    public static AuthTokensResponse Refresh(Kingdom kingdom, RefreshRequest request)
    {
        var grant = FindByRefreshToken(kingdom, request.RefreshToken);
        Refusal.Unless(grant?.Device == request.DeviceId && kingdom.Now < grant.RefreshExpiresAt, ErrorCodes.InvalidRefreshToken);
        RetirePredecessors(kingdom, grant);
        // The successor keeps the session id, which ties it to the grant it replaces. If the
        // answer is lost, the client can refresh again with the old token and gets another pair.
        return Issue(kingdom, grant.Account, grant.Device, grant.Session);
    }

    public static void SignOut(Kingdom kingdom, LogoutRequest request)
    {
        // An unknown refresh token is passed over without an error. A known one ends the whole
        // session, including any grant of it that was issued but not yet used.
        if (FindByRefreshToken(kingdom, request.RefreshToken) is { } leaving)
            Revoke(kingdom, grant => grant.Session == leaving.Session);
    }

    /// <summary>Revokes tokens and closes their sockets, but for the socket of a session that is about to get new ones.</summary>
    public static void Revoke(Kingdom kingdom, Func<Grant, bool> matches, Guid? continuing = null)
    {
        foreach (var grant in kingdom.Store.Where(matches))
        {
            kingdom.Store.Remove(grant);
            if (grant.Session != continuing)
                kingdom.Signals.Add(hub => hub.EndSession(grant.Session));
        }
    }

    internal static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    private static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    private static Grant? FindByRefreshToken(Kingdom kingdom, string token)
    {
        var hash = Hash(token);
        return kingdom.Store.First<Grant>(grant => grant.RefreshHash == hash);
    }

    // Old tokens last until the new ones are first used: a refresh whose answer got lost must not sign the player out.
    private static void RetirePredecessors(Kingdom kingdom, Grant current)
    {
        // Once a grant is marked as received, later calls skip the sweep of the store.
        if (current.Received)
            return;
        current.Received = true;
        kingdom.Store.RemoveWhere<Grant>(grant => grant.Session == current.Session && grant != current);
    }
}
