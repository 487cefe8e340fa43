using Game.App.Net;

namespace Game.Logic.Tests.Support;

/// <summary>A server that answers from a script and records what it is asked. Anything unscripted gets a 404.</summary>
/// <remarks>A route is a path without its query, optionally after "GET " or "POST ". The latest script for it wins.</remarks>
public sealed class ScriptedTransport : IHttpTransport
{
    private static readonly JsonCodec Json = new();

    private readonly Dictionary<string, Func<SentRequest, Task<HttpResponseData>>> scripts = [];

    public List<SentRequest> Requests { get; } = [];

    /// <summary>Answers the actions that have no script of their own.</summary>
    public Func<SentRequest, object>? AnyPost { get; set; }

    public static HttpResponseData Ok(object? body) => new(200, Json.Serialize(body), []);

    public static HttpResponseData Error(int status, string code = ErrorCodes.Unknown) =>
        new(status, Json.Serialize(new ErrorResponse { Status = status, Code = code }), []);

    public IReadOnlyList<SentRequest> To(string route) =>
        [.. Requests.Where(request => request.Route == route || $"{request.Method} {request.Route}" == route)];

    /// <summary>Gives the answers in turn and repeats the last. Each is a record to send with a 200, or a raw response.</summary>
    public void On(string route, params object[] answers)
    {
        var asked = 0;
        On(route, _ => answers[Math.Min(asked++, answers.Length - 1)]);
    }

    public void On(string route, Func<SentRequest, object> answer) =>
        scripts[route] = request => Task.FromResult(ToResponse(answer(request)));

    public void Refuse(string route, int status, string code) => On(route, Error(status, code));

    /// <summary>Leaves the route's requests unanswered until the returned action is called with their answer.</summary>
    public Action<object> Hold(string route)
    {
        var pending = new Pending<HttpResponseData>();
        scripts[route] = _ => pending.Task;
        return answer => pending.Complete(ToResponse(answer));
    }

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
    {
        var sent = new SentRequest(request.Method, request.Url[TestClient.BaseUrl.Length..], request.Body, request.Headers);
        Requests.Add(sent);
        if ((scripts.GetValueOrDefault($"{sent.Method} {sent.Route}") ?? scripts.GetValueOrDefault(sent.Route)) is { } script)
            return script(sent);
        var answer = sent.Method == "POST" ? AnyPost?.Invoke(sent) : null;
        return Task.FromResult(ToResponse(answer ?? Error(404, ErrorCodes.NotFound)));
    }

    private static HttpResponseData ToResponse(object answer) => answer as HttpResponseData ?? Ok(answer);
}

/// <summary>A request as the server saw it; <paramref name="Path"/> includes the query.</summary>
public sealed record SentRequest(string Method, string Path, string? Body, IReadOnlyDictionary<string, string> Headers)
{
    public string Route => Path.Split('?')[0];

    public T BodyAs<T>() => new JsonCodec().Deserialize<T>(Body!)!;

    /// <summary>Method, path and body on one line, with single quotes so that it reads well in a table of cases.</summary>
    public override string ToString() => $"{Method} {Path} {Body?.Replace('"', '\'')}".TrimEnd();
}
