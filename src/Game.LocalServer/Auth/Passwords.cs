using Microsoft.AspNetCore.Identity;

namespace Game.LocalServer.Auth;

/// <summary>Keeps passwords salted and hashed, and locks an account for a while after a run of wrong ones.</summary>
public static class Passwords
{
    public const int AllowedGuesses = 5;
    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(5);

    private const int MinLength = 8;
    private const int MaxLength = 128;

    private static readonly PasswordHasher<Account> Hasher = new();

    public static void Set(Account account, string password)
    {
        Refusal.If(password.Length is < MinLength or > MaxLength, ErrorCodes.WeakPassword);
        account.PasswordHash = Hasher.HashPassword(account, password);
        account.WrongPasswords = 0;
        account.LockedUntil = default;
    }

    public static void Check(Kingdom kingdom, Account account, string password, string refusal)
    {
        Refusal.If(kingdom.Now < account.LockedUntil, ErrorCodes.AccountLocked);
        if (Hasher.VerifyHashedPassword(account, account.PasswordHash, password) != PasswordVerificationResult.Failed)
        {
            account.WrongPasswords = 0;
            return;
        }

        if (++account.WrongPasswords % AllowedGuesses == 0)
            account.LockedUntil = kingdom.Now + LockTime;
        throw new Refusal(refusal) { KeepsChanges = true };
    }
}
