namespace Game.Logic.Net;

/// <summary>How a server call ended. Refusals and network failures are values, not exceptions.</summary>
/// <param name="Value">The decoded answer; absent after a failure or when the body was blank.</param>
/// <param name="Status">The HTTP status, or 0 when no answer came.</param>
/// <param name="Code">One of <see cref="ErrorCodes"/>; empty on success.</param>
public sealed record ApiResult<T>(bool IsOk, T? Value, int Status, string Code, string? Detail)
{
    /// <summary>No verdict came: the server may have acted on one of the sends, and may answer next time.</summary>
    public bool IsInconclusive => Status is 0 or HttpStatus.Unauthorized || HttpStatus.IsOutage(Status);

    public static ApiResult<T> Ok(T? value, int status) => new(true, value, status, "", null);

    public static ApiResult<T> Fail(int status, string code, string? detail) => new(false, default, status, code, detail);
}

/// <summary>The answer of a call that returns no body.</summary>
public sealed class NoContent;
