using Game.LocalServer.Auth;
using Microsoft.AspNetCore.Http;

namespace Game.LocalServer.Hosting;

/// <summary>
/// One request whose work comes in several units, with slow work between them that holds up no other request. Each unit
/// looks up again what it needs, since anything may have changed since the one before.
/// </summary>
internal sealed class Errand(Steward steward, HttpRequest request, byte[] body, Hashers hashers)
{
    public T Body<T>() => Wire.Read<T>(body);

    public T Run<T>(Func<Call, T> work) => steward.Run(kingdom => work(new Call(kingdom, request, body)));

    /// <summary>Runs slow work, such as a hash, in turn with other requests, and not at all once the client has gone.</summary>
    public Task<T> SpareAsync<T>(Func<T> work) => hashers.RunAsync(work, request.HttpContext.RequestAborted);
}
