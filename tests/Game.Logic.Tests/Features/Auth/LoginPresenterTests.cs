/*
 * Drives the login presenter through its notice, email sign-in, registration and Google sign-in,
 * with one fake screen as both view and Google picker. The client starts signed out, and success
 * shows as a visit recorded by the navigator. Requests meet scripted answers, so the tests can
 * also see which attempts never reach the server.
 */
using Game.Logic.Features.Auth;

namespace Game.Logic.Tests.Features.Auth;

public sealed class LoginPresenterTests
{
    private readonly TestClient client = new(signedIn: false);
    private readonly FakeAuthScreen screen = new();
    private readonly LoginPresenter login;

    public LoginPresenterTests()
    {
        login = new LoginPresenter(screen, client.Navigator, client.Services.Session, Texts, client.Services.Api, screen);
        // A default for the Google tests; a test that scripts the same route again replaces it.
        client.Server.On(ApiRoutes.Auth.GoogleConfig, new GoogleConfigResponse { Enabled = true, ServerClientId = "id" });
    }

    private static Texts Texts => TestTexts.Spanish;

    [Theory]
    [InlineData(true, "", "")]
    [InlineData(false, "", "El servidor no responde")]
    [InlineData(false, "Adiós", "Adiós")]
    public void A_handed_over_notice_outranks_the_server_being_down(bool reachable, string notice, string shown)
    {
        login.Show(reachable, notice);

        // The shown text is compared up to its first full stop, which keeps the rest of the outage
        // message out of the test.
        Assert.Equal(shown, screen.Message.Split('.')[0]);
    }

    [Fact]
    public async Task One_press_signs_in_with_the_trimmed_email_and_the_password_as_typed()
    {
        // The held answer keeps the login in flight while Register is pressed. The second press
        // must send nothing, which is why exactly one request is expected below.
        var answer = client.Server.Hold(ApiRoutes.Auth.Login);
        var pressed = login.LoginAsync(default);
        await login.RegisterAsync(default);
        Assert.True(screen.Busy);
        answer(client.Tokens("first"));
        await pressed;

        var sent = Assert.Single(client.Server.Requests).BodyAs<LoginRequest>();
        // The screen starts with a padded email and a password of one space: the email is trimmed,
        // but the space counts as a password and is sent untouched.
        Assert.Equal(("ana@game.test", " ", client.Store.DeviceId()), (sent.Email, sent.Password, sent.DeviceId));
        Assert.Equal(["city"], client.Navigator.Visited);
    }

    /// <summary>
    /// Two spaces trim to an empty email, so the first two rows fail on the form itself; the third
    /// gets as far as the server's 409.
    /// </summary>
    [Theory]
    [InlineData("  ", "secret", "login.fill_fields")]
    [InlineData("ana@game.test", "", "login.fill_fields")]
    [InlineData("ana@game.test", "secret", "error.EMAIL_TAKEN")]
    public async Task A_failed_attempt_says_why_and_frees_the_buttons(string email, string password, string key)
    {
        client.Server.Refuse(ApiRoutes.Auth.Register, 409, ErrorCodes.EmailTaken);
        (screen.Email, screen.Password) = (email, password);

        await login.RegisterAsync(default);

        Assert.Equal((Texts.Get(key), false), (screen.Message, screen.Busy));
        Assert.Empty(client.Navigator.Visited);
    }

    /// <summary>
    /// An Ok status with an empty token still counts as a failure, and cancelling is the player's
    /// own choice, so it leaves no message. The last column is the number of scene changes.
    /// </summary>
    [Theory]
    [InlineData(GoogleSignInStatus.Ok, "token", null, 1)]
    [InlineData(GoogleSignInStatus.Ok, "", "login.google_failed", 0)]
    [InlineData(GoogleSignInStatus.Cancelled, null, null, 0)]
    [InlineData(GoogleSignInStatus.NoAccount, null, "login.google_no_account", 0)]
    public async Task Google_signs_in_only_with_a_token(GoogleSignInStatus status, string? token, string? key, int scenes)
    {
        client.Server.On(ApiRoutes.Auth.Google, client.Tokens("first"));
        screen.Picked = new(status, token);

        // Preparation comes first because it reads the server's Google settings, which hold the
        // client id.
        await login.PrepareGoogleAsync(default);
        await login.GoogleAsync(default);

        Assert.Equal((key is null ? "" : Texts.Get(key), scenes), (screen.Message, client.Navigator.Visited.Count));
    }

    /// <summary>
    /// Both conditions must hold: the server enables Google and gives a client id that is not
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(true, "id", true)]
    [InlineData(true, "", false)]
    [InlineData(false, "id", false)]
    public async Task Google_is_offered_when_the_server_is_set_up_for_it(bool enabled, string clientId, bool offered)
    {
        client.Server.On(ApiRoutes.Auth.GoogleConfig, new GoogleConfigResponse { Enabled = enabled, ServerClientId = clientId });

        await login.PrepareGoogleAsync(default);

        Assert.Equal(offered, screen.GoogleOffered);
    }
}
