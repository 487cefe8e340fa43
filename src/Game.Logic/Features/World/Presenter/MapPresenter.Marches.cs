/*
 * Takes a march from its composer to the server and back. A tile's button or a battle report
 * creates the MarchComposer, AdjustComposer changes it, and SendAsync turns it into a request. The
 * server answers these actions with a whole city, which ApplyAction takes in before anything is
 * read from it or redrawn. Tiles that an action changed, or that the server contradicted, are
 * invalidated in the cache.
 */
using System.Globalization;
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

// Composing, sending, repeating and recalling marches, and moving the city itself.
public sealed partial class MapPresenter
{
    private const int RepeatSearchRadius = 24;

    private void OpenComposer(MapButton button)
    {
        // Item holds the kind and, after a colon, optional minutes to wait: a second piece of "30"
        // gives 30, while a missing or unreadable one gives 0.
        var pieces = button.Item.Split(':');
        var wait = int.TryParse(pieces.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out var minutes) ? minutes : 0;
        OpenComposer(new MarchComposer(
            pieces[0], button.X, button.Y, button.Id, wait, button.Fortress, button.RemainingCapacity));
    }

    private void OpenComposer(MarchComposer march)
    {
        Composer = march;
        // With the target selected, a fetch that brings its chunk also redraws the panel.
        Selected = (march.X, march.Y);
        Open(MapPanelMode.Compose);
    }

