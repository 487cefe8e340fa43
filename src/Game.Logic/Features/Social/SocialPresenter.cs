/*
 * Keeps what the social panels show: which one is open, its tab and inputs, and the last answer of
 * each server call. OpenAsync and TabAsync record the player's choice and then load; the loads
 * pass through Fetch, which stores the answer and raises Changed, and Display turns the state into
 * something to draw. Panel also decides what an input or a tab means, so code that has waited for
 * a call checks it again before touching the inputs. The state has no locks; Enqueue and
 * SuspectMissedChat are the entries for other threads.
 */
namespace Game.Logic.Features.Social;

/// <summary>Runs a call that answers with the city, under the city's busy rule. True when the city took the answer.</summary>
public delegate Task<bool> CityAction(CityCall call, CancellationToken cancellation);

/// <summary>The state and server calls of the five social panels. It has no view: the city screen draws them.</summary>
/// <param name="go">Leaves for "map", "alliance", "city" or a building.</param>
/// <param name="message">Shows a passing message.</param>
/// <param name="me">The player's id, once the city is known.</param>
public sealed partial class SocialPresenter(
    ClientServices services, SocialApi api, CityAction cityAction, Func<string, Task> go, Action<string> message, Func<Guid?> me)
{
    /// <summary>
    /// Shared by the panels, whose meanings differ: input 0 is a search, an alliance name or a
    /// code, and input 1 the alliance tag. The chat's draft is kept in chatDrafts instead.
    /// </summary>
    private readonly string[] inputs = ["", ""];
    /// <summary>
    /// Kept by board, so a late answer lands under the board it was asked for, even if the player
    /// has moved on.
    /// </summary>
    private readonly Dictionary<string, RankingResponse> rankings = [];

    public int? Panel { get; private set; }
    public string AllianceTab { get; private set; } = SocialTabs.Members;
    public string MissionsTab { get; private set; } = SocialTabs.Daily;
    public string Board { get; private set; } = RankingBoards.Power;

    /// <summary>
    /// Null until the first load. After that, a null Alliance inside the answer means that the
    /// player has none.
    /// </summary>
    public AllianceResponse? Alliance { get; private set; }
    public AllianceListResponse? Search { get; private set; }
    public MissionsResponse? MissionsData { get; private set; }
    public MailResponse? MailData { get; private set; }

    /// <summary>Something that a panel or the social bar shows has changed. Only the city screen clears it.</summary>
    public bool Changed { get; set; }

    private Texts Texts => services.Texts;

    public RankingResponse? Ranking(string board) => rankings.GetValueOrDefault(board);

    /// <summary>
    /// An index out of range reads as empty text.
    /// </summary>
    public string Input(int index) =>
        IsDraft(index) ? chatDrafts.GetValueOrDefault(DraftKey, "") : inputs.ElementAtOrDefault(index) ?? "";

    public void SetInput(int index, string? value)
    {
        // Setting the same text again stops here and does not raise Changed.
        if (index < 0 || index >= inputs.Length || value == Input(index))
            return;

        if (IsDraft(index))
            chatDrafts[DraftKey] = value ?? "";
        else
            inputs[index] = value ?? "";
        Changed = true;
    }

    public Task OpenAsync(int panel, CancellationToken cancellation)
    {
        // Opening the same panel again keeps what was typed. Close sets Panel to null, so opening
        // after it starts with empty inputs, while chat drafts survive.
        if (Panel != panel)
            Array.Fill(inputs, "");
        // Set before the load, so the panel can be drawn with earlier data while the answer is on
        // its way.
        Panel = panel;
        Changed = true;
        return panel switch
        {
            SocialPanels.Alliance => LoadAllianceAsync(cancellation),
            SocialPanels.Missions => LoadMissionsAsync(cancellation),
            SocialPanels.Rankings => LoadRankingAsync(Board, cancellation),
            SocialPanels.Mail => LoadMailAsync(cancellation),
            SocialPanels.Chat => LoadChatAsync(cancellation),
            _ => Task.CompletedTask,
        };
    }

    public void Close() => Panel = null;

    public PanelDisplay? Display(CityCatalog catalog, CityState state, DateTimeOffset now) => Panel switch
    {
        SocialPanels.Alliance => SocialTexts.Alliance(catalog, state, this, Texts, now),
        SocialPanels.Missions => SocialTexts.Missions(catalog, this, Texts, now),
        SocialPanels.Rankings => SocialTexts.Rankings(this, Texts),
        SocialPanels.Mail => SocialTexts.Mail(catalog, this, Texts),
        SocialPanels.Chat => SocialTexts.Chat(catalog, state, this, Texts, now),
        _ => null,
    };

    private bool IsDraft(int index) => index == 0 && Panel == SocialPanels.Chat;

    private async Task TabAsync(string tab, CancellationToken cancellation)
    {
        // Raised before any wait, so the chosen tab shows at once. Alliance and missions tabs just
        // switch the view; boards and channels also load.
        Changed = true;
        switch (Panel)
        {
            case SocialPanels.Alliance:
                AllianceTab = tab;
                break;
            case SocialPanels.Missions:
                MissionsTab = tab;
                break;
            case SocialPanels.Rankings:
                Board = tab;
                await LoadRankingAsync(tab, cancellation);
                break;
            case SocialPanels.Chat:
                await SwitchChannelAsync(tab, cancellation);
                break;
        }
    }

    private async Task LoadAllianceAsync(CancellationToken cancellation)
    {
        var loaded = await Fetch(api.MineAsync(cancellation), TakeAlliance);
        // A player without an alliance needs a list to choose from, so an empty search fills it
        // once. Results already there are kept.
        if (loaded && Alliance?.Alliance is null && Search is null)
            await SearchAsync("", cancellation);
    }

    private void TakeAlliance(AllianceResponse mine)
    {
        Alliance = mine;
        // Passes null when the player has no alliance, which makes FollowAlliance forget the chat
        // of one just left.
        FollowAlliance(mine.Alliance?.Id);
    }

    private Task SearchAsync(string query, CancellationToken cancellation) =>
        Fetch(api.SearchAsync(query, cancellation), found => Search = found);

    private Task LoadMissionsAsync(CancellationToken cancellation) =>
        Fetch(api.MissionsAsync(cancellation), missions => MissionsData = missions);

    private Task LoadRankingAsync(string board, CancellationToken cancellation) =>
        Fetch(api.RankingAsync(board, cancellation), ranking => rankings[board] = ranking);

    private Task LoadMailAsync(CancellationToken cancellation) => Fetch(api.MailAsync(cancellation), mail => MailData = mail);

    /// <summary>Applies a call's answer; a failure is shown and leaves what was loaded before.</summary>
    private async Task<bool> Fetch<T>(Task<ApiResult<T>> call, Action<T> apply, bool showErrors = true)
        where T : class
    {
        var result = await call;
        // A success that carries no value counts as a failure too, so apply never receives null.
        if (result is not { IsOk: true, Value: { } answer })
        {
            if (showErrors)
                message(Texts.Error(result.Code));
            return false;
        }

        apply(answer);
        Changed = true;
        return true;
    }
}
