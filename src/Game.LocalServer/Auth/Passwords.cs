using Microsoft.AspNetCore.Identity;

namespace Game.LocalServer.Auth;

/// <summary>
/// Keeps passwords salted and hashed, and locks an account for a while after a run of wrong ones. Hashing takes the
/// better part of a tenth of a second on purpose, so it happens between units of work, where it holds up nobody else,
/// and only after every check that costs nothing has passed.
/// </summary>
public static class Passwords
{
    public const int AllowedGuesses = 5;
    public static readonly TimeSpan LockTime = TimeSpan.FromMinutes(5);

    private const int MinLength = 8;
    private const int MaxLength = 128;

    // This hasher ignores the user it is handed; the parameter is there for other schemes.
    private static readonly PasswordHasher<object> Hasher = new();
    private static readonly object Anyone = new();

    /// <summary>Refuses a new password of a length that is not allowed.</summary>
    internal static void RefuseWeak(string password) =>
        Refusal.If(password.Length is < MinLength or > MaxLength, ErrorCodes.WeakPassword);

    /// <summary>Hashes a new password that <see cref="RefuseWeak"/> has let through.</summary>
    internal static Task<string> HashAsync(Errand errand, string password) =>
        errand.SpareAsync(() => Hasher.HashPassword(Anyone, password));

    /// <summary>Sets a password hashed by <see cref="HashAsync"/>, and forgets the wrong guesses.</summary>
    public static void Set(Account account, string hash)
    {
        account.PasswordHash = hash;
        account.WrongPasswords = 0;
        account.LockedUntil = default;
    }

    /// <summary>
    /// Checks the password of the account that <paramref name="find"/> looks up, then goes on with <paramref name="then"/>
    /// in the same unit of work as the verdict. A wrong password is counted and refused with <paramref name="refusal"/>.
    /// </summary>
    internal static async Task<T> CheckAsync<T>(
        Errand errand, Func<Call, Account> find, string password, string refusal, Func<Call, Account, T> then)
    {
        // Only a change of the password itself sends the check round again, and that takes knowing the password.
        while (true)
        {
            var stored = errand.Run(call =>
            {
                var account = Unlocked(call.Kingdom, find(call));
                // No password this long was ever set, so it is wrong without a hash. Nor is it counted: it tells nothing
                // about the password, and the lock is there to ration guesses that do.
                Refusal.If(password.Length > MaxLength, refusal);
                return account.PasswordHash;
            });
            var right = await errand.SpareAsync(
                () => Hasher.VerifyHashedPassword(Anyone, stored, password) != PasswordVerificationResult.Failed);
            var (settled, result) = errand.Run(call =>
            {
                var account = find(call);
                if (account.PasswordHash != stored)
                    return (false, default(T));
                Settle(call.Kingdom, Unlocked(call.Kingdom, account), right, refusal);
                return (true, then(call, account));
            });
            if (settled)
                return result!;
        }
    }

    /// <summary>Refuses a locked account. Wrong guesses made alongside a check may have locked it in the meantime.</summary>
    internal static Account Unlocked(Kingdom kingdom, Account account)
    {
        Refusal.If(kingdom.Now < account.LockedUntil, ErrorCodes.AccountLocked);
        return account;
    }

    private static void Settle(Kingdom kingdom, Account account, bool right, string refusal)
    {
        if (right)
        {
            account.WrongPasswords = 0;
            return;
        }

        if (++account.WrongPasswords % AllowedGuesses == 0)
            account.LockedUntil = kingdom.Now + LockTime;
        throw new Refusal(refusal) { KeepsChanges = true };
    }
}
