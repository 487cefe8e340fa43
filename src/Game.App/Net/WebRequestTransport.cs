using System.Text;
using Game.Logic.Net;

namespace Game.App.Net;

/// <summary>HTTP over the network, with one time limit for the whole exchange.</summary>
public sealed class WebRequestTransport(double timeoutSeconds) : IHttpTransport
{
    private static readonly HttpClient Remote = NewClient(useProxy: true);

    // A system proxy would look for the local server on its own machine.
    private static readonly HttpClient Loopback = NewClient(useProxy: false);

    /// <summary>
    /// A started request is never cancelled: its answer may carry the only copy of a new refresh token. The exchange
    /// touches nothing of the game's, so it runs its course on spare cores, and only its caller goes on on the loop.
    /// </summary>
    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
    {
        using var message = ToMessage(request);
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            var client = message.RequestUri is { IsLoopback: true } ? Loopback : Remote;
            using var answer = await client.SendAsync(message, timeout.Token).ConfigureAwait(false);
            var body = await answer.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
            var headers = answer.Headers.NonValidated.Concat(answer.Content.Headers.NonValidated)
                .Select(header => KeyValuePair.Create(header.Key, header.Value.ToString()));
            return new HttpResponseData((int)answer.StatusCode, Encoding.UTF8.GetString(body), headers);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException)
        {
            return HttpResponseData.Failed(error.Message.Length > 0 ? error.Message : "Error de red");
        }
    }

    private static HttpRequestMessage ToMessage(HttpRequestData request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is not null || message.Method == HttpMethod.Post)
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body ?? ""));

        foreach (var (name, value) in request.Headers)
        {
            if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                message.Content?.Headers.Add(name, value);
            else
                message.Headers.Add(name, value);
        }
        return message;
    }

    // No redirects: following one would hand a password or a refresh token to another host.
    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AllowAutoRedirect = false });
}
