using Game.App.Net;

namespace Game.App.Core;

/// <summary>
/// The boot scene: builds the services, looks for the server and a stored session, and moves on to signing in. A player
/// whose stored session opened, whom the sign-in screen takes on to the city at once, waits for <paramref name="warmedUp"/>
/// too; a new player, who has the sign-in form to fill in first, does not.
/// </summary>
public sealed class GameBootstrap(UiDocument ui, ClientConfig config, Task warmedUp) : Component
{
    public static void BindLoadingLabels(Element root, Texts texts)
    {
        root.Get<Label>("boot-kicker").Text = texts.Get(TextKeys.BootKicker);
        root.Get<Label>("boot-title").Text = texts.Get(TextKeys.BootTitle);
        root.Find<Label>("boot-status")?.Text = texts.Get(TextKeys.BootLoading);
    }

    protected override void Start() => Run(BootAsync);

    private async Task BootAsync(CancellationToken lifetime)
    {
        if ((GameServices.Current ?? CreateServices()) is not { } services) return;
        try
        {
            BindLoadingLabels(ui.Root, services.Texts);
            await services.BootAsync(lifetime);
            if (services.Session.IsSignedIn) await warmedUp;
        }
        finally
        {
            // Whatever went wrong, the player can still try to sign in.
            if (!lifetime.IsCancellationRequested) Loop.LoadScene(SceneNames.Login);
        }
    }

    /// <summary>None when the server's address is bad. No other scene could do better, so this one stays and says so.</summary>
    private ClientServices? CreateServices()
    {
        try
        {
            return GameServices.Create(config, Loop);
        }
        catch (InvalidOperationException refusal)
        {
            Log.Error(refusal.Message);
            var texts = Texts.FromJson(new JsonCodec(), config.Texts);
            BindLoadingLabels(ui.Root, texts);
            var status = ui.Root.Get<Label>("boot-status");
            status.Text = texts.Format(ExtraKeys.BootFailed, refusal.Message);
            status.AddClass("boot__status--failed");
            return null;
        }
    }
}
