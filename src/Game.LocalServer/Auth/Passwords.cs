using Microsoft.AspNetCore.Identity;

namespace Game.LocalServer.Auth;

/// <summary>
/// Keeps passwords salted and hashed, and locks an account for a while after a run of wrong ones. Hashing takes the
/// better part of a tenth of a second on purpose, so it happens between units of work, where it holds up nobody else.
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

    // A run of sign-ins must leave threads and cores free for every other request, which takes only a moment.
    private static readonly SemaphoreSlim Hashers = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>Hashes a new password; gives none for one of a length that is refused, so that no time goes on it.</summary>
    public static Task<string?> HashAsync(string password) => password.Length is < MinLength or > MaxLength
        ? Task.FromResult<string?>(null)
        : SpareAsync<string?>(() => Hasher.HashPassword(Anyone, password));

    /// <summary>Sets a password hashed by <see cref="HashAsync"/>, and forgets the wrong guesses.</summary>
    public static void Set(Account account, string? hash)
    {
        Refusal.If(hash is null, ErrorCodes.WeakPassword);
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
            var stored = errand.Run(call => Unlocked(call.Kingdom, find(call)).PasswordHash);
            var right = await SpareAsync(() => Hasher.VerifyHashedPassword(Anyone, stored, password) != PasswordVerificationResult.Failed);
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

    // Wrong guesses made alongside this one may have locked the account in the meantime.
    private static Account Unlocked(Kingdom kingdom, Account account)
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

    private static async Task<T> SpareAsync<T>(Func<T> work)
    {
        await Hashers.WaitAsync();
        try
        {
            return await Task.Run(work);
        }
        finally
        {
            Hashers.Release();
        }
    }
}
