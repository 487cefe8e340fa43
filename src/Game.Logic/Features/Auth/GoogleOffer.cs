namespace Game.Logic.Features.Auth;

/// <summary>Google sign-in is offered only when both the device and the server can do it.</summary>
internal static class GoogleOffer
{
    /// <summary>The id to ask Google for a token with, or null when there is no offer.</summary>
    public static async Task<string?> ClientIdAsync(IGoogleSignIn google, ApiClient api, CancellationToken cancellation)
    {
        if (!google.Available)
            return null;
        var config = await api.GetAnonymousAsync<GoogleConfigResponse>(ApiRoutes.Auth.GoogleConfig, cancellation);
        return config.Value is { Enabled: true, ServerClientId: { Length: > 0 } clientId } ? clientId : null;
    }
}

/// <summary>What to tell the player when Google gave no token.</summary>
public static class GoogleTexts
{
    public static string Problem(Texts texts, GoogleSignInStatus status) => status switch
    {
        GoogleSignInStatus.Cancelled => "",
        GoogleSignInStatus.NoAccount => texts.Get(TextKeys.LoginGoogleNoAccount),
        _ => texts.Get(TextKeys.LoginGoogleFailed),
    };
}