    /// <summary>Applies one of the composer's own buttons; false when the button is none of them or does not apply.</summary>
    private bool AdjustComposer(MapButton button, CityCatalog catalog)
    {
        // True asks the caller for a redraw. It is returned even when no composer is held, which
        // then changes nothing.
        switch (button.Action)
        {
            case MapAction.ComposeLess:
                Composer?.Less();
                return true;
            case MapAction.ComposeMore:
                Composer?.More();
                return true;
            case MapAction.ComposeHero:
                Composer?.NextHero(MarchComposer.FreeHeroes(catalog, State));
                return true;
            case MapAction.ComposeFormation:
                Composer?.NextFormation(catalog.Marches);
                return true;
            case MapAction.ComposeWait:
                Composer?.NextWait(MapTexts.RallyWaits(catalog));
                return true;
            case MapAction.ToggleHunter when button.Enabled && HeroesToPick(catalog) is { } heroes:
                // The button may have been drawn before the city last changed, so the hero must
                // still be among those on offer.
                if (heroes.Contains(button.Item))
                    Composer?.ToggleHunter(button.Item);
                return true;
            case MapAction.AutoHunters when HeroesToPick(catalog) is { } heroes:
                Composer?.AutoHunters(heroes, State);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Null means that this march picks no hunters, and the buttons for them then count as not
    /// applying.
    /// </summary>
    private List<string>? HeroesToPick(CityCatalog catalog) => Composer switch
    {
        { Kind: MarchComposer.Hunt } => MarchComposer.FreeHeroes(catalog, State),
        not null when Mode == MapPanelMode.ContestFormation => MapTexts.ContestHeroes(catalog, State),
        _ => null,
    };

    private async Task SendAsync(MarchComposer march, CityCatalog catalog, CancellationToken cancellation)
    {
        // Worked out from the city as held now, before the wait, and kept within the march's
        // limit.
        var troops = march.Troops(catalog, State, march.Limit(State));
        ShowMessage(Texts.Get(TextKeys.CityWorking));
        // Every kind other than a rally or a join goes out as an ordinary march.
        var answer = await (march.Kind switch
        {
            MarchComposer.Rally => api.RallyAsync(march.RallyRequest(troops), cancellation),
            MarchComposer.Join => api.JoinRallyAsync(march.JoinRequest(troops), cancellation),
            _ => api.MarchAsync(march.Request(troops), cancellation),
        });
        if (ApplyAction(answer) is { } city)
        {
            // The answer lists the marches without marking the new one, so the latest stage start
            // is taken: of stages begun at 10:02 and 10:07, the second gives the time shown.
            // Without marches, newest is null.
            var newest = city.World?.Marches?.MaxBy(sent => sent.StageStartedAt);
            ShowMessage(Texts.Format(TextKeys.MapSent, MapTexts.Until(newest?.StageEndsAt, Now)));
            OpenMarches();
        }
        else if (answer.Code is ErrorCodes.TargetGone or ErrorCodes.TargetBusy)
        {
            // The refusal shows that the cached tile is out of date.
            Cache.Invalidate(march.X, march.Y);
        }
    }

    private async Task RecallAsync(Guid march, CancellationToken cancellation)
    {
        if (ApplyAction(await api.RecallAsync(march, cancellation)) is null)
            return;
        ShowMessage(Texts.Get(TextKeys.MapRecalled));
        // The panel may list the march, whose state in the city has just changed.
        RenderPanel();
    }

    private async Task CancelRallyAsync(Guid rally, CancellationToken cancellation)
    {
        if (ApplyAction(await api.CancelRallyAsync(rally, cancellation)) is null)
            return;
        ShowMessage(Texts.Get(TextKeys.MapRecalled));
        // The held list still contains the cancelled rally. The marches panel needs no such list,
        // as it draws on the city just taken in.
        rallies = null;
        Open(MapPanelMode.Marches);
    }

    private async Task TeleportAsync(MapButton button, CancellationToken cancellation)
    {
        // Must be read before ApplyAction, which replaces the held city and with it the old
        // position.
        var from = State.City?.World;
        ShowMessage(Texts.Get(TextKeys.CityWorking));
        var answer = await api.TeleportAsync(button.Item, button.X, button.Y, cancellation);
        if (ApplyAction(answer)?.World is { } to)
        {
            // Both ends are stale after a move: the city has left one tile and now stands on the
            // other.
            if (from is not null)
                Cache.Invalidate(from.X, from.Y);
            Cache.Invalidate(to.X, to.Y);
            ShowMessage(Texts.Format(TextKeys.MapMoved, to.X, to.Y));
            view.LookAt(to.X, to.Y);
            Selected = (to.X, to.Y);
            RenderPanel();
        }
        else if (answer.Code == ErrorCodes.TileUnavailable)
        {
            // The cache showed a tile as usable that the server refused.
            Cache.Invalidate(button.X, button.Y);
        }
    }

    /// <summary>Composes a report's march again, against the nearest target of the same sort.</summary>
    private async Task RepeatMarchAsync(
        BattleReportDto previous, MapGrid grid, CityCatalog catalog, CancellationToken cancellation)
    {
        var summary = previous.Summary;
        // Asks the server rather than trusting the cache, around the place of the old battle. On
        // null the error is already on show.
        if (await SurveyAsync(grid, summary.X, summary.Y, RepeatSearchRadius, cancellation) is not { } nearestFirst)
            return;
        if (nearestFirst.Find(thing => IsLikeTarget(thing, summary)) is not { } target)
        {
            ShowMessage(Texts.Get(MapKeys.RepeatNoTarget));
            return;
        }
        var march = new MarchComposer(summary.Kind, target.X, target.Y);
        // Without a request of its own, the report's attacker units are added up by id: stacks of
        // 40 and 60 of one unit become 100, and empty stacks are left out. Nothing is sent here;
        // the player still has to press send.
        march.UsePrevious(previous.Repeat ?? RequestOf(previous), catalog, State);
        view.LookAt(target.X, target.Y);
        OpenComposer(march);
    }

    /// <summary>
    /// For gathering, the summary's family is the resource. A monster must be of the same family
    /// and no stronger: after one of level 5, levels 5 and 3 will do, but 6 will not.
    /// </summary>
    private static bool IsLikeTarget(MapObjectDto thing, ReportSummaryDto summary) => summary.Kind == ReportKinds.Gather
        ? IsFreeNode(thing, summary.Family)
        : thing.Kind == MapTexts.KindMonster && thing.Family == summary.Family && thing.Level <= summary.MonsterLevel;

    /// <summary>The march that a report describes, for those that do not carry their own request.</summary>
    private static MarchRequest RequestOf(BattleReportDto report) => new()
    {
        Hero = report.Hero,
        Formation = report.Formation,
        Troops = (report.Attacker ?? []).Where(unit => unit.Count > 0)
            .GroupBy(unit => unit.Id)
            .ToDictionary(stacks => stacks.Key, stacks => stacks.Sum(unit => unit.Count)),
    };
}
