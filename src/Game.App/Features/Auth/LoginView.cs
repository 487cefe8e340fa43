/*
 * Connects the sign-in form to a LoginPresenter. Start obtains the services, hands this view to
 * the presenter, sets the texts and ties each button to one of the presenter's tasks; the
 * presenter answers through the ILoginView members, which read the fields and change the message
 * and buttons. Password recovery has its own presenter and overlay, and writes its result back
 * into the same two fields.
 */
using Game.Logic.Features.Auth;

namespace Game.App.Features.Auth;

/// <summary>The sign-in screen, with the form for a forgotten password.</summary>
public sealed class LoginView(UiDocument ui) : Component, ILoginView
{
    private readonly TextField email = ui.Root.Get<TextField>("email"), password = ui.Root.Get<TextField>("password");
    private readonly Button login = ui.Root.Get<Button>("login"), register = ui.Root.Get<Button>("register");
    private readonly Button google = ui.Root.Get<Button>("google"), forgot = ui.Root.Get<Button>("forgot");
    private readonly Label message = ui.Root.Get<Label>("message");

    public string Email => email.Value;
    public string Password => password.Value;

    public void ShowMessage(string text) => message.Text = text;

    /// <summary>
    /// One value goes to all three buttons. The forgot button and the text fields keep their state
    /// while a request runs.
    /// </summary>
    public void SetBusy(bool busy) => login.Enabled = register.Enabled = google.Enabled = !busy;

    public void SetGoogleVisible(bool visible) => google.Visible = visible;

    /// <summary>What the player typed before this screen came, which goes into the e-mail field as the screen starts.</summary>
    public TypeAhead? TypedAhead { get; init; }

    /// <summary>Fills in the texts without a presenter, for screenshots.</summary>
    public void BindForShowcase(Texts texts) => BindTexts(texts);

    protected override void Start()
    {
        // Without services there is nothing to sign in to, so no text is set and no button gets a
        // handler.
        if (GameServices.CurrentOrBoot(Loop) is not { } services) return;
        var presenter = new LoginPresenter(
            this, new SceneNavigator(Loop), services.Session, services.Texts, services.Api, services.Platform.Google);

        BindTexts(services.Texts);
        login.Clicked += () => Run(presenter.LoginAsync);
        register.Clicked += () => Run(presenter.RegisterAsync);
        google.Clicked += () => Run(presenter.GoogleAsync);
        BindRecovery(services);

        presenter.Show(services.ServerReachable, SceneNavigator.TakeNotice());
        Run(presenter.PrepareGoogleAsync);
        email.Focus();

        // A player whom a stored session takes on to the city has no form to fill in.
        if (!services.Session.IsSignedIn) TypedAhead?.Replay(ui);
    }

    private void BindTexts(Texts texts)
    {
        GameBootstrap.BindLoadingLabels(ui.Root, texts);
        ui.Root.Get<Label>("title").Text = texts.Get(TextKeys.LoginTitle);
        (email.Label, password.Label) = (texts.Get(TextKeys.LoginEmail), texts.Get(TextKeys.LoginPassword));
        (login.Text, register.Text) = (texts.Get(TextKeys.LoginButton), texts.Get(TextKeys.RegisterButton));
        (google.Text, forgot.Text) = (texts.Get(TextKeys.LoginGoogle), texts.Get(TextKeys.AccountForgot));
    }

    private void BindRecovery(ClientServices services)
    {
        // The overlay and the presenter need each other. The lambda captures the variable and not
        // its value, so a press finds the presenter assigned just below, while a call before that
        // assignment would fail on null.
        RecoverPasswordPresenter? recover = null;
        var overlay = new FormOverlay(ui.Root, id => Run(lifetime => recover!.PressAsync(id, lifetime)));
        recover = new RecoverPasswordPresenter(overlay, services.Session, services.Texts)
        {
            Done = recovered =>
            {
                (email.Value, password.Value) = (recovered, "");
                ShowMessage(services.Texts.Get(TextKeys.AccountRecoverDone));
                password.Focus();
            },
        };
        // Email is read at the click, so recovery opens with whatever the field holds at that
        // moment.
        forgot.Clicked += () => recover.Open(Email);
    }
}
