namespace Game.Logic.Net;

/// <summary>The HTTP statuses that the client tells apart.</summary>
public static class HttpStatus
{
    public const int Unauthorized = 401;
    public const int TooManyRequests = 429;

    public static bool IsSuccess(int status) => status is >= 200 and < 300;

    public static bool IsWorthRetrying(int status) => status is TooManyRequests or 502 or 503 or 504;

    /// <summary>The server could not attend to the request, which says nothing about the request itself.</summary>
    public static bool IsOutage(int status) => status is TooManyRequests or >= 500;
}
