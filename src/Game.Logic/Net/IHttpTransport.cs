namespace Game.Logic.Net;

/// <summary>One HTTP exchange. Every status is an answer, and network trouble is a failed response, never an exception.</summary>
public interface IHttpTransport
{
    Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation);
}

/// <summary>A request as the transport sends it.</summary>
public sealed class HttpRequestData(string method, string url, string? body)
{
    public string Method { get; } = method;
    public string Url { get; } = url;
    public string? Body { get; } = body;
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
}

/// <summary>The server's answer, or with status 0 the reason why none came.</summary>
public sealed class HttpResponseData(int status, string body, IEnumerable<KeyValuePair<string, string>> headers)
{
    public int Status { get; } = status;
    public string Body { get; } = body;
    public IReadOnlyDictionary<string, string> Headers { get; } = headers.ToDictionary(StringComparer.OrdinalIgnoreCase);
    public string? NetworkError { get; private init; }

    public static HttpResponseData Failed(string networkError) => new(0, "", []) { NetworkError = networkError };

    public string? Header(string name) => Headers.GetValueOrDefault(name);
}
