/*
 * Builds the panels for sending troops or a hunting party to a place on the map. Compose is the
 * way in: it hands a hunt to HuntTeam and every other kind to TroopMarch, then lets WithoutTarget
 * close the panel if the target is known to have gone. The choices are read from the
 * MarchComposer, while the catalogue and the city state tell what can be sent and how long it
 * travels. The small button and line helpers at the end also serve the competition formation
 * panel, so a change to them shows in both places.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Features.World.Panels;

// The panels in which a march or a hunting party is put together.
public static partial class MapTexts
{
    /// <param name="known">Whether the map has fetched the target's tile, so that finding nothing there means it has gone.</param>
    public static MapPanel Compose(
        CityCatalog catalog,
        CityState state,
        Texts texts,
        MarchComposer composer,
        MapObjectDto? target,
        bool known,
        DateTimeOffset now)
    {
        // Both builders accept a null target, because the panel can open before the target's tile
        // has been fetched.
        var panel = composer.Kind == MarchComposer.Hunt
            ? HuntTeam(catalog, state, texts, composer, target, now)
            : TroopMarch(catalog, state, texts, composer, target, now);
        // Those who join a rally are sent to the rally, not to what stands on the leader's tile.
        var gone = known && target is null && composer.Kind != MarchComposer.Join;
        // With known false, a null target proves nothing, so the panel stays as it was built.
        return gone ? WithoutTarget(panel, texts) : panel;
    }

    /// <summary>
    /// Lists the troops that would go, then the travel time, then what matters for this kind of
    /// march. The march can be sent once at least one soldier is in it.
    /// </summary>
    private static MapPanel TroopMarch(
        CityCatalog catalog, CityState state, Texts texts, MarchComposer composer, MapObjectDto? target, DateTimeOffset now)
    {
        var capacity = composer.Limit(state);
        var troops = composer.Troops(catalog, state, capacity);
        var total = troops.Values.Sum();

        // The rows follow the catalogue's order, not the dictionary's, so a troop keeps its place
        // in the list when the share changes.
        List<MapLine> lines =
        [
            .. (catalog.Data.Troops ?? []).Where(troop => troops.ContainsKey(troop.Id))
                .Select(troop => MapLine.Figure(MapIcons.Troop(troop.Type), TroopLine(texts, troop.Id, troops[troop.Id]))),
            MapLine.Figure(MapIcons.Troops, texts.Format(
                TextKeys.MapComposeTotal, Formats.Amount(total), Formats.Amount(capacity), composer.Percent)),
        ];
        if (composer.Fortress)
            lines.Add(MapLine.Note(texts.Get(MapKeys.FortressTypes)));
        // The troops go along because the travel time is worked out from them as well as from the
        // distance.
        lines.Add(TravelLine(catalog, state, texts, composer, troops));
        // A kind without a case here, such as joining a rally, adds no line. Neither does
        // gathering while the target is unknown or holds no resource.
        switch (composer.Kind)
        {
            case MarchComposer.Gather when target?.Resource is { } resource:
                // The amount left on the tile is passed along with the troops, so the haul is
                // reckoned from both.
                var haul = Formats.Amount(MarchComposer.Gathers(catalog, troops, resource, target.Amount));
                lines.Add(MapLine.Figure(MapIcons.Resource(resource), texts.Format(
                    TextKeys.MapComposeGather, haul, CityTexts.ResourceName(texts, resource))));
                break;
            case MarchComposer.Attack:
                lines.Add(MapLine.Figure(
                    MapIcons.Loot, texts.Format(TextKeys.MapComposeLoad, Formats.Amount(MarchComposer.Load(catalog, troops)))));
                // This is the player's own shield, checked against now. The warning does not
                // disable the send button, and without a city, a place or a running shield it is
                // left out.
                if (state.City?.World?.ShieldUntil > now)
                    lines.Add(MapLine.Warning(texts.Get(TextKeys.MapAttackShield)));
                break;
            case MarchComposer.Rally:
                lines.Add(MapLine.Figure(MapIcons.Rally, texts.Format(MapKeys.ComposeWait, composer.WaitMinutes)));
                break;
        }

        // The coordinates come from the composer and not from the target, so the title is complete
        // even when the target is null.
        var title = texts.Format(TextKeys.MapComposeTitle, texts.Get(TextKeys.MarchKind(composer.Kind)), composer.X, composer.Y);
        return new MapPanel(title, "", lines, ComposeButtons(catalog, state, texts, composer, canSend: total > 0));
    }

    /// <summary>
    /// Builds the panel for a hunt, which takes heroes and no troops. Its portraits show the free
    /// heroes, with those already picked marked.
    /// </summary>
    public static MapPanel HuntTeam(
        CityCatalog catalog, CityState state, Texts texts, MarchComposer composer, MapObjectDto? target, DateTimeOffset now)
    {
        var free = MarchComposer.FreeHeroes(catalog, state);
        // A hero picked earlier may have become busy since, and is then left out of the party on
        // show.
        var picked = composer.Hunters.Where(free.Contains).ToList();
        var vigor = Vigor(state.City ?? new(), now, catalog.Marches);
        // With no target, or a level the catalogue does not know, the cost is zero and vigor does
        // not hold the hunt back.
        var cost = target is null ? 0 : catalog.Monster(target.Level)?.Vigor ?? 0;
        // The counts must agree, or the composer still holds a hero who cannot go: with three
        // hunters picked and one of them away, picked has two and sending is disabled. Vigor equal
        // to the cost is enough.
        var canSend = picked.Count > 0 && picked.Count == composer.Hunters.Count && vigor >= cost;
        // The empty troop list tells the travel time that only heroes are on the road.
        List<MapLine> lines =
        [
            MapLine.Fact(MapIcons.Vigor, texts.Format(TextKeys.MapComposeVigor, cost, vigor)),
            TravelLine(catalog, state, texts, composer, []),
        ];
        // A hunt repeated from its report opens even while every hero is away, and would show an empty roster without a word.
        if (free.Count == 0)
            lines.Insert(0, MapLine.Warning(texts.Get(MapKeys.HuntNoHeroes)));
        return new MapPanel(
            target?.Family is null ? texts.Get(TextKeys.MarchKind(MarchComposer.Hunt)) : MonsterTitle(texts, target),
            texts.Format(MapKeys.HuntParty, picked.Count, MarchRequest.MaxHuntHeroes),
            lines,
            [
                new MapButton(MapAction.Send, texts.Get(MapKeys.HuntSend), canSend),
                new MapButton(MapAction.AutoHunters, texts.Get(MapKeys.HuntAuto), free.Count > 0),
                Close(texts),
            ],
            Portraits: HeroPortraits(state, texts, free, picked));
    }

    // The server would only refuse a march on what the map has seen go, so the panel says so first and offers none.
    private static MapPanel WithoutTarget(MapPanel panel, Texts texts) => panel with
    {
        Body = [MapLine.Warning(texts.Error(ErrorCodes.TargetGone)), .. panel.Body],
        Buttons = [.. panel.Buttons.Select(button => button.Action == MapAction.Send ? button with { Enabled = false } : button)],
    };

    /// <summary>
    /// Puts the buttons in their fixed order: send, less and more, then hero and formation, then a
    /// rally's waiting time, and close at the end.
    /// </summary>
    private static List<MapButton> ComposeButtons(
        CityCatalog catalog, CityState state, Texts texts, MarchComposer composer, bool canSend)
    {
        List<MapButton> buttons = [new(MapAction.Send, texts.Get(TextKeys.MapSend), canSend), .. ShareButtons(texts, composer)];
        // Those who join a rally follow its leader's hero and formation.
        if (composer.Kind != MarchComposer.Join)
        {
            var hero = texts.Get(composer.Hero is null ? TextKeys.MapComposeNoHero : TextKeys.Hero(composer.Hero));
            // With no hero free there is nobody to change to, so the button still names the
            // current choice but cannot be tapped.
            var anyFree = MarchComposer.FreeHeroes(catalog, state).Count > 0;
            buttons.Add(new MapButton(MapAction.ComposeHero, texts.Format(TextKeys.MapComposeHero, hero), anyFree));
            buttons.Add(FormationButton(texts, composer));
        }
        if (composer.Kind == MarchComposer.Rally)
        {
            var label = texts.Format(MapKeys.ComposeWait, composer.WaitMinutes);
            // With a single waiting time in the catalogue there is nothing to switch to, so the
            // button only shows it.
            buttons.Add(new MapButton(MapAction.ComposeWait, label, RallyWaits(catalog).Count > 1));
        }
        buttons.Add(Close(texts));
        return buttons;
    }

    /// <summary>
    /// The composer decides where the share ends: at either end the matching button stays in place
    /// but is disabled.
    /// </summary>
    private static MapButton[] ShareButtons(Texts texts, MarchComposer composer) =>
    [
        new(MapAction.ComposeLess, texts.Get(TextKeys.MapLess), composer.CanSendLess),
        new(MapAction.ComposeMore, texts.Get(TextKeys.MapMore), composer.CanSendMore),
    ];

    private static MapButton FormationButton(Texts texts, MarchComposer composer) => new(
        MapAction.ComposeFormation,
        texts.Format(TextKeys.MapComposeFormation, texts.Get(TextKeys.Formation(composer.Formation))));

    /// <summary>
    /// One toggle for each hero, carrying the hero's id as its item. A picked hero stays enabled so
    /// that a full party can still be thinned out, while the others are disabled once MaxHuntHeroes
    /// is reached. A hero missing from the state is shown at level 1.
    /// </summary>
    private static List<MapButton> HeroPortraits(
        CityState state, Texts texts, List<string> heroes, IReadOnlyList<string> picked) =>
        heroes.ConvertAll(hero => new MapButton(
            MapAction.ToggleHunter,
            texts.Format(
                MapKeys.HuntPortrait,
                Mark(picked.Contains(hero)), HeroesTexts.HeroName(texts, hero), state.Hero(hero)?.Level ?? 1),
            picked.Contains(hero) || picked.Count < MarchRequest.MaxHuntHeroes,
            hero));

    private static string Mark(bool picked) => picked ? MapButton.PickedMark : "";

    private static string TroopLine(Texts texts, string troop, long count) =>
        texts.Format(TextKeys.MapComposeTroop, TrainingTexts.TroopName(texts, troop), Formats.Amount(count));

    /// <summary>
    /// Measures from the player's city to the composer's place. Without a city or a place in the
    /// state, the coordinates of a new, empty place stand in for home.
    /// </summary>
    private static MapLine TravelLine(
        CityCatalog catalog, CityState state, Texts texts, MarchComposer composer, Dictionary<string, long> troops)
    {
        var home = state.City?.World ?? new();
        var seconds = MarchComposer.TravelSeconds(catalog, home.X, home.Y, composer.X, composer.Y, troops);
        return MapLine.Figure(MapIcons.Time, texts.Format(TextKeys.MapComposeTravel, Duration(seconds)));
    }
}
