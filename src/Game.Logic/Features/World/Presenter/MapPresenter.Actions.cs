/*
 * Turns a press on a side-panel button into a server call, a change on the spot or nothing.
 * ExecuteAsync matches the action against what the presenter holds, and hands whatever no case
 * takes to ExecuteAtOnce, whose default offers it to the composer. Panels filled by the server go
 * through OpenAsync, which opens them once the answer is kept. Actions that must not overlap go
 * through WhileBusyAsync, and those answered with a city pass it to ApplyAction, where null means
 * stop.
 */
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

// Dispatches the side panel's buttons, and opens the panels whose contents come from the server.
public sealed partial class MapPresenter
{
    /// <summary>
    /// Set and cleared by WhileBusyAsync alone. Once the city is loaded, Tick starts no reload or
    /// chunk fetch while it is set.
    /// </summary>
    private bool busy;
    private ReportsResponse? reports;
    private BattleReportDto? report;
    private RalliesResponse? rallies;
    private HuntRotationDto? weeklyHunt;
    private FortsDto? forts;
    /// <summary>
    /// A position in the held list of prizes, taken from the button's X. Each newly loaded list
    /// resets it, since the same position may then be another prize.
    /// </summary>
    private int chosenFortPrize = MapTexts.NoPrize;

    /// <summary>Acts on a button. One that does not apply just now does nothing and says nothing.</summary>
    public Task ExecuteAsync(MapButton button, CancellationToken cancellation)
    {
        // An empty id stands for a button that names no march, rally or report.
        var (enabled, hasId) = (button.Enabled, button.Id != Guid.Empty);
        // A case whose guard fails falls to the last one: a recall without an id reaches
        // ExecuteAtOnce, where the composer does not know it either, so nothing happens. The
        // patterns also copy the fields they test into locals, so an action keeps working on what
        // was held at the press, even if a field changes while it waits.
        return button.Action switch
        {
            MapAction.Forts => OpenFortsAsync(cancellation),
            MapAction.FortSendPrize when forts?.Prizes?.ElementAtOrDefault(chosenFortPrize) is { } prize =>
                WhileBusyAsync(() => SendFortPrizeAsync(prize, button.Id, cancellation)),
            MapAction.RepeatMarch when (report, Grid, services.Catalog) is ({ } previous, { } grid, { } catalog) =>
                WhileBusyAsync(() => RepeatMarchAsync(previous, grid, catalog, cancellation)),
            MapAction.Pin when enabled => ExecutePinAsync(button, cancellation),
            MapAction.Teleport when enabled && button.Item != "" => WhileBusyAsync(() => TeleportAsync(button, cancellation)),
            MapAction.Send when enabled && State.IsLoaded && (Composer, services.Catalog) is ({ } march, { } catalog) =>
                WhileBusyAsync(() => SendAsync(march, catalog, cancellation)),
            MapAction.Recall when hasId => WhileBusyAsync(() => RecallAsync(button.Id, cancellation)),
            MapAction.CancelRally when hasId => WhileBusyAsync(() => CancelRallyAsync(button.Id, cancellation)),
            MapAction.Reports => OpenReportsAsync(cancellation),
            MapAction.Report when hasId =>
                OpenAsync(MapPanelMode.Report, api.GetReportAsync(button.Id, cancellation), answer => report = answer),
            MapAction.Rallies => OpenAsync(MapPanelMode.Rallies, api.GetRalliesAsync(cancellation), answer => rallies = answer),
            MapAction.HuntRotation when enabled && !busy =>
                OpenAsync(MapPanelMode.HuntRotation, api.HuntRotationAsync(cancellation), answer => weeklyHunt = answer),
            MapAction.ContestOpen when enabled && !busy => LoadContestAsync(button.Item, refresh: false, cancellation),
            MapAction.ContestAct when enabled && contest is { } shown =>
                WhileBusyAsync(() => ContestActionAsync(shown.Event, button.Item, cancellation)),
            _ => ExecuteAtOnce(button),
        };
    }

    /// <summary>
    /// The composer is dropped only when the reports arrive; a failed call leaves it as it was.
    /// </summary>
    public Task OpenReportsAsync(CancellationToken cancellation) =>
        OpenAsync(MapPanelMode.Reports, api.GetReportsAsync(cancellation), answer => (reports, Composer) = (answer, null));

