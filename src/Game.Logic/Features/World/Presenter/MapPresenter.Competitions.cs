/*
 * Keeps one competition in memory and lets the player enter it. LoadContestAsync fetches it, for a
 * button or for Tick's periodic refresh. OpenContestFormation prepares the fort, the troop types
 * and a composer, from which ContestActionAsync builds its request before loading the competition
 * again.
 */
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

// The competition on show, which is reloaded while it stays open, and the formation that enters it.
public sealed partial class MapPresenter
{
    public static readonly TimeSpan ContestRefresh = TimeSpan.FromSeconds(10);

    private CompetitionDto? contest;
    /// <summary>
    /// Null when the button named no fort.
    /// </summary>
    private string? contestFort;
    private HashSet<string> contestTypes = [];
    private DateTimeOffset nextContestRefresh;

    /// <param name="refresh">Nobody asked for this load, so it fails silently and never takes the panel back.</param>
    private async Task LoadContestAsync(string kind, bool refresh, CancellationToken cancellation)
    {
        // Set before the call, so the interval runs from start to start: a load begun at second 0
        // that takes 3 seconds is followed by one at 10, not 13. A failed load waits as long.
        nextContestRefresh = Now + ContestRefresh;
        var answer = await api.CompetitionAsync(kind, cancellation);
        // Tested after the wait, because the player may have left the panel or opened another
        // competition meanwhile.
        if (refresh && (Mode != MapPanelMode.Contest || contest?.Event != kind))
            return;
        if (answer.Value is not null)
        {
            contest = answer.Value;
            Open(MapPanelMode.Contest);
        }
        else if (!refresh)
        {
            ShowError(answer.Code);
        }
    }

    private void OpenContestFormation(string fort)
    {
        if (contest is null || services.Catalog is not { } catalog)
            return;
        var war = contest.Event == CompetitionKinds.War;
        contestFort = fort == "" ? null : fort;
        contestTypes = [.. MapTexts.ContestTypes(catalog, fortress: war)];
        // The zeros are no target: the request built from this composer carries no coordinates.
        Composer = new MarchComposer(MarchComposer.Attack, 0, 0, fortress: war);
        Composer.AutoHunters(MapTexts.ContestHeroes(catalog, State), State);
        Open(MapPanelMode.ContestFormation);
    }

    private void ToggleContestType(string type)
    {
        // Remove returns false when the type was not in the set, which is when it has to be added.
        if (!contestTypes.Remove(type))
            contestTypes.Add(type);
        RenderPanel();
    }

    private async Task ContestActionAsync(string kind, string step, CancellationToken cancellation)
    {
        // FormationRequest puts its own action in place of the step, registering for the arena and
        // fighting elsewhere. Without a composer or catalog the step is sent as it is.
        var request = step == ContestSteps.Formation && Composer is not null && services.Catalog is { } catalog
            ? FormationRequest(kind, Composer, catalog)
            : new CompetitionRequest { Event = kind, Action = step };
        if (ApplyAction(await api.CompetitionActionAsync(request, cancellation)) is null)
            return;
        await LoadContestAsync(kind, refresh: false, cancellation);
        // Comes after the reload, and names the action sent rather than the button's step.
        ShowMessage(Texts.Get(MapKeys.ContestDone(request.Action)));
    }

    private CompetitionRequest FormationRequest(string kind, MarchComposer formation, CityCatalog catalog) => new()
    {
        Event = kind,
        Action = kind == CompetitionKinds.Arena ? ContestSteps.Register : ContestSteps.Fight,
        Fort = contestFort,
        Formation = formation.Formation,
        Heroes = [.. formation.Hunters],
        Troops = formation.Troops(catalog, State, formation.Limit(State), contestTypes),
    };
}
