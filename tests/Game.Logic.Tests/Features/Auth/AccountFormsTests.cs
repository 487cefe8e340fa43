/*
 * Drives the account menu and its forms, password recovery and Google linking through their
 * presenters, with a fake screen and a scripted server. A test opens a presenter, types into the
 * form now shown, presses a button by id, then checks the screen, the session or the last request
 * sent. A form has to be showing before anything is typed, because typed values go to its fields.
 */
using Game.Logic.Features.Auth;

namespace Game.Logic.Tests.Features.Auth;

public sealed class AccountFormsTests
{
    private readonly TestClient client = new();
    private readonly FakeAuthScreen screen = new();
    /// <summary>
    /// The constructor hands this same object to the server as its answer, so changing it in a test
    /// changes what the next account request reads.
    /// </summary>
    private readonly MeResponse me = new() { Email = "ana@game.test", HasPassword = true, EmailEnabled = true };
    private readonly AccountPresenter account;

    public AccountFormsTests()
    {
        account = new AccountPresenter(screen, Session, Texts, Session.LogoutAsync);
        client.Server.On(ApiRoutes.Auth.Me, me);
        // Answers posts that have no script of their own. The tokens are named "second" so that a
        // renewed session can be told from the first.
        client.Server.AnyPost = _ => client.Tokens("second");
    }

    private static Texts Texts => TestTexts.Spanish;
    private AuthSession Session => client.Services.Session;
    private string LastPost => client.Server.Requests.Last(request => request.Method == "POST").ToString();

    /// <summary>
    /// Verifying or changing the email needs mail enabled on the server, and changing the password
    /// needs an account that has one. Logout and close remain in all three rows.
    /// </summary>
    [Theory]
    [InlineData("ana@game.test", true, true, "verify_email change_password change_email logout close")]
    [InlineData("ana@game.test", true, false, "change_password logout close")]
    [InlineData("", false, true, "logout close")]
    public async Task The_menu_offers_what_account_and_server_allow(string email, bool password, bool mail, string buttons)
    {
        (me.Email, me.HasPassword, me.EmailEnabled) = (email, password, mail);

        await account.OpenAsync(default);

        Assert.Equal(buttons, screen.Buttons);
    }

    [Fact]
    public async Task An_account_that_cannot_be_read_can_still_be_left()
    {
        client.Server.Refuse(ApiRoutes.Auth.Me, 500, ErrorCodes.Unknown);
        await account.OpenAsync(default);
        // The reduced menu does not offer this button, so pressing it must change neither the
        // buttons nor the error message.
        await PressAsync(FormIds.ChangePassword);
        Assert.Equal(("logout close", Texts.Error(ErrorCodes.Unknown)), (screen.Buttons, screen.Message));

        await PressAsync(FormIds.Logout);
        Assert.False(Session.IsSignedIn);
    }

    [Fact]
    public async Task A_wrong_code_keeps_the_form_and_the_right_one_verifies()
    {
        // The two answers are used in turn: the first confirmation is refused and the second
        // accepted.
        client.Server.On(ApiRoutes.Auth.EmailVerify, ScriptedTransport.Error(400, ErrorCodes.CodeInvalid), new object());
        await account.OpenAsync(default);
        await PressAsync(FormIds.VerifyEmail);
        await PressAsync(FormIds.Confirm, "1");
        Assert.Equal(("confirm resend back", Texts.Error(ErrorCodes.CodeInvalid)), (screen.Buttons, screen.Message));

        await PressAsync(FormIds.Resend);
        await PressAsync(FormIds.Confirm, " 2 ");
        Assert.Equal("POST /api/v1/auth/email/verify {'code':'2'}", LastPost);
        // Opening the form sends one code and Resend sends the other.
        Assert.Equal(2, client.Server.To(ApiRoutes.Auth.EmailVerifySend).Count);
        Assert.Contains(Texts.Get(TextKeys.AccountEmailVerified), screen.Form!.Lines);
    }

