/*
 * Turns credentials or a stored refresh token into an access token, and holds the result in two
 * places: the access token in memory, the refresh token in the store. Answers that carry tokens
 * pass through Accept, which fills both places, and Forget empties both. RefreshAsync and
 * LogoutAsync take the same gate, so a refresh and a sign-out run one after the other. The
 * constructor also makes this object the session of the client that it sends its requests through.
 */
namespace Game.Logic.Net.Sessions;

/// <summary>The signed-in session: signing in and out, renewing the access token, and the account's own operations.</summary>
public sealed class AuthSession : ISessionTokens
{
    private readonly ApiClient api;
    private readonly ITokenStore store;

    // A refresh token works only once, so two refreshes must never race.
    private readonly SemaphoreSlim refreshGate = new(1, 1);

    public AuthSession(ApiClient api, ITokenStore store)
    {
        this.api = api;
        this.store = store;
        api.Session = this;
    }

    /// <summary>The server refused the session for good. It is already forgotten when this is raised.</summary>
    public event Action? Expired;

    /// <summary>
    /// Set together with the expiry and the account in Accept, and nulled with them in Forget. It
    /// is not stored, so after a restart it stays null until a refresh or a sign-in succeeds.
    /// </summary>
    public string? AccessToken { get; private set; }
    public DateTimeOffset? AccessTokenExpiresAt { get; private set; }
    public Guid? AccountId { get; private set; }
    /// <summary>
    /// Tells only that a token is held. An access token past its expiry still counts as signed in.
    /// </summary>
    public bool IsSignedIn => AccessToken is not null;

    /// <summary>
    /// A successful registration also signs in, because its answer carries tokens and goes through
    /// Accept just as a login's does.
    /// </summary>
    public Task<ApiResult<AuthTokensResponse>> RegisterAsync(string email, string password, CancellationToken cancellation) =>
        SignInAsync(
            ApiRoutes.Auth.Register,
            new RegisterRequest { Email = email, Password = password, DeviceId = store.DeviceId() },
            cancellation);

    public Task<ApiResult<AuthTokensResponse>> LoginAsync(string email, string password, CancellationToken cancellation) =>
        SignInAsync(
            ApiRoutes.Auth.Login,
            new LoginRequest { Email = email, Password = password, DeviceId = store.DeviceId() },
            cancellation);

    public Task<ApiResult<AuthTokensResponse>> GoogleAsync(string idToken, CancellationToken cancellation) =>
        SignInAsync(
            ApiRoutes.Auth.Google,
            new GoogleLoginRequest { IdToken = idToken, DeviceId = store.DeviceId() },
            cancellation);

    public Task<ApiResult<object>> LinkGoogleAsync(string idToken, CancellationToken cancellation) =>
        api.ActionAsync<object>(ApiRoutes.Auth.GoogleLink, new GoogleLinkRequest { IdToken = idToken }, cancellation);

    public Task<ApiResult<object>> ForgotPasswordAsync(string email, CancellationToken cancellation) =>
        api.PostAnonymousAsync<object>(ApiRoutes.Auth.PasswordForgot, new ForgotPasswordRequest { Email = email }, cancellation);

    /// <summary>
    /// The answer carries no tokens, so a reset signs nobody in and leaves any current session as
    /// it was.
    /// </summary>
    public Task<ApiResult<object>> ResetPasswordAsync(
        string email, string code, string newPassword, CancellationToken cancellation) =>
        api.PostAnonymousAsync<object>(
            ApiRoutes.Auth.PasswordReset,
            new ResetPasswordRequest { Email = email, Code = code, NewPassword = newPassword },
            cancellation);

    public async Task<ApiResult<AuthTokensResponse>> ChangePasswordAsync(
        string current, string newPassword, CancellationToken cancellation)
    {
        var result = await api.PostAuthorizedOnceAsync<AuthTokensResponse>(
            ApiRoutes.Auth.PasswordChange,
            new ChangePasswordRequest { CurrentPassword = current, NewPassword = newPassword, DeviceId = store.DeviceId() },
            cancellation);
        // The answer to a password change brings a new set of tokens, which must replace the old
        // ones in memory and in the store. A refused change has no value, so the current session
        // stays.
        return Accept(result);
    }

