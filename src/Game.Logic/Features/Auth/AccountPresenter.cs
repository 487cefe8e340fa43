/*
 * Drives the account overlay as a small state machine. `OpenAsync` reads the account and shows the
 * menu; `PressAsync` then takes each button and either shows another step at once or sends a
 * request under the busy guard. `step` decides what a shared button such as "confirm" means, so it
 * has to change together with the form on show. A refused request leaves the step as it is, and
 * the player can correct the fields and try again. Until an account has been read, only signing
 * out and closing have any effect.
 */
namespace Game.Logic.Features.Auth;

/// <summary>The account form: verify or change the e-mail, change the password, sign out.</summary>
public sealed class AccountPresenter(
    IFormView view, AuthSession session, Texts texts, Func<CancellationToken, Task>? logout = null)
{
    private readonly FormHost form = new(view, texts);
    /// <summary>
    /// Null before the first successful read, and again when a later `OpenAsync` fails, because the
    /// result's value is stored either way.
    /// </summary>
    private MeResponse? me;
    private Step step;

    /// <summary>The form on show.</summary>
    private enum Step
    {
        /// <summary>
        /// First, and so the value `step` has before anything is opened.
        /// </summary>
        Menu,
        VerifyEmail,
        ChangePassword,
        ChangeEmail,
        ConfirmEmail,
    }

    /// <summary>
    /// Two steps share this field and its id, which lets both handlers read it with the same
    /// `view.Field` call.
    /// </summary>
    private FormField CurrentPassword => form.Secret(FormIds.Password, TextKeys.AccountCurrentPassword);
    /// <summary>
    /// Read from the view at the moment of the call. Blanks around a pasted code are dropped,
    /// whereas passwords are passed on exactly as typed.
    /// </summary>
    private string Code => view.Field(FormIds.Code).Trim();

    public async Task OpenAsync(CancellationToken cancellation)
    {
        // Clears what an earlier visit left, before the wait for the server begins.
        view.ShowFormMessage("");
        var result = await session.MeAsync(cancellation);
        (me, step) = (result.Value, Step.Menu);
        if (me is not null)
        {
            ShowMenu(me);
            return;
        }

        // Signing out must stay within reach even when the account cannot be read.
        if (logout is not null)
            view.ShowForm(new(texts.Get(TextKeys.AccountTitle), [], [], [.. ExitButtons()]));
        // With no `logout` given, this message is all that a failed opening shows.
        view.ShowFormMessage(texts.Error(result.Code));
    }

    public async Task PressAsync(string button, CancellationToken cancellation)
    {
        // Back and close do not pass through the busy guard, so they are stopped here. Otherwise a
        // form closed during a request could be reopened by the request's answer.
        if (form.Busy.IsBusy)
            return;

        // Tested before the account is, since signing out also has to work when `me` is null.
        // `OpenAsync` sets the menu step in that case too, so the condition holds.
        if (button == FormIds.Logout && step == Step.Menu && logout is not null)
            await form.Busy.RunAsync(() => logout(cancellation));
        else if (button == FormIds.Close)
            view.ShowForm(null);
        else if (me is { } account && !TryShowStep(button, account))
            await form.Busy.RunAsync(() => RunAsync(button, account, cancellation));
    }

    /// <summary>
    /// Handles the buttons that need no server. True means the form has already been changed and
    /// the press is finished; false sends it on to `RunAsync`.
    /// </summary>
    private bool TryShowStep(string button, MeResponse account)
    {
        switch (button)
        {
            case FormIds.Back:
                ShowMenu(account);
                return true;
            case FormIds.ChangePassword:
                // From here on "confirm" means changing the password.
                step = Step.ChangePassword;
                form.ShowStep(
                    TextKeys.AccountChangePassword,
                    [],
                    [CurrentPassword, form.Secret(FormIds.NewPassword, TextKeys.AccountNewPassword)],
                    form.Button(FormIds.Confirm, TextKeys.AccountChangePassword, primary: true));
                return true;
            case FormIds.ChangeEmail:
                step = Step.ChangeEmail;
                form.ShowStep(
                    TextKeys.AccountChangeEmail,
                    [],
                    [form.Field(FormIds.NewEmail, TextKeys.AccountNewEmail), CurrentPassword],
                    form.Button(FormIds.Send, TextKeys.AccountSendCode, primary: true));
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The step tells apart buttons with the same id: "confirm" checks the code under `VerifyEmail`
    /// but completes the new address under `ConfirmEmail`. The menu's verify button is accepted in
    /// any step, "resend" only while verifying, and an unmatched pair does nothing.
    /// </summary>
    private Task RunAsync(string button, MeResponse account, CancellationToken cancellation) => (step, button) switch
    {
        (_, FormIds.VerifyEmail) or (Step.VerifyEmail, FormIds.Resend) => SendVerificationAsync(account, cancellation),
        (Step.VerifyEmail, FormIds.Confirm) => VerifyAsync(account, cancellation),
        (Step.ChangePassword, FormIds.Confirm) => ChangePasswordAsync(account, cancellation),
        (Step.ChangeEmail, FormIds.Send) => ChangeEmailAsync(cancellation),
        (Step.ConfirmEmail, FormIds.Confirm) => ConfirmEmailAsync(account, cancellation),
        _ => Task.CompletedTask,
    };

    /// <summary>
    /// Serves both the first sending and "resend". A resend draws the code form again, which also
    /// clears the message line.
    /// </summary>
    private async Task SendVerificationAsync(MeResponse account, CancellationToken cancellation)
    {
        if (!form.Succeeded(await session.SendVerifyEmailAsync(cancellation)))
            return;
        var resend = form.Button(FormIds.Resend, TextKeys.AccountResend);
        AskCode(Step.VerifyEmail, TextKeys.AccountVerifyEmail, account.Email, resend);
    }

    private async Task VerifyAsync(MeResponse account, CancellationToken cancellation)
    {
        if (!form.Succeeded(await session.VerifyEmailAsync(Code, cancellation)))
            return;
        // `account` is the object held in `me`, so marking it here saves another read and makes
        // the menu drop its verify button.
        account.EmailVerified = true;
        ShowMenu(account, texts.Get(TextKeys.AccountEmailVerifiedDone));
    }

    private async Task ChangePasswordAsync(MeResponse account, CancellationToken cancellation)
    {
        var (current, next) = (view.Field(FormIds.Password), view.Field(FormIds.NewPassword));
        // The checks run left to right: an empty field stops the request, and a refusal stops the
        // return to the menu. Either one has then put its own message on show.
        if (form.Filled(current, next) && form.Succeeded(await session.ChangePasswordAsync(current, next, cancellation)))
            ShowMenu(account, texts.Get(TextKeys.AccountPasswordChangedDone));
    }

    private async Task ChangeEmailAsync(CancellationToken cancellation)
    {
        // Read before the wait, so the code form names the very address that was sent to the
        // server.
        var (email, password) = (view.Field(FormIds.NewEmail).Trim(), view.Field(FormIds.Password));
        if (form.Filled(email, password) && form.Succeeded(await session.ChangeEmailAsync(email, password, cancellation)))
            AskCode(Step.ConfirmEmail, TextKeys.AccountChangeEmail, email);
    }

    private async Task ConfirmEmailAsync(MeResponse account, CancellationToken cancellation)
    {
        if (!form.Succeeded(await session.ConfirmEmailChangeAsync(Code, cancellation)))
            return;
        // The address has changed on the server, so the account is read again. If that read fails
        // the earlier copy stays, and the menu still has something to draw.
        me = (await session.MeAsync(cancellation)).Value ?? account;
        ShowMenu(me, texts.Get(TextKeys.AccountEmailChangedDone));
    }

    /// <summary>
    /// Sets the step that will receive the code, then shows the form: confirm, the extra buttons,
    /// and the "back" that `ShowStep` adds.
    /// </summary>
    private void AskCode(Step next, string titleKey, string email, params FormButton[] extraButtons)
    {
        step = next;
        form.ShowStep(
            titleKey,
            [texts.Format(TextKeys.AccountCodeSent, email)],
            [form.Field(FormIds.Code, TextKeys.AccountCode)],
            [form.Button(FormIds.Confirm, TextKeys.AccountConfirm, primary: true), .. extraButtons]);
    }

    /// <summary>
    /// The message is written after the form and replaces the previous one; "back" passes none and
    /// so empties the line.
    /// </summary>
    private void ShowMenu(MeResponse account, string message = "")
    {
        step = Step.Menu;
        view.ShowForm(new(
            texts.Get(TextKeys.AccountTitle),
            [.. MenuLines(account).Where(line => line.Length > 0)],
            [],
            [.. MenuButtons(account), .. ExitButtons()]));
        view.ShowFormMessage(message);
    }

    /// <summary>
    /// Without an address there is no line about verification. The lines about e-mail being off and
    /// a missing password are independent and may both appear.
    /// </summary>
    private IEnumerable<string> MenuLines(MeResponse account)
    {
        if (string.IsNullOrEmpty(account.Email))
        {
            yield return texts.Get(TextKeys.AccountNoEmail);
        }
        else
        {
            yield return texts.Format(TextKeys.AccountEmailLine, account.Email);
            yield return texts.Get(account.EmailVerified ? TextKeys.AccountEmailVerified : TextKeys.AccountEmailNotVerified);
        }
        if (!account.EmailEnabled)
            yield return texts.Get(TextKeys.AccountEmailOff);
        if (!account.HasPassword)
            yield return texts.Get(TextKeys.AccountNoPassword);
    }

    private IEnumerable<FormButton> MenuButtons(MeResponse account)
    {
        // Needs working e-mail, an address and no verification yet; with any of these missing
        // there would be no code to send or nothing to verify.
        if (account is { EmailEnabled: true, Email.Length: > 0, EmailVerified: false })
            yield return form.Button(FormIds.VerifyEmail, TextKeys.AccountVerifyEmail, primary: true);
        if (account.HasPassword)
            yield return form.Button(FormIds.ChangePassword, TextKeys.AccountChangePassword);
        // The form behind this button asks for the current password and mails a code, hence both
        // conditions.
        if (account.HasPassword && account.EmailEnabled)
            yield return form.Button(FormIds.ChangeEmail, TextKeys.AccountChangeEmail);
    }

    /// <summary>
    /// Shared by the menu and by the form for an account that could not be read, so it depends on
    /// no account data.
    /// </summary>
    private IEnumerable<FormButton> ExitButtons()
    {
        if (logout is not null)
            yield return form.Button(FormIds.Logout, TextKeys.CityLogout);
        yield return form.Button(FormIds.Close, TextKeys.CityClose);
    }
}
