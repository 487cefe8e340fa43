using System.Security.Cryptography;

namespace Game.LocalServer.Auth;

/// <summary>Six-digit codes sent by e-mail: short-lived, good once, and with few guesses.</summary>
public static class EmailCodes
{
    public const int AllowedGuesses = 5;
    public const int CodesPerHour = 5;
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(15);

    private const int Digits = 6;

    internal static bool CanSend(Kingdom kingdom, Account account)
    {
        account.CodesSentAt.RemoveAll(sentAt => sentAt.AddHours(1) <= kingdom.Now);
        return account.CodesSentAt.Count < CodesPerHour;
    }

    internal static void Send(Kingdom kingdom, Outbox outbox, Account account, CodePurpose purpose, string address)
    {
        Refusal.Unless(CanSend(kingdom, account), ErrorCodes.TooManyCodes);
        var code = RandomNumberGenerator.GetString("0123456789", Digits);
        account.Codes[purpose] = new EmailCode(Sessions.Hash(code), address, kingdom.Now + Lifetime, AllowedGuesses);
        account.CodesSentAt.Add(kingdom.Now);
        outbox.Send(address, Subject(purpose), $"Tu código de Valdrune es {code}. Caduca en {Lifetime.Minutes} minutos.");
    }

    /// <summary>Uses the code up and gives the address that it was sent to.</summary>
    internal static string Redeem(Kingdom kingdom, Account account, CodePurpose purpose, string guess)
    {
        var code = Check(kingdom, account, purpose, guess);
        account.Codes.Remove(purpose);
        return code.Address;
    }

    /// <summary>Refuses a guess that cannot redeem the code, counting a wrong one, and leaves the code to a right one.</summary>
    internal static EmailCode Check(Kingdom kingdom, Account account, CodePurpose purpose, string guess)
    {
        var code = account.Codes.GetValueOrDefault(purpose);
        Refusal.Unless(code is { GuessesLeft: > 0 } && kingdom.Now < code.ExpiresAt, ErrorCodes.CodeInvalid);
        if (Sessions.Hash(guess) != code.Hash)
        {
            account.Codes[purpose] = code with { GuessesLeft = code.GuessesLeft - 1 };
            throw new Refusal(ErrorCodes.CodeInvalid) { KeepsChanges = true };
        }

        return code;
    }

    private static string Subject(CodePurpose purpose) => purpose switch
    {
        CodePurpose.VerifyEmail => "Verifica tu correo",
        CodePurpose.ChangeEmail => "Confirma tu nuevo correo",
        _ => "Recupera tu contraseña",
    };
}