    public Task<ApiResult<object>> SendVerifyEmailAsync(CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<object>(ApiRoutes.Auth.EmailVerifySend, ApiClient.EmptyBody, cancellation);

    public Task<ApiResult<object>> VerifyEmailAsync(string code, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<object>(ApiRoutes.Auth.EmailVerify, new CodeRequest { Code = code }, cancellation);

    public Task<ApiResult<object>> ChangeEmailAsync(string newEmail, string currentPassword, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<object>(
            ApiRoutes.Auth.EmailChange,
            new ChangeEmailRequest { NewEmail = newEmail, CurrentPassword = currentPassword },
            cancellation);

    public Task<ApiResult<object>> ConfirmEmailChangeAsync(string code, CancellationToken cancellation) =>
        api.PostAuthorizedOnceAsync<object>(ApiRoutes.Auth.EmailChangeConfirm, new CodeRequest { Code = code }, cancellation);

    public Task<ApiResult<MeResponse>> MeAsync(CancellationToken cancellation) =>
        api.GetAsync<MeResponse>(ApiRoutes.Auth.Me, cancellation);

    /// <summary>
    /// Passes the current token as the rejected one, so the refresh really happens unless another
    /// caller replaces that token while this one waits at the gate. With nothing stored it returns
    /// false without a request.
    /// </summary>
    public async Task<bool> TryResumeAsync(CancellationToken cancellation) =>
        store.Load() is not null && await RefreshAsync(AccessToken, cancellation);

    /// <summary>
    /// True means that a usable token is now in AccessToken, whether this call or an earlier one
    /// fetched it.
    /// </summary>
    public async Task<bool> RefreshAsync(string? rejectedToken, CancellationToken cancellation)
    {
        // Waits outside the try: a wait that is cancelled never took the gate, so it must not
        // release it.
        await refreshGate.WaitAsync(cancellation);
        try
        {
            // Say two calls are rejected with token A. The first refreshes to B; the second then
            // enters with A, sees B, and returns true without spending the new refresh token.
            // After a Forget the token is null, which also differs from A, hence the IsSignedIn
            // test.
            var renewedMeanwhile = IsSignedIn && AccessToken != rejectedToken;
            return renewedMeanwhile || await RefreshNowAsync(cancellation);
        }
        finally
        {
            refreshGate.Release();
        }
    }

    /// <summary>Forgets the session, whatever the server answers.</summary>
    public async Task LogoutAsync(CancellationToken cancellation)
    {
        // A refresh that ended after the sign-out would store a live session again.
        await refreshGate.WaitAsync(cancellation);
        try
        {
            if (store.Load() is { } stored)
            {
                var request = new LogoutRequest { RefreshToken = stored.RefreshToken };
                // The result is ignored on purpose: a refusal or an outage reported there still
                // leads to Forget.
                await api.PostAnonymousAsync<NoContent>(ApiRoutes.Auth.Logout, request, cancellation);
            }
            Forget();
        }
        finally
        {
            refreshGate.Release();
        }
    }

    /// <summary>
    /// Call it only with the gate held, since it spends the stored refresh token.
    /// </summary>
    private async Task<bool> RefreshNowAsync(CancellationToken cancellation)
    {
        if (store.Load() is not { } stored)
        {
            // Nothing stored means nothing to renew with, so the memory is cleared to match.
            // Expired is not raised, as the server has refused nothing.
            Forget();
            return false;
        }

        var request = new RefreshRequest { RefreshToken = stored.RefreshToken, DeviceId = store.DeviceId() };
        // On success Accept has already saved the new refresh token by the time this returns, so
        // the next refresh will not send the spent one.
        var result = await SignInAsync(ApiRoutes.Auth.Refresh, request, cancellation);
        if (result.Value is not null)
            return true;

        // An outage is no verdict on the token: it is kept for the next try.
        if (result.Code is not (ErrorCodes.NetworkError or ErrorCodes.RefreshInProgress) && !HttpStatus.IsOutage(result.Status))
        {
            Forget();
            // Handlers run while the gate is still held and it is not reentrant, so a handler that
            // blocks on RefreshAsync or LogoutAsync would hang.
            Expired?.Invoke();
        }
        // False covers both a lost session and an outage. After an outage the old tokens are still
        // in place and IsSignedIn keeps its value.
        return false;
    }

    private async Task<ApiResult<AuthTokensResponse>> SignInAsync(string route, object request, CancellationToken cancellation) =>
        Accept(await api.PostAnonymousAsync<AuthTokensResponse>(route, request, cancellation));

    /// <summary>
    /// Acts only on a result with a value, so a failed login or refresh passes through without
    /// touching the session already held.
    /// </summary>
    private ApiResult<AuthTokensResponse> Accept(ApiResult<AuthTokensResponse> result)
    {
        if (result.Value is { } tokens)
        {
            (AccessToken, AccessTokenExpiresAt, AccountId) = (tokens.AccessToken, tokens.AccessTokenExpiresAt, tokens.AccountId);
            store.Save(new StoredSession
            {
                AccountId = tokens.AccountId,
                RefreshToken = tokens.RefreshToken,
                RefreshTokenExpiresAt = tokens.RefreshTokenExpiresAt,
            });
        }
        return result;
    }

    private void Forget()
    {
        (AccessToken, AccessTokenExpiresAt, AccountId) = (null, null, null);
        store.Clear();
    }
}
