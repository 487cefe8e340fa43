/*
 * Shows a link button when Google sign-in is on offer and the account is not yet linked, then
 * carries out the linking. `StartAsync` has to run first: it stores the client id that `LinkAsync`
 * needs, and without one a press does nothing.
 */
namespace Game.Logic.Features.Auth;

/// <summary>The button that links the account to Google, and the line that reports how it went.</summary>
public interface IGoogleLinkView
{
    void ShowLinkGoogle(bool visible);

    void ShowMessage(string text);
}

/// <summary>Offers to link the signed-in account to a Google account until it is linked.</summary>
public sealed class GoogleLinkPresenter(
    IGoogleLinkView view, ApiClient api, AuthSession session, IGoogleSignIn google, Texts texts)
{
    private readonly BusyGuard busy = new();
    /// <summary>
    /// Set only while there is something to link; null doubles as "no offer".
    /// </summary>
    private string? clientId;

    public async Task StartAsync(CancellationToken cancellation)
    {
        view.ShowLinkGoogle(false);
        // The account is read only once an offer exists. If that read fails the pattern does not
        // match, and the button stays hidden.
        if (await GoogleOffer.ClientIdAsync(google, api, cancellation) is { } offered
            && await session.MeAsync(cancellation) is { Value.Google: false })
        {
            clientId = offered;
            view.ShowLinkGoogle(true);
        }
    }

    public Task LinkAsync(CancellationToken cancellation) =>
        clientId is { } offered ? busy.RunAsync(() => LinkAsync(offered, cancellation)) : Task.CompletedTask;

    private async Task LinkAsync(string offered, CancellationToken cancellation)
    {
        var picked = await google.SignInAsync(offered, cancellation);
        if (picked is not { Status: GoogleSignInStatus.Ok, IdToken: { Length: > 0 } idToken })
        {
            // A cancelled choice yields an empty text, which clears the line instead of reporting
            // an error.
            view.ShowMessage(GoogleTexts.Problem(texts, picked.Status));
            return;
        }

        var result = await session.LinkGoogleAsync(idToken, cancellation);
        if (result.IsOk)
        {
            // Withdraws the offer after success only; a refusal keeps the button for another try.
            clientId = null;
            view.ShowLinkGoogle(false);
        }
        view.ShowMessage(result.IsOk ? texts.Get(TextKeys.CityLinkGoogleDone) : texts.Error(result.Code));
    }
}
