/*
 * Signs the player in by three routes that share one ending: `WorkAsync` shows the working message
 * under the busy guard, and `Finish` either opens the city or reports the refusal. `Show` skips
 * the screen for a session already signed in. `PrepareGoogleAsync` has to find a client id before
 * `GoogleAsync` does anything.
 */
namespace Game.Logic.Features.Auth;

/// <summary>The sign-in screen: by e-mail and password, by registering, or with Google where it is offered.</summary>
public sealed class LoginPresenter(
    ILoginView view, INavigator navigator, AuthSession session, Texts texts, ApiClient? api = null, IGoogleSignIn? google = null)
{
    private readonly IGoogleSignIn google = google ?? new NoGoogleSignIn();
    private readonly BusyGuard busy = new(view.SetBusy);
    private string? googleClientId;

    public void Show(bool serverReachable, string notice)
    {
        // A notice wins over the server-down text, which appears only when the notice is empty and
        // the server is unreachable.
        if (session.IsSignedIn)
            navigator.ShowCity();
        else
            view.ShowMessage(notice.Length > 0 || serverReachable ? notice : texts.Get(TextKeys.LoginServerDown));
    }

    public async Task PrepareGoogleAsync(CancellationToken cancellation)
    {
        // Hidden first, so the button stays away during the wait and when there is no offer.
        view.SetGoogleVisible(false);
        if (api is null || session.IsSignedIn)
            return;
        googleClientId = await GoogleOffer.ClientIdAsync(google, api, cancellation);
        if (googleClientId is not null)
            view.SetGoogleVisible(true);
    }

    public Task LoginAsync(CancellationToken cancellation) =>
        SignInAsync((email, password) => session.LoginAsync(email, password, cancellation));

    public Task RegisterAsync(CancellationToken cancellation) =>
        SignInAsync((email, password) => session.RegisterAsync(email, password, cancellation));

    public async Task GoogleAsync(CancellationToken cancellation)
    {
        if (googleClientId is not { } clientId)
            return;
        await WorkAsync(async () =>
        {
            var picked = await google.SignInAsync(clientId, cancellation);
            if (picked is { Status: GoogleSignInStatus.Ok, IdToken: { Length: > 0 } idToken })
                Finish(await session.GoogleAsync(idToken, cancellation));
            else
                view.ShowMessage(GoogleTexts.Problem(texts, picked.Status));
        });
    }

    private async Task SignInAsync(Func<string, string, Task<ApiResult<AuthTokensResponse>>> signIn)
    {
        // Only the e-mail is trimmed; blanks in a password count. Empty fields are reported before
        // any request starts.
        var (email, password) = (view.Email.Trim(), view.Password);
        if (email.Length == 0 || password.Length == 0)
            view.ShowMessage(texts.Get(TextKeys.LoginFillFields));
        else
            await WorkAsync(async () => Finish(await signIn(email, password)));
    }

    /// <summary>
    /// The message is set inside the guarded work, so it appears only when that work actually runs.
    /// </summary>
    private Task WorkAsync(Func<Task> work) => busy.RunAsync(() =>
    {
        view.ShowMessage(texts.Get(TextKeys.LoginWorking));
        return work();
    });

    private void Finish(ApiResult<AuthTokensResponse> result)
    {
        // Replaces the working message in both outcomes, before the scene changes.
        view.ShowMessage(result.IsOk ? "" : texts.Error(result.Code));
        if (result.IsOk)
            navigator.ShowCity();
    }
}
