/*
 * Wraps each request in a Call and sends it in a loop until an answer is final. The flags of the
 * Call decide what the loop may do: Authorized adds the token and permits one renewal after a 401,
 * and Retry permits repeats after passing trouble. SendOnceAsync makes a single exchange,
 * RetryDelay chooses between waiting and giving up, and ToResult turns the last answer into an
 * ApiResult.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Logic.Net;

/// <summary>Sends every HTTP call, taking care of headers, retries, token refresh and the server's time.</summary>
public sealed class ApiClient(
    IHttpTransport transport, IJson json, ServerClock clock, ILocalClock local, IDelay delay, ApiClientOptions options)
{
    private const string Get = "GET";
    private const string Post = "POST";

    /// <summary>Travels as "{}", for the routes that want a body with nothing in it.</summary>
    public static object EmptyBody { get; } = new();

    /// <summary>
    /// While null, authorized calls go out without a token and a 401 is returned as it is.
    /// </summary>
    public ISessionTokens? Session { get; set; }

    public Task<ApiResult<T>> GetAsync<T>(string path, CancellationToken cancellation) =>
        SendAsync<T>(new Call(Get, path, Authorized: true, Retry: true), cancellation);

    public Task<ApiResult<T>> GetAnonymousAsync<T>(string path, CancellationToken cancellation) =>
        SendAsync<T>(new Call(Get, path, Retry: true), cancellation);

    /// <summary>A game action. Every send carries the same key, so a retry can never make it happen twice.</summary>
    public Task<ApiResult<T>> ActionAsync<T>(string path, object? body, CancellationToken cancellation) =>
        SendAsync<T>(new Call(Post, path, body, Authorized: true, IdempotencyKey: Guid.NewGuid(), Retry: true), cancellation);

    /// <summary>
    /// With no idempotency key, a lost answer may belong to a request that was carried out, so
    /// trouble is not retried. A 401 can still cause a second send with a renewed token.
    /// </summary>
    public Task<ApiResult<T>> PostAuthorizedOnceAsync<T>(string path, object? body, CancellationToken cancellation) =>
        SendAsync<T>(new Call(Post, path, body, Authorized: true), cancellation);

    public Task<ApiResult<T>> PostAnonymousAsync<T>(string path, object? body, CancellationToken cancellation) =>
        SendAsync<T>(new Call(Post, path, body), cancellation);

    private async Task<ApiResult<T>> SendAsync<T>(Call call, CancellationToken cancellation)
    {
        var attempt = 1;
        var refreshed = false;
        while (true)
        {
            var token = call.Authorized ? Session?.AccessToken : null;
            var answer = await SendOnceAsync(call, token, cancellation);

            if (answer.Status == HttpStatus.Unauthorized && call.Authorized && !refreshed && Session is not null)
            {
                refreshed = true;
                // A renewed call skips the attempt count below. A failed renewal falls through to
                // it, and as a 401 is not worth retrying, it becomes the result.
                if (await Session.RefreshAsync(token, cancellation))
                    continue;
            }

            // With MaxAttempts at 3 and a first delay of 500 ms, the waits are 0.5 and 1 second,
            // and the third failure is returned.
            if (RetryDelay(call, answer, attempt++) is not { } wait)
                return ToResult<T>(answer);
            await delay.DelayAsync(wait, cancellation);
        }
    }

    private async Task<HttpResponseData> SendOnceAsync(Call call, string? accessToken, CancellationToken cancellation)
    {
        var body = call.Body is null ? null : json.Serialize(call.Body);
        var request = new HttpRequestData(call.Method, options.BaseUrl + call.Path, body);
        request.Headers[ProtocolHeaders.ClientVersion] = options.ClientVersion;
        if (body is not null)
            request.Headers["Content-Type"] = "application/json";
        if (accessToken is not null)
            request.Headers["Authorization"] = "Bearer " + accessToken;
        if (call.IdempotencyKey is { } key)
            request.Headers[ProtocolHeaders.IdempotencyKey] = key.ToString();

        // Taken right before the send, so the two local times handed to the clock enclose this
        // exchange and no retry wait.
        var sentAt = local.UtcNow;
        var answer = await transport.SendAsync(request, cancellation);
        if (ServerClock.TryParseHeader(answer.Header(ProtocolHeaders.ServerTime), out var serverTime))
            clock.Observe(serverTime, sentAt, local.UtcNow);
        return answer;
    }

    private TimeSpan? RetryDelay(Call call, HttpResponseData answer, int attempt)
    {
        var transient = answer.NetworkError is not null || HttpStatus.IsWorthRetrying(answer.Status);
        if (!transient || !call.Retry || attempt >= options.MaxAttempts)
            return null;

        var seconds = options.FirstRetryDelay.TotalSeconds * Math.Pow(2, attempt - 1);
        // However many digits the server writes, it asks for a wait; the cap below shortens it.
        var header = answer.Header("Retry-After");
        if (answer.Status == HttpStatus.TooManyRequests
            && BigInteger.TryParse(header, NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked) && asked > 0)
        {
            // A number too large for a double becomes infinity, which must be capped before
            // FromSeconds, as that would throw on it. A missing header, 0 or a date keeps the
            // doubled delay.
            seconds = (double)asked;
        }
        return TimeSpan.FromSeconds(Math.Min(seconds, options.MaxRetryDelay.TotalSeconds));
    }

    private ApiResult<T> ToResult<T>(HttpResponseData answer)
    {
        // Comes first because a failed exchange has status 0, which would otherwise end as an
        // unknown error.
        if (answer.NetworkError is not null)
            return ApiResult<T>.Fail(0, ErrorCodes.NetworkError, answer.NetworkError);
        if (HttpStatus.IsSuccess(answer.Status))
        {
            // A blank body is a success with a default value, null for a class; text that does not
            // decode throws.
            var value = string.IsNullOrWhiteSpace(answer.Body) ? default : json.Deserialize<T>(answer.Body);
            return ApiResult<T>.Ok(value, answer.Status);
        }

        // The body may be a proxy's error page rather than ours.
        var error = json.TryDeserialize<ErrorResponse>(answer.Body);
        // An HTML page sent with a 502 gives Unknown here, but the result keeps the 502 that
        // IsInconclusive reads.
        var code = string.IsNullOrEmpty(error?.Code) ? ErrorCodes.Unknown : error.Code;
        return ApiResult<T>.Fail(answer.Status, code, error?.Detail);
    }

    /// <summary>One logical request, however many times it is sent.</summary>
    private sealed record Call(
        string Method, string Path, object? Body = null,
        bool Authorized = false, Guid? IdempotencyKey = null, bool Retry = false);
}
