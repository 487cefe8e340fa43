/*
 * Sets up the social presenter with its own signed-in client and a separate test city. The
 * constructor scripts the routes the presenter reads, and passes it callbacks that write to Shown
 * instead of to a screen. A test changes the answer objects, opens a panel or pushes realtime
 * events, and then reads Panel or Shown. The city is not served by the server; it only supplies
 * the catalog and state that Panel is drawn from.
 */
namespace Game.Logic.Tests.Support;

/// <summary>A social presenter over the real API and a scripted server, hosted as the city screen would host it.</summary>
public sealed class TestSocial
{
    public const string OtherId = "00000000-0000-0000-0000-0000000000bb";

    public static readonly Guid Other = new(OtherId);

    public TestSocial()
    {
        var services = Client.Services;
        Presenter = new SocialPresenter(services, services.Social, ActAsync, GoAsync, Shown.Add, () => TestClient.Me);
        Town.Data.Social = new() { ChatMaxLength = 200, DonationsPerDay = 5 };
        // Answers posts with an empty object, so a test need script only the ones whose answer
        // matters to it.
        Server.AnyPost = _ => new object();
        // The lambda reads Mine when it runs, so an alliance assigned after construction is the
        // one served.
        Server.On(ApiRoutes.Alliances.Mine, _ => Mine);
        Server.On(ApiRoutes.Alliances.Search, _ => Found);
        Server.On(ApiRoutes.Missions.Get, _ => Missions);
        Server.On(ApiRoutes.Missions.Mail, _ => Mailbox);
        Server.On(ApiRoutes.Chat.Private, _ => Privates);
        foreach (var channel in ChatChannels.All) Server.On(ApiRoutes.Chat.HistoryOf(channel), new ChatHistoryResponse());
    }

    public TestClient Client { get; } = new();
    public TestCity Town { get; } = new();
    public SocialPresenter Presenter { get; }
    public ScriptedTransport Server => Client.Server;

    /// <summary>The passing messages, and the destinations that the presenter left for.</summary>
    public List<string> Shown { get; } = [];

    /// <summary>
    /// The signed-in player leads the alliance through MyRank alone; Members lists only Beto.
    /// </summary>
    public AllianceResponse Mine { get; set; } = new()
    {
        Alliance = new() { Id = Guid.NewGuid(), Tag = "LOB", Name = "Lobos" },
        MyRank = AllianceNames.Leader,
        Members = [new() { PlayerId = Other, Name = "Beto", Rank = 2 }],
    };

    public AllianceListResponse Found { get; } = new();
    public MissionsResponse Missions { get; } = new();
    public MailResponse Mailbox { get; } = new();
    public PrivateChatsResponse Privates { get; } = new();

    /// <summary>The open panel, checked for missing texts.</summary>
    public PanelDisplay Panel => Presenter.Display(Town.Catalog, Town.State, TestCity.Now)!.Complete();

    /// <summary>
    /// Opens the panel first, since the tab is pressed on what is open, and returns it through
    /// Panel, which also checks its texts.
    /// </summary>
    public async Task<PanelDisplay> OpenAsync(int panel, string? tab = null)
    {
        await Presenter.OpenAsync(panel, default);
        if (tab is not null) await PressAsync(SocialVerbs.Tab, tab);
        return Panel;
    }

    /// <summary>
    /// Makes the button by hand, so the verb runs whether or not the open panel shows such a
    /// button.
    /// </summary>
    public Task PressAsync(string verb, string target = "") =>
        Presenter.ExecuteAsync(PanelButton.Plain(PanelAction.Social, "", verb, target), default);

    /// <summary>Pushes events and drains them, telling whether the city was asked to refresh.</summary>
    public bool Push(string type, params RealtimeData?[] events)
    {
        // All events are queued before the single Drain, so the result speaks for the whole batch
        // and not for each event.
        foreach (var data in events) Presenter.Enqueue(new RealtimeMessage { Type = type, Data = data });
        return Presenter.Drain();
    }

    public bool Hear(params IEnumerable<ChatMessageDto> messages) =>
        Push(RealtimeProtocol.ChatMessage, [.. messages.Select(message => new RealtimeData { Chat = message })]);

    /// <summary>
    /// Plays the city's part in running a call: a failure leaves its error text in Shown and
    /// returns false, while a success leaves no message.
    /// </summary>
    private async Task<bool> ActAsync(CityCall call, CancellationToken cancellation)
    {
        var result = await call(cancellation);
        if (!result.IsOk) Shown.Add(TestCity.Texts.Error(result.Code));
        return result.IsOk;
    }

    private Task GoAsync(string destination)
    {
        Shown.Add(destination);
        return Task.CompletedTask;
    }
}