    /// <summary>The buttons that need no server.</summary>
    private Task ExecuteAtOnce(MapButton button)
    {
        switch (button.Action)
        {
            case MapAction.Close:
                ClosePanel();
                break;
            case MapAction.BackToCity or MapAction.EnterCity:
                BackToCity();
                break;
            case MapAction.PlayerProfile:
                // Profiles are shown by the city screen; the map comes back to the same tile afterwards.
                services.RequestedProfileTile = services.RequestedMapPoint = (button.X, button.Y);
                BackToCity();
                break;
            case MapAction.FortGo:
                Visit(button.X, button.Y);
                break;
            // Ignored while busy, so the choice stays put while a prize is being sent.
            case MapAction.FortPrize when !busy:
                chosenFortPrize = button.X;
                RenderPanel();
                break;
            case MapAction.Marches:
                OpenMarches();
                break;
            case MapAction.Compose when button.Enabled && button.Item != "":
                OpenComposer(button);
                break;
            case MapAction.ContestForm when button.Enabled && !busy:
                OpenContestFormation(button.Item);
                break;
            // The set of types belongs to the formation panel, which fills it on opening.
            case MapAction.ContestUnit when Mode == MapPanelMode.ContestFormation:
                ToggleContestType(button.Item);
                break;
            // Shows the competition already held without asking the server; if its refresh has
            // fallen due meanwhile, Tick reloads it.
            case MapAction.ContestBack:
                Open(MapPanelMode.Contest);
                break;
            default:
                // Buttons refused by a guard above end here too. AdjustComposer returns false for
                // them, which spares a redraw.
                if (services.Catalog is { } catalog && AdjustComposer(button, catalog))
                    RenderPanel();
                break;
        }
        return Task.CompletedTask;
    }

    private Task OpenFortsAsync(CancellationToken cancellation) => OpenAsync(
        MapPanelMode.Forts, api.FortsAsync(cancellation), answer => (forts, chosenFortPrize) = (answer, MapTexts.NoPrize));

    private async Task SendFortPrizeAsync(FortPrizeDto prize, Guid member, CancellationToken cancellation)
    {
        var request = new SendFortPrizeRequest { Fort = prize.Fort, Week = prize.Week, Player = member };
        if (ApplyAction(await api.SendFortPrizeAsync(request, cancellation)) is null)
            return;
        ShowMessage(Texts.Get(MapKeys.FortPrizeSent));
        // The action answered with a city, which does not replace the held forts, so the list is
        // asked for anew. This runs inside the busy action and therefore must not go through
        // WhileBusyAsync, which would drop it.
        await OpenFortsAsync(cancellation);
    }

    /// <summary>Opens a panel once its contents have arrived and been kept.</summary>
    private async Task OpenAsync<T>(MapPanelMode mode, Task<ApiResult<T>> call, Action<T> keep)
    {
        // The call is already under way when it is passed in. Until it answers, the panel on show
        // stays, and a failure changes neither the mode nor the kept contents.
        var answer = await call;
        if (answer.Value is not { } contents)
        {
            ShowError(answer.Code);
            return;
        }
        // Panels are drawn from the presenter's fields, so the new contents must be in place
        // before the panel opens.
        keep(contents);
        Open(mode);
    }

    /// <summary>Runs an action that changes something on the server, unless another is still running.</summary>
    private async Task WhileBusyAsync(Func<Task> action)
    {
        // A second press is dropped, not queued. Nothing is awaited between this test and setting
        // the flag.
        if (busy)
            return;
        busy = true;
        try
        {
            view.SetBusy(true);
            await action();
        }
        catch
        {
            // An exception does not tell whether the server carried the action out. The doubt
            // makes Tick reload the city, and only a reload begun no earlier than the doubt
            // settles it: with a doubt at second 5, one begun at second 4 leaves it standing and
            // one begun at second 6 clears it.
            doubtSince = Now;
            throw;
        }
        finally
        {
            // Runs after a failure as well; otherwise the panel would stay locked.
            busy = false;
            view.SetBusy(false);
        }
    }

    /// <summary>Takes in the city that an action answered with, or shows why it was refused and returns null.</summary>
    private CityResponse? ApplyAction(ApiResult<CityResponse> answer)
    {
        // No exception here, but the same uncertainty, so the city is reloaded as after a throw.
        if (answer.IsInconclusive)
            doubtSince = Now;
        if (answer.Value is { } city)
            ApplyCity(city);
        else
            ShowError(answer.Code);
        return answer.Value;
    }
}
