using Game.Logic.Features.City.Presenter;
using Game.Logic.Tests.Features.City.Presenter;

namespace Game.LocalServer.Tests.Support;

/// <summary>
/// A person at the real city presenter, who can press only what the screen offers and takes a moment over each press.
/// </summary>
public sealed class CityScreen : IDisposable
{
    private readonly TestServer server;

    private CityScreen(TestServer server)
    {
        this.server = server;
        Client = new RealClient(server, wrap: network => new Wiretap(network, Exchanges));
        Presenter = new CityPresenter(View, new RecordingNavigator(), Client.Services);
    }

    public RealClient Client { get; }

    public CityPresenter Presenter { get; }

    public FakeCityView View { get; } = new();

    public CityResponse City => Presenter.State.City!;

    public TimeSpan TimePerPress { get; set; } = TimeSpan.FromSeconds(1);

    /// <summary>Every request's path, with the body of its answer when it was refused.</summary>
    public List<(string Path, string? Refusal)> Exchanges { get; } = [];

    /// <summary>The enabled buttons of the open panel.</summary>
    public IEnumerable<PanelButton> Offered => View.Panel is { } panel
        ? panel.Buttons.Concat(panel.Tabs).Concat(panel.Lines.Select(line => line.Button))
            .Concat(panel.Cards.Select(card => card.Button))
            .OfType<PanelButton>().Where(button => button.Enabled)
        : [];

    /// <summary>Registers a player, lets <paramref name="seed"/> prepare their city, and opens it.</summary>
    public static async Task<CityScreen> OpenAsync(
        TestServer server, Action<Kingdom, Guid>? seed = null, string email = "eva@example.com")
    {
        var screen = new CityScreen(server);
        await screen.Client.RegisterAsync(email);
        server.Edit(kingdom => seed?.Invoke(kingdom, screen.Client.Id));
        await screen.Presenter.StartAsync(default);
        return screen;
    }

    public void Visit(string building) => Presenter.SelectSlot(City.Buildings.First(built => built.Building == building).Slot);

    public bool Offers(PanelAction action) => Offered.Any(button => button.Action == action);

    /// <summary>Presses the first enabled button of an action, with the given id and target if any.</summary>
    public Task PressAsync(PanelAction action, string? id = null, string? target = null)
    {
        var button = Offered.FirstOrDefault(button =>
            button.Action == action && (id is null || button.Building == id) && (target is null || button.Target == target));
        var shown = string.Join(" | ", View.Panel?.Lines.Select(line => line.Text) ?? []);
        Assert.True(button is not null, $"No enabled {action} {id} {target} in \"{View.Panel?.Title}\": {shown}");
        return PressAsync(button);
    }

    public async Task PressAsync(PanelButton button)
    {
        await Presenter.ExecuteAsync(button, default);
        await WaitAsync(TimePerPress);
    }

    public async Task WaitAsync(TimeSpan time)
    {
        server.Advance(time);
        // Pushed events arrive in their own time; asking for the refresh here keeps a test's steps in order.
        Presenter.OnRealtimeConnected();
        await Presenter.Tick(default);
    }

    public void Dispose()
    {
        Presenter.Dispose();
        Client.Dispose();
    }

    private sealed class Wiretap(IHttpTransport network, List<(string Path, string? Refusal)> exchanges) : IHttpTransport
    {
        public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation)
        {
            var answer = await network.SendAsync(request, cancellation);
            var refusal = answer.Status is < 300 or 401 ? null : request.Body + answer.Body;
            // The socket may renew the session from another thread; an expired token is no refusal of the action.
            lock (exchanges)
                exchanges.Add((new Uri(request.Url).AbsolutePath, refusal));
            return answer;
        }
    }
}