    [Fact]
    public async Task Changing_the_password_needs_both_fields_and_renews_the_session()
    {
        await account.OpenAsync(default);
        await PressAsync(FormIds.ChangePassword);
        Assert.All(screen.Form!.Fields, field => Assert.True(field.Password));
        // An empty new password must stop at the form with a message, before the valid attempt
        // below.
        await PressAsync(FormIds.Confirm, "old", "");
        Assert.Equal(Texts.Get(TextKeys.LoginFillFields), screen.Message);

        await PressAsync(FormIds.Confirm, "old", " new ");
        // Passwords go out as typed: the spaces around "new" belong to it, unlike those around a
        // code or an email.
        Assert.Contains("'currentPassword':'old','newPassword':' new '", LastPost);
        Assert.Equal(("access-second", Texts.Get(TextKeys.AccountPasswordChangedDone)), (Session.AccessToken, screen.Message));
    }

    [Fact]
    public async Task A_new_email_shows_in_the_menu_once_its_code_is_confirmed()
    {
        await account.OpenAsync(default);
        await PressAsync(FormIds.ChangeEmail);
        await PressAsync(FormIds.Send, " eva@game.test", "secret");
        Assert.Contains("{'newEmail':'eva@game.test','currentPassword':'secret'}", LastPost);

        // The server's copy has to change before the confirmation, because the menu shown
        // afterwards takes its email from a fresh read.
        me.Email = "eva@game.test";
        await PressAsync(FormIds.Confirm, "7");
        Assert.Equal("POST /api/v1/auth/email/change/confirm {'code':'7'}", LastPost);
        Assert.Contains("eva@game.test", screen.Form!.Lines[0]);
    }

    [Fact]
    public async Task Recovery_resets_the_password_of_the_email_that_got_the_code()
    {
        string? recovered = null;
        var recover = new RecoverPasswordPresenter(screen, Session, Texts) { Done = email => recovered = email };
        // Holding the answer keeps the send in flight, so that Back can be pressed in the middle
        // of it. The form must stay, or the answer would arrive for a screen already left.
        var answer = client.Server.Hold(ApiRoutes.Auth.PasswordForgot);
        recover.Open(" ana@game.test ");
        var sending = recover.PressAsync(FormIds.Send, default);
        await recover.PressAsync(FormIds.Back, default);
        Assert.NotNull(screen.Form);
        answer(new object());
        await sending;

        // Typing waits until the send has finished, because its answer brings up the form with the
        // code and password fields.
        screen.Type(" 7 ", "new");
        await recover.PressAsync(FormIds.Confirm, default);

        // The email was typed on the earlier form only, so the presenter has to carry it, trimmed,
        // into this request.
        Assert.Contains("{'email':'ana@game.test','code':'7','newPassword':'new'}", LastPost);
        Assert.Equal(("ana@game.test", null, false), (recovered, screen.Form, screen.Busy));
    }

    [Fact]
    public async Task The_google_link_is_offered_until_it_succeeds()
    {
        client.Server.On(ApiRoutes.Auth.GoogleConfig, new GoogleConfigResponse { Enabled = true, ServerClientId = "id" });
        client.Server.On(ApiRoutes.Auth.GoogleLink, ScriptedTransport.Error(409, ErrorCodes.GoogleAlreadyLinked), new object());
        var link = new GoogleLinkPresenter(screen, client.Services.Api, Session, screen, Texts);

        await link.StartAsync(default);
        await link.LinkAsync(default);
        // A refused link leaves the offer up so the player can try again; the second answer, a
        // success, takes it down.
        Assert.Equal((true, Texts.Error(ErrorCodes.GoogleAlreadyLinked)), (screen.GoogleOffered, screen.Message));

        await link.LinkAsync(default);
        Assert.Equal((false, Texts.Get(TextKeys.CityLinkGoogleDone)), (screen.GoogleOffered, screen.Message));

        // An account already linked must not get the offer back on a later start.
        me.Google = true;
        await link.StartAsync(default);
        Assert.False(screen.GoogleOffered);
    }

    private Task PressAsync(string button, params string[] typed)
    {
        // Values fill the current form's fields in order; with none given, the fields keep what
        // they hold.
        screen.Type(typed);
        return account.PressAsync(button, default);
    }
}
