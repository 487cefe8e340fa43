using static Game.Shared.Protocol.ApiRoutes.Auth;

namespace Game.LocalServer.Auth;

/// <summary>The routes of sign-in and account management.</summary>
internal static class AuthRoutes
{
    public static void Map(Routes routes, Outbox outbox)
    {
        routes.AnonymousPost(Register, call => Accounts.Register(call.Kingdom, call.Body<RegisterRequest>()));
        routes.AnonymousPost(Login, call => Accounts.SignIn(call.Kingdom, call.Body<LoginRequest>()));
        routes.AnonymousPost(Refresh, call => Sessions.Refresh(call.Kingdom, call.Body<RefreshRequest>()));
        routes.AnonymousPost(Logout, call => Sessions.SignOut(call.Kingdom, call.Body<LogoutRequest>()));
        routes.Get(Me, call => Accounts.Describe(call.Account));

        routes.Post(EmailVerifySend, call => Accounts.SendVerification(call.Kingdom, outbox, call.Account));
        routes.Post(EmailVerify, call => Accounts.VerifyEmail(call.Kingdom, call.Account, call.Body<CodeRequest>()));
        routes.Post(EmailChange,
            call => Accounts.StartEmailChange(call.Kingdom, outbox, call.Account, call.Body<ChangeEmailRequest>()));
        routes.Post(EmailChangeConfirm,
            call => Accounts.ConfirmEmailChange(call.Kingdom, call.Account, call.Body<CodeRequest>()));

        routes.AnonymousPost(PasswordForgot,
            call => Accounts.ForgotPassword(call.Kingdom, outbox, call.Body<ForgotPasswordRequest>()));
        routes.AnonymousPost(PasswordReset, call => Accounts.ResetPassword(call.Kingdom, call.Body<ResetPasswordRequest>()));
        routes.Post(PasswordChange,
            call => Accounts.ChangePassword(call.Kingdom, call.Authenticate(), call.Body<ChangePasswordRequest>()));

        // Checking a Google token takes the internet, which this server never uses.
        routes.AnonymousGet(GoogleConfig, _ => new GoogleConfigResponse { Enabled = false });
        routes.AnonymousPost(Google, _ => throw new Refusal(ErrorCodes.GoogleDisabled));
        routes.Action(GoogleLink, _ => throw new Refusal(ErrorCodes.GoogleDisabled));
    }
}
