using System.Diagnostics.CodeAnalysis;

namespace Game.LocalServer.Core;

/// <summary>Thrown by a rule that says no. Whatever the unit of work had changed until then is discarded.</summary>
public sealed class Refusal(string code) : Exception($"Refused with {code}.")
{
    public string Code { get; } = code;

    /// <summary>Saves the changes all the same: a wrong guess has to be counted.</summary>
    public bool KeepsChanges { get; init; }

    /// <summary>When the same request may be worth sending again; none when only a change to it can help.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public int Status => Code switch
    {
        ErrorCodes.ValidationFailed or ErrorCodes.IdempotencyKeyMissing or ErrorCodes.InvalidEmail or ErrorCodes.WeakPassword
            or ErrorCodes.InvalidDeviceId or ErrorCodes.CodeInvalid => 400,
        ErrorCodes.Unauthorized or ErrorCodes.InvalidCredentials or ErrorCodes.InvalidRefreshToken => 401,
        ErrorCodes.Forbidden or ErrorCodes.WrongPassword or ErrorCodes.AlliancePermission or ErrorCodes.ChatNotAllowed => 403,
        ErrorCodes.NotFound => 404,
        ErrorCodes.AccountLocked or ErrorCodes.TooManyCodes or ErrorCodes.RateLimited => 429,
        _ => 409,
    };

    public static void Unless([DoesNotReturnIf(false)] bool allowed, string code)
    {
        if (!allowed)
            throw new Refusal(code);
    }

    public static void If([DoesNotReturnIf(true)] bool refused, string code) => Unless(!refused, code);
}
