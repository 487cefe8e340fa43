using System.Globalization;
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.World.Panels;

namespace Game.Logic.Features.World.Presenter;

// Hands the view what changed: the header, the objects, the marches and the side panel.
public sealed partial class MapPresenter
{
    // A march that moved less than this many decimals of its route is not worth drawing again.
    private const int PositionDecimals = 4;

    private List<MapObjectVisual> shownObjects = [];
    private List<(Guid Id, string State, double Position)> shownMarches = [];
    private MapPanel? shownPanel;

    /// <summary>Where a march is on its route: 0 at home and 1 at its target.</summary>
    public static double Position(MarchDto march, DateTimeOffset now) => march.State switch
    {
        MapTexts.MarchStateOutbound => JobTime.Done(march.StageStartedAt, march.StageEndsAt, now),
        MapTexts.MarchStateReturning => 1 - JobTime.Done(march.StageStartedAt, march.StageEndsAt, now),
        _ => 1,
    };

    private void ApplyCity(CityResponse answer)
    {
        // An answer that was overtaken is refused, so the header is drawn from the city that is held.
        State.Apply(answer);
        view.ShowHeader(MapTexts.Header(Texts, State.City ?? answer, Now, services.Catalog?.Marches ?? new()));
    }

    private void RenderObjects()
    {
        var objects = Cache.ObjectsIn(wanted).Select(thing => MapTexts.Visual(thing, Texts, services.Catalog)).ToList();
        if (objects.SequenceEqual(shownObjects))
            return;
        shownObjects = objects;
        view.ShowObjects(objects);
    }

    private void RenderMarches(DateTimeOffset now)
    {
        var places = Marches.Select(march => (march.Id, march.State, Math.Round(Position(march, now), PositionDecimals)));
        if (places.SequenceEqual(shownMarches))
            return;
        shownMarches = [.. places];
        view.ShowMarches(Marches.ConvertAll(march => new MarchVisual(
            march.Id, march.FromX, march.FromY, march.ToX, march.ToY, Position(march, now), march.Kind, march.State)));
    }

    /// <summary>
    /// The lists of armies on the move count down, and so do a tile's shield, monster or boss and the weekly hunt. Each
    /// countdown turns over at a moment of its own, a fraction of a second off the clock's whole seconds, so a page drawn
    /// again on those would read up to a second high. It is built every frame instead, even while an action waits for the
    /// server, and shown when anything in it changed.
    /// </summary>
    private void RenderCountdowns()
    {
        if (Mode is not (MapPanelMode.Marches or MapPanelMode.Rallies or MapPanelMode.Tile or MapPanelMode.HuntRotation)
            || Grid is null || services.Catalog is not { } catalog)
        {
            return;
        }
        if (PanelOfMode(Grid, catalog) is { } panel && !(shownPanel is { } shown && ReadsAlike(shown, panel)))
            Show(panel);
    }

    private void Open(MapPanelMode mode)
    {
        Mode = mode;
        RenderPanel();
    }

    private void RenderPanel()
    {
        if (Grid is not null && services.Catalog is { } catalog && PanelOfMode(Grid, catalog) is { } panel)
            Show(panel);
    }

    private void Show(MapPanel panel)
    {
        shownPanel = panel;
        view.ShowPanel(panel);
    }

    private static bool ReadsAlike(MapPanel one, MapPanel other) =>
        (one.Title, one.Subtitle, one.Page, one.PinLabel, one.Illustration, one.WorldSize, one.RewardTitle)
        == (other.Title, other.Subtitle, other.Page, other.PinLabel, other.Illustration, other.WorldSize, other.RewardTitle)
        && one.Body.SequenceEqual(other.Body) && one.Buttons.SequenceEqual(other.Buttons)
        && one.Portraits.SequenceEqual(other.Portraits) && one.Forts.SequenceEqual(other.Forts)
        && one.Rewards.SequenceEqual(other.Rewards);

    /// <summary>Null leaves the screen as it is. A mode with nothing to show gives way to the selected tile.</summary>
    private MapPanel? PanelOfMode(MapGrid grid, CityCatalog catalog) => Mode switch
    {
        MapPanelMode.Compose when Composer is { } march && State.IsLoaded => OnPage(
            MapTexts.Compose(catalog, State, Texts, march, Cache.At(march.X, march.Y), Cache.Knows(march.X, march.Y), Now),
            march.Kind, march.X, march.Y),
        MapPanelMode.Marches => OnPage(MapTexts.Marches(State, Texts, Now)),
        MapPanelMode.Reports => OnPage(MapTexts.Reports(reports, Texts)),
        MapPanelMode.Report when report is not null => OnPage(MapTexts.Report(report, Texts), report.Summary.Id),
        MapPanelMode.Pins when pins.Moving => null,
        MapPanelMode.Pins => OnPage(
            new PinsPanel(pins, grid, Texts).Compose(InAlliance), pins.Shared, pins.Slot, pins.Location),
        MapPanelMode.Forts when forts is not null =>
            OnPage(MapTexts.FortOverview(forts, grid.Size, chosenFortPrize, Texts), chosenFortPrize),
        MapPanelMode.Contest when contest is not null => OnPage(MapTexts.ContestDisplay(contest, Texts, Now), contest.Event),
        MapPanelMode.ContestFormation when Composer is not null && contest is not null => OnPage(
            MapTexts.ContestFormationPanel(catalog, State, Texts, Composer, contest.Event, contestTypes),
            contest.Event, contestFort),
        MapPanelMode.HuntRotation when weeklyHunt is not null => OnPage(MapTexts.HuntRotation(weeklyHunt, grid, Texts, Now)),
        MapPanelMode.Rallies => OnPage(MapTexts.Rallies(rallies, State, Texts, Now)),
        _ => Selected is { } tile ? PanelOfTile(grid, catalog, tile.X, tile.Y) : null,
    };

    private MapPanel PanelOfTile(MapGrid grid, CityCatalog catalog, int x, int y)
    {
        var panel = MapTexts.Panel(grid, catalog, State, Texts, x, y, Cache.At(x, y), Cache.Knows(x, y), Now);
        var pinnable = pins.Own is null ? panel : new PinsPanel(pins, grid, Texts).WithPinButtons(panel, x, y);
        return Paged(pinnable, MapPanelMode.Tile, x, y);
    }

    private MapPanel OnPage(MapPanel panel, params object?[] subject) => Paged(panel, Mode, subject);

    /// <summary>Names the page by its mode and what it is about, which its title may share with other pages.</summary>
    private static MapPanel Paged(MapPanel panel, MapPanelMode mode, params object?[] subject) => panel with
    {
        Page = string.Join(' ', subject.Prepend(mode).Select(part => Convert.ToString(part, CultureInfo.InvariantCulture))),
    };
}
