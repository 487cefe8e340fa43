using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.City.Presenter;

/// <summary>
/// Takes a city through the wire format and the presenter, with nothing to send to and nothing to draw on. Code runs
/// many times slower the first time, while it is compiled, and what is compiled on one thread serves every thread, so a
/// rehearsal on a spare core keeps that time out of the frame that shows the player's first real city.
/// </summary>
public static class CityRehearsal
{
    /// <param name="view">Where the city is shown; by default nowhere.</param>
    public static void Run(IJson json, Texts texts, GameDataResponse data, CityResponse city, ICityView? view = null)
    {
        var platform = new ClientPlatform(new NoServer(), json, new NoTokens(), new NoClock(city.ServerTime), new TaskDelay());
        var services = new ClientServices(platform, new ApiClientOptions { BaseUrl = "http://127.0.0.1" }, texts)
        {
            Catalog = new CityCatalog(json.Deserialize<GameDataResponse>(json.Serialize(data))!),
        };
        using var presenter = new CityPresenter(view ?? new NoView(), new NoNavigator(), services);
        presenter.Apply(json.Deserialize<CityResponse>(json.Serialize(city))!);
    }

    private sealed class NoServer : IHttpTransport
    {
        public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation) =>
            throw new InvalidOperationException("A rehearsal sends nothing.");
    }

    private sealed class NoTokens : ITokenStore
    {
        public StoredSession? Load() => null;

        public void Save(StoredSession session) { }

        public void Clear() { }

        public string DeviceId() => "";
    }

    private sealed class NoClock(DateTimeOffset now) : ILocalClock
    {
        public DateTimeOffset UtcNow => now;
    }

    private sealed class NoNavigator : INavigator
    {
        public void ShowCity() { }

        public void ShowMap() { }

        public void ShowLogin(string notice) { }
    }

    private sealed class NoView : ICityView
    {
        public void ShowHeader(string text) { }

        public void ShowSlots(IReadOnlyList<SlotVisual> slots) { }

        public void ShowLabels(IReadOnlyList<SlotLabel> labels) { }

        public void ShowResources(IReadOnlyList<ResourceLine> resources) { }

        public void ShowQueue(IReadOnlyList<QueueLine> queue, string emptyText) { }

        public void ShowPanel(PanelDisplay? panel) { }

        public void ShowMessage(string text) { }

        public void ShowQuestsButton(string label, bool highlight) { }

        public void ShowTutorialGuide(TutorialGuide? guide) { }

        public void ShowHeroesButton(string label, bool highlight) { }

        public void SetBusy(bool busy) { }

        public void ShowSocialBar(SocialBar bar) { }

        public void ShowTheme(string theme) { }

        public void ShowArchery(ArcheryRound? round) { }
    }
}
