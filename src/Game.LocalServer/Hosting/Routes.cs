using System.Buffers;
using System.Globalization;
using Game.Shared.Contracts.Errors;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace Game.LocalServer.Hosting;

/// <summary>Binds paths to rules, with a method for each kind of call the client makes. A request is one unit of work.</summary>
internal sealed class Routes(IEndpointRouteBuilder endpoints, Steward steward, ServerOptions options)
{
    // Room for the picture that may come with a player report.
    private const int MaxBodyBytes = 2 * 1024 * 1024;

    // Many times the few short texts that a slow request carries: it may wait a while for its turn, holding its body.
    private const int MaxSlowBodyBytes = 16 * 1024;

    /// <summary>An anonymous GET that reads nothing of the kingdom, so it waits for no unit of work.</summary>
    public void StatelessGet(string path, Func<DateTimeOffset, object> answer) =>
        Serve(HttpMethods.Get, path, _ => Task.FromResult<string?>(Wire.Write(answer(options.Time.GetUtcNow()))));

    public void AnonymousGet(string path, Func<Call, object> answer) =>
        Map(HttpMethods.Get, path, call => Wire.Write(answer(call)));

    public void AnonymousPost(string path, Func<Call, object> answer) =>
        Map(HttpMethods.Post, path, call => Wire.Write(answer(call)));

    public void AnonymousPost(string path, Action<Call> rule) => Map(HttpMethods.Post, path, WithoutAnswer(rule));

    public void Get(string path, Func<Call, object> answer) => AnonymousGet(path, call => answer(SignedIn(call)));

    /// <summary>A signed-in POST that the client sends once, without an idempotency key.</summary>
    public void Post(string path, Func<Call, object> answer) => AnonymousPost(path, call => answer(SignedIn(call)));

    public void Post(string path, Action<Call> rule) => AnonymousPost(path, call => rule(SignedIn(call)));

    /// <summary>A signed-in POST that takes effect once, however often it is sent with the same idempotency key.</summary>
    public void Action(string path, Func<Call, object> answer) => Map(HttpMethods.Post, path, call =>
    {
        var (kingdom, account, key) = (call.Kingdom, call.Account.Id, call.IdempotencyKey);
        if (kingdom.Store.FindReceipt(account, key) is { } earlier)
            return earlier.Fingerprint == call.Fingerprint ? earlier.Answer : throw new Refusal(ErrorCodes.IdempotencyKeyReused);

        kingdom.Receipt = new Receipt(account, key, call.Fingerprint, Wire.Write(answer(call)), kingdom.Now);
        return kingdom.Receipt.Answer;
    });

    /// <summary>A POST whose slow work, such as hashing a password, runs between its units of work.</summary>
    public void SlowPost<T>(string path, Func<Errand, Task<T>> answer) where T : notnull =>
        Serve(HttpMethods.Post, path, async errand => Wire.Write(await answer(errand)), MaxSlowBodyBytes);

    public void SlowPost(string path, Func<Errand, Task> rule) => Serve(HttpMethods.Post, path, async errand =>
    {
        await rule(errand);
        return null;
    }, MaxSlowBodyBytes);

    /// <summary>An action whose answer is the player's city as the rule leaves it.</summary>
    public void CityAction(string path, Action<Call> rule) => Action(path, call =>
    {
        rule(call);
        return Snapshot.Of(call.Kingdom, call.Player);
    });

    public void CityAction(string path, Action<Kingdom, Player> rule) =>
        CityAction(path, call => rule(call.Kingdom, call.Player));

    public void CityAction<TRequest>(string path, Action<Kingdom, Player, TRequest> rule) =>
        CityAction(path, call => rule(call.Kingdom, call.Player, call.Body<TRequest>()));

    public void RefuseTheRest() =>
        endpoints.MapFallback("{*path}", context => ServeAsync(context, _ => throw new Refusal(ErrorCodes.NotFound)));

    private static Call SignedIn(Call call)
    {
        call.Authenticate();
        return call;
    }

    private static Func<Call, string?> WithoutAnswer(Action<Call> rule) => call =>
    {
        rule(call);
        return null;
    };

    private static (int Status, string Json) Error(int status, string code) =>
        (status, Wire.Write(new ErrorResponse { Status = status, Code = code }));

    private static async Task<byte[]> ReadBodyAsync(HttpContext context, int limit)
    {
        // Counted here: at its own limit the web server hangs up on a client that is still sending, which never sees the answer.
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        byte[]? body = null;
        // One that says it is too large is refused before any of it is read.
        if (!(context.Request.ContentLength > limit))
        {
            var read = await context.Request.BodyReader.ReadAtLeastAsync(limit + 1, context.RequestAborted);
            body = read.Buffer.Length <= limit ? read.Buffer.ToArray() : null;
            context.Request.BodyReader.AdvanceTo(read.Buffer.End);
        }

        return body ?? throw new BadHttpRequestException("The body is too large.", StatusCodes.Status413PayloadTooLarge);
    }

    private void Map(string method, string path, Func<Call, string?> handle) =>
        Serve(method, path, errand => Task.FromResult(errand.Run(handle)));

    private void Serve(string method, string path, Func<Errand, Task<string?>> handle, int maxBody = MaxBodyBytes) =>
        endpoints.MapMethods(path, [method], context => ServeAsync(context, handle, maxBody));

    private async Task ServeAsync(HttpContext context, Func<Errand, Task<string?>> handle, int maxBody = MaxBodyBytes)
    {
        var (status, json) = await AnswerAsync(context, handle, maxBody);
        context.Response.StatusCode = status;
        context.Response.Headers[ProtocolHeaders.ServerTime] =
            options.Time.GetUtcNow().ToString("O", CultureInfo.InvariantCulture);
        if (json is null)
            return;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(json);
    }

    private async Task<(int Status, string? Json)> AnswerAsync(
        HttpContext context, Func<Errand, Task<string?>> handle, int maxBody)
    {
        try
        {
            var body = await ReadBodyAsync(context, maxBody);
            var json = await handle(new Errand(steward, context.Request, body, options.Hashers));
            return (json is null ? StatusCodes.Status204NoContent : StatusCodes.Status200OK, json);
        }
        catch (Refusal refusal)
        {
            if (refusal.RetryAfter is { } wait)
            {
                context.Response.Headers.RetryAfter =
                    ((long)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            }
            return Error(refusal.Status, refusal.Code);
        }
        catch (BadHttpRequestException malformed)
        {
            return Error(malformed.StatusCode, ErrorCodes.ValidationFailed);
        }
        catch (Exception failure) when (!context.RequestAborted.IsCancellationRequested)
        {
            options.Log($"{context.Request.Method} {context.Request.Path} failed: {failure}");
            return Error(StatusCodes.Status500InternalServerError, ErrorCodes.Unknown);
        }
    }
}
