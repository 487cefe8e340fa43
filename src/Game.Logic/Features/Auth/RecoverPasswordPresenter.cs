/*
 * Resets a forgotten password in two forms: `Open` asks for the e-mail, `SendAsync` requests a
 * code and shows the second form, and `ResetAsync` sends code and new password. Each form offers
 * its own button, so the button alone tells the step and no separate state is kept for it.
 */
namespace Game.Logic.Features.Auth;

/// <summary>The forgotten password: ask for a code by e-mail, then set a new password with it.</summary>
public sealed class RecoverPasswordPresenter(IFormView view, AuthSession session, Texts texts)
{
    private readonly FormHost form = new(view, texts);
    /// <summary>
    /// Carries the address from the first form to the reset, since the second form has no e-mail
    /// field.
    /// </summary>
    private string email = "";

    /// <summary>Called with the account's e-mail once its password is reset. Nobody is signed in by that.</summary>
    public Action<string>? Done { get; set; }

    public void Open(string typedEmail)
    {
        email = typedEmail.Trim();
        form.ShowStep(
            TextKeys.AccountRecoverTitle,
            [texts.Get(TextKeys.AccountRecoverHelp)],
            [form.Field(FormIds.Email, TextKeys.LoginEmail, email)],
            form.Button(FormIds.Send, TextKeys.AccountSendCode, primary: true));
    }

    public async Task PressAsync(string button, CancellationToken cancellation)
    {
        switch (button)
        {
            // The condition covers both buttons: during a request neither closes the overlay, and
            // the press matches no other case.
            case FormIds.Back or FormIds.Close when !form.Busy.IsBusy:
                view.ShowForm(null);
                break;
            case FormIds.Send:
                await form.Busy.RunAsync(() => SendAsync(cancellation));
                break;
            case FormIds.Confirm:
                await form.Busy.RunAsync(() => ResetAsync(cancellation));
                break;
        }
    }

    private async Task SendAsync(CancellationToken cancellation)
    {
        // Read again because the player may have edited the address that `Open` filled in.
        email = view.Field(FormIds.Email).Trim();
        // An empty address never reaches the server; after a refusal the first form stays for
        // another try.
        if (!form.Filled(email) || !form.Succeeded(await session.ForgotPasswordAsync(email, cancellation)))
            return;

        form.ShowStep(
            TextKeys.AccountRecoverTitle,
            [texts.Format(TextKeys.AccountCodeSentMaybe, email)],
            [form.Field(FormIds.Code, TextKeys.AccountCode), form.Secret(FormIds.NewPassword, TextKeys.AccountNewPassword)],
            form.Button(FormIds.Confirm, TextKeys.AccountChangePassword, primary: true));
    }

    private async Task ResetAsync(CancellationToken cancellation)
    {
        var (code, password) = (view.Field(FormIds.Code).Trim(), view.Field(FormIds.NewPassword));
        if (!form.Filled(code, password))
            return;
        if (!form.Succeeded(await session.ResetPasswordAsync(email, code, password, cancellation)))
            return;

        // The overlay closes before `Done` runs, so whatever the callback shows is not closed by
        // this step.
        view.ShowForm(null);
        Done?.Invoke(email);
    }
}
