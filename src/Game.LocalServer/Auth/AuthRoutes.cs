/*
 * Ties the addresses of sign-in and account management to Accounts and Sessions. Handlers that
 * hash or check a password are registered with SlowPost and get an errand, so that they can split
 * their work around the hashing; the others do theirs within a single call. Routes for people who
 * may not be signed in find the account from the request body, not from call.Account.
 */
using static Game.Shared.Protocol.ApiRoutes.Auth;

namespace Game.LocalServer.Auth;

/// <summary>The routes of sign-in and account management.</summary>
internal static class AuthRoutes
{
    public static void Map(Routes routes, Outbox outbox)
    {
        routes.SlowPost(Register, errand => Accounts.RegisterAsync(errand, errand.Body<RegisterRequest>()));
        routes.SlowPost(Login, errand => Accounts.SignInAsync(errand, errand.Body<LoginRequest>()));
        routes.AnonymousPost(Refresh, call => Sessions.Refresh(call.Kingdom, call.Body<RefreshRequest>()));
        routes.AnonymousPost(Logout, call => Sessions.SignOut(call.Kingdom, call.Body<LogoutRequest>()));
        routes.Get(Me, call => Accounts.Describe(call.Account));

        routes.Post(EmailVerifySend, call => Accounts.SendVerification(call.Kingdom, outbox, call.Account));
        routes.Post(EmailVerify, call => Accounts.VerifyEmail(call.Kingdom, call.Account, call.Body<CodeRequest>()));
        // Starting the change checks the current password, hence the slow route; confirming it
        // only redeems a code.
        routes.SlowPost(EmailChange,
            errand => Accounts.StartEmailChangeAsync(errand, outbox, errand.Body<ChangeEmailRequest>()));
        routes.Post(EmailChangeConfirm,
            call => Accounts.ConfirmEmailChange(call.Kingdom, call.Account, call.Body<CodeRequest>()));

        routes.AnonymousPost(PasswordForgot,
            call => Accounts.ForgotPassword(call.Kingdom, outbox, call.Body<ForgotPasswordRequest>()));
        // Needs no session: the e-mailed code in the body proves the right to the account.
        routes.SlowPost(PasswordReset, errand => Accounts.ResetPasswordAsync(errand, errand.Body<ResetPasswordRequest>()));
        routes.SlowPost(PasswordChange, errand => Accounts.ChangePasswordAsync(errand, errand.Body<ChangePasswordRequest>()));

        // Checking a Google token takes the internet, which this server never uses.
        routes.AnonymousGet(GoogleConfig, _ => new GoogleConfigResponse { Enabled = false });
        routes.AnonymousPost(Google, _ => throw new Refusal(ErrorCodes.GoogleDisabled));
        routes.Action(GoogleLink, _ => throw new Refusal(ErrorCodes.GoogleDisabled));
    }
}
