using System.Net.Mail;
using Game.LocalServer.Missions;

namespace Game.LocalServer.Auth;

/// <summary>Registration, sign-in, and the changes of password and e-mail address.</summary>
internal static class Accounts
{
    private const int MaxEmailLength = 254;

    public static AuthTokensResponse Register(Kingdom kingdom, RegisterRequest request)
    {
        var account = kingdom.Store.Add(new Account { Email = FreeAddress(kingdom, request.Email), CreatedAt = kingdom.Now });
        Passwords.Set(account, request.Password);
        MissionBoard.Welcome(kingdom, Founding.Found(kingdom, account.Id));
        return Sessions.Issue(kingdom, account.Id, request.DeviceId, session: Guid.NewGuid());
    }

    public static AuthTokensResponse SignIn(Kingdom kingdom, LoginRequest request)
    {
        var account = Find(kingdom, request.Email) ?? throw new Refusal(ErrorCodes.InvalidCredentials);
        Passwords.Check(kingdom, account, request.Password, ErrorCodes.InvalidCredentials);
        return Sessions.Issue(kingdom, account.Id, request.DeviceId, session: Guid.NewGuid());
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

    public static void StartEmailChange(Kingdom kingdom, Outbox outbox, Account account, ChangeEmailRequest request)
    {
        Passwords.Check(kingdom, account, request.CurrentPassword, ErrorCodes.WrongPassword);
        EmailCodes.Send(kingdom, outbox, account, CodePurpose.ChangeEmail, FreeAddress(kingdom, request.NewEmail));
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

    public static void ResetPassword(Kingdom kingdom, ResetPasswordRequest request)
    {
        var account = Find(kingdom, request.Email) ?? throw new Refusal(ErrorCodes.CodeInvalid);
        EmailCodes.Redeem(kingdom, account, CodePurpose.ResetPassword, request.Code);
        ReplacePassword(kingdom, account, request.NewPassword, continuing: null);
    }

    public static AuthTokensResponse ChangePassword(Kingdom kingdom, Grant caller, ChangePasswordRequest request)
    {
        var account = kingdom.Store.Get<Account>(caller.Account);
        Passwords.Check(kingdom, account, request.CurrentPassword, ErrorCodes.WrongPassword);
        ReplacePassword(kingdom, account, request.NewPassword, caller.Session);
        return Sessions.Issue(kingdom, account.Id, request.DeviceId, caller.Session);
    }

    // Whoever knew the old password loses their sessions and any change of address they had begun.
    private static void ReplacePassword(Kingdom kingdom, Account account, string password, Guid? continuing)
    {
        Passwords.Set(account, password);
        account.Codes.Remove(CodePurpose.ChangeEmail);
        Sessions.Revoke(kingdom, grant => grant.Account == account.Id, continuing);
    }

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
