using System.Net.Mail;
using Game.LocalServer.Missions;

namespace Game.LocalServer.Auth;

/// <summary>
/// Registration, sign-in, and the changes of password and e-mail address. Each refuses what it can at a glance before it
/// spends a hash, so that no request without a right to one can make the server work.
/// </summary>
internal static class Accounts
{
    private const int MaxEmailLength = 254;

    public static async Task<AuthTokensResponse> RegisterAsync(Errand errand, RegisterRequest request)
    {
        errand.Run(call =>
        {
            FreeAddress(call.Kingdom, request.Email);
            Passwords.RefuseWeak(request.Password);
            Sessions.RefuseDevice(request.DeviceId);
            return true;
        });
        var hash = await Passwords.HashAsync(errand, request.Password);
        return errand.Run(call =>
        {
            var kingdom = call.Kingdom;
            var account = kingdom.Store.Add(new Account { Email = FreeAddress(kingdom, request.Email), CreatedAt = kingdom.Now });
            Passwords.Set(account, hash);
            MissionBoard.Welcome(kingdom, Founding.Found(kingdom, account.Id));
            return Sessions.Issue(kingdom, account.Id, request.DeviceId, session: Guid.NewGuid());
        });
    }

    public static async Task<AuthTokensResponse> SignInAsync(Errand errand, LoginRequest request)
    {
        Sessions.RefuseDevice(request.DeviceId);
        return await Passwords.CheckAsync(
            errand,
            call => Find(call.Kingdom, request.Email) ?? throw new Refusal(ErrorCodes.InvalidCredentials),
            request.Password,
            ErrorCodes.InvalidCredentials,
            (call, account) => Sessions.Issue(call.Kingdom, account.Id, request.DeviceId, session: Guid.NewGuid()));
    }

    public static MeResponse Describe(Account account) => new()
    {
        AccountId = account.Id,
        Email = account.Email,
        CreatedAt = account.CreatedAt,
        EmailVerified = account.EmailVerified,
        HasPassword = true,
        EmailEnabled = true,
    };

    public static void SendVerification(Kingdom kingdom, Outbox outbox, Account account)
    {
        Refusal.If(account.EmailVerified, ErrorCodes.EmailAlreadyVerified);
        EmailCodes.Send(kingdom, outbox, account, CodePurpose.VerifyEmail, account.Email);
    }

    public static void VerifyEmail(Kingdom kingdom, Account account, CodeRequest request)
    {
        EmailCodes.Redeem(kingdom, account, CodePurpose.VerifyEmail, request.Code);
        account.EmailVerified = true;
    }

    public static async Task StartEmailChangeAsync(Errand errand, Outbox outbox, ChangeEmailRequest request)
    {
        errand.Run(call =>
        {
            call.Authenticate();
            return FreeAddress(call.Kingdom, request.NewEmail);
        });
        await Passwords.CheckAsync(
            errand,
            call => call.Account,
            request.CurrentPassword,
            ErrorCodes.WrongPassword,
            (call, account) =>
            {
                var address = FreeAddress(call.Kingdom, request.NewEmail);
                EmailCodes.Send(call.Kingdom, outbox, account, CodePurpose.ChangeEmail, address);
                return true;
            });
    }

    public static void ConfirmEmailChange(Kingdom kingdom, Account account, CodeRequest request)
    {
        account.Email = FreeAddress(kingdom, EmailCodes.Redeem(kingdom, account, CodePurpose.ChangeEmail, request.Code));
        account.EmailVerified = true;
        account.Codes.Clear();
    }

    /// <summary>Succeeds for any address, so that it does not tell which ones have an account.</summary>
    public static void ForgotPassword(Kingdom kingdom, Outbox outbox, ForgotPasswordRequest request)
    {
        if (Find(kingdom, request.Email) is { } account && EmailCodes.CanSend(kingdom, account))
            EmailCodes.Send(kingdom, outbox, account, CodePurpose.ResetPassword, account.Email);
    }

    public static async Task ResetPasswordAsync(Errand errand, ResetPasswordRequest request)
    {
        errand.Run(call =>
        {
            EmailCodes.Check(call.Kingdom, Resetting(call.Kingdom, request), CodePurpose.ResetPassword, request.Code);
            Passwords.RefuseWeak(request.NewPassword);
            return true;
        });
        var hash = await Passwords.HashAsync(errand, request.NewPassword);
        errand.Run(call =>
        {
            var account = Resetting(call.Kingdom, request);
            EmailCodes.Redeem(call.Kingdom, account, CodePurpose.ResetPassword, request.Code);
            ReplacePassword(call.Kingdom, account, hash, continuing: null);
            return true;
        });
    }

    public static async Task<AuthTokensResponse> ChangePasswordAsync(Errand errand, ChangePasswordRequest request)
    {
        errand.Run(call =>
        {
            Passwords.Unlocked(call.Kingdom, call.Account);
            Passwords.RefuseWeak(request.NewPassword);
            Sessions.RefuseDevice(request.DeviceId);
            return true;
        });
        // The new password is hashed only for one who has shown the current one, and saved only over the hash that it
        // was shown against. Another change that lands while it is hashed ends every session of the account, this one's
        // too, so this request is refused as it comes back; the hash is compared all the same, so that a session that
        // outlived such a change could still not save over it without showing the password that change set.
        while (true)
        {
            var shown = await Passwords.CheckAsync(errand, call => call.Account, request.CurrentPassword,
                ErrorCodes.WrongPassword, (_, account) => account.PasswordHash);
            var hash = await Passwords.HashAsync(errand, request.NewPassword);
            var tokens = errand.Run<AuthTokensResponse?>(call =>
            {
                var account = call.Account;
                if (account.PasswordHash != shown)
                    return null;
                // Sessions opened with the old password while the new one was hashed end here with all the others.
                var session = call.Authenticate().Session;
                ReplacePassword(call.Kingdom, account, hash, session);
                return Sessions.Issue(call.Kingdom, account.Id, request.DeviceId, session);
            });
            if (tokens is not null)
                return tokens;
        }
    }

    // Whoever knew the old password loses their sessions and any change of address they had begun.
    private static void ReplacePassword(Kingdom kingdom, Account account, string hash, Guid? continuing)
    {
        Passwords.Set(account, hash);
        account.Codes.Remove(CodePurpose.ChangeEmail);
        Sessions.Revoke(kingdom, grant => grant.Account == account.Id, continuing);
    }

    private static Account Resetting(Kingdom kingdom, ResetPasswordRequest request) =>
        Find(kingdom, request.Email) ?? throw new Refusal(ErrorCodes.CodeInvalid);

    private static Account? Find(Kingdom kingdom, string email) =>
        kingdom.Store.First<Account>(account => account.Email.Equals(email.Trim(), StringComparison.OrdinalIgnoreCase));

    private static string FreeAddress(Kingdom kingdom, string typed)
    {
        var email = typed.Trim();
        var valid = email.Length <= MaxEmailLength && !email.Any(char.IsControl)
            && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email && parsed.Host.Contains('.');
        Refusal.Unless(valid, ErrorCodes.InvalidEmail);
        Refusal.Unless(Find(kingdom, email) is null, ErrorCodes.EmailTaken);
        return email;
    }
}
