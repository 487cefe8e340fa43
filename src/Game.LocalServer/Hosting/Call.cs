using System.Globalization;
using System.Security.Cryptography;
using Game.LocalServer.Auth;
using Microsoft.AspNetCore.Http;

namespace Game.LocalServer.Hosting;

/// <summary>One request as a route sees it: who asks, and with what.</summary>
internal sealed class Call(Kingdom kingdom, HttpRequest request, byte[] body)
{
    private const string BearerPrefix = "Bearer ";

    private Grant? grant;

    public Kingdom Kingdom => kingdom;

    public Account Account => kingdom.Store.Get<Account>(Authenticate().Account);

    public Player Player => kingdom.Store.Get<Player>(Authenticate().Account);

    /// <summary>Tells a repeated action from a different one sent under the same idempotency key.</summary>
    public string Fingerprint => $"{request.Path} {Convert.ToHexString(SHA256.HashData(body))}";

    public Guid IdempotencyKey => Guid.TryParse(request.Headers[ProtocolHeaders.IdempotencyKey], out var key)
        ? key
        : throw new Refusal(ErrorCodes.IdempotencyKeyMissing);

    public Grant Authenticate()
    {
        var header = request.Headers.Authorization.ToString();
        Refusal.Unless(header.StartsWith(BearerPrefix, StringComparison.Ordinal), ErrorCodes.Unauthorized);
        return grant ??= Sessions.Authenticate(kingdom, header[BearerPrefix.Length..]);
    }

    public T Body<T>() => Wire.Read<T>(body);

    /// <summary>A parameter of the path or of the query; empty when absent.</summary>
    public string Text(string name) => request.RouteValues[name] as string ?? request.Query[name].ToString();

    public int Number(string name) => int.TryParse(Text(name), CultureInfo.InvariantCulture, out var number)
        ? number
        : throw new Refusal(ErrorCodes.ValidationFailed);

    public Guid Id(string name) => Guid.TryParse(Text(name), out var id) ? id : throw new Refusal(ErrorCodes.ValidationFailed);
}
