/*
 * Builds the panel of a competition and the panel in which the player picks a formation for one.
 * ContestDisplay takes its body from WarLines or RankingLines, its actions from ContestButtons
 * and, for a paired war, its forts from WarMarker. ContestFormationPanel reads the player's picks
 * from a MarchComposer and shares its troop line, share, formation and portrait helpers with the
 * march panels of this same class. The methods keep nothing between calls: the time comes in as
 * now, so a panel shows the moment it was built for.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.World.Panels;

// The arena, the guild contest and the war, and the formation with which the player enters them.
public static partial class MapTexts
{
    // The war is fought on a small map of its own.
    private const int WarMapSize = 160;

    /// <summary>
    /// The tabs appear in this order, and each kind travels as its button's item, so a tap names
    /// the competition to open.
    /// </summary>
    private static readonly string[] ContestTabs = [CompetitionKinds.Arena, CompetitionKinds.Guild, CompetitionKinds.War];

    public static MapPanel ContestDisplay(CompetitionDto contest, Texts texts, DateTimeOffset now)
    {
        var war = contest.Event == CompetitionKinds.War;
        // An open competition is dated by its end and a closed one by its start.
        var subtitle = contest.Open
            ? Dated(texts, MapKeys.ContestCloses, contest.EndsAt)
            : Dated(texts, MapKeys.ContestOpens, contest.StartsAt);
        // Without an opponent there is no rival hold to set beside the player's own, so the
        // subtitle keeps to the date.
        if (war && contest.Opponent is not null)
            subtitle += CityTexts.Dot + texts.Format(MapKeys.ContestHold, Duration(contest.OwnHold), Duration(contest.RivalHold));

        List<MapLine> lines = [MapLine.Note(texts.Get(MapKeys.ContestDescription(contest.Event)))];
        lines.AddRange(war ? WarLines(contest, texts, now) : RankingLines(contest, texts));
        // A previous rank of zero or less counts as no placing and adds no line.
        if (contest.PreviousRank > 0)
            lines.Add(MapLine.Figure(MapIcons.Rank, texts.Format(MapKeys.ContestPrevious, contest.PreviousRank)));

        // The tab of the competition on show is disabled: with the arena on show, the guild and
        // war tabs can be tapped and the arena's cannot.
        var tabs = ContestTabs.Select(kind =>
            new MapButton(MapAction.ContestOpen, texts.Get(MapKeys.ContestTab(kind)), kind != contest.Event, kind));
        // Forts are drawn only once the player's guild has been paired for a war. The list may be
        // null even then, and the null is passed on to the panel.
        var forts = war && contest is { HasAlliance: true, Opponent: not null } ? contest.Forts : [];
        return new MapPanel(
            texts.Get(MapKeys.Contest(contest.Event)), subtitle, lines,
            [.. ContestButtons(contest, texts), .. tabs, Close(texts)],
            Forts: forts?.ConvertAll(fort => WarMarker(fort, contest.CanFight, texts, now)), WorldSize: WarMapSize);
    }

    /// <param name="types">The troop types that the player has left picked.</param>
    public static MapPanel ContestFormationPanel(
        CityCatalog catalog, CityState state, Texts texts, MarchComposer formation, string kind,
        IReadOnlyCollection<string> types)
    {
        // Both the troop line and the confirm button hang on this result: with no stack in it, the
        // line is blank and the button disabled.
        var troops = formation.Troops(catalog, state, formation.Limit(state), types);
        MapLine[] lines =
        [
            MapLine.Note(texts.Get(MapKeys.ContestNoLosses)),
            string.Join(CityTexts.Dot, troops.Select(stack => TroopLine(texts, stack.Key, stack.Value))),
            MapLine.Figure(
                MapIcons.Hero, texts.Format(MapKeys.ContestHeroPick, formation.Hunters.Count, MarchRequest.MaxHuntHeroes)),
        ];
        // Only the wording depends on the kind. The button sends the same action and step either
        // way.
        var confirm = texts.Get(kind == CompetitionKinds.War ? MapKeys.ContestAttack : MapKeys.ContestEnlist);
        MapButton[] buttons =
        [
            new(MapAction.ContestAct, confirm, troops.Count > 0, ContestSteps.Formation),
            .. ShareButtons(texts, formation),
            FormationButton(texts, formation),
            .. ContestTypes(catalog, formation.Fortress).Select(type =>
                new MapButton(MapAction.ContestUnit, Mark(types.Contains(type)) + texts.Get(TextKeys.Branch(type)), Item: type)),
            new(MapAction.ContestBack, texts.Get(MapKeys.ContestBack)),
        ];
        // The composer's Hunters serve as the picked heroes here too, so the limit of
        // MaxHuntHeroes holds for competitions as it does for hunts.
        var portraits = HeroPortraits(state, texts, ContestHeroes(catalog, state), formation.Hunters);
        return new MapPanel(
            texts.Get(MapKeys.ContestFormation), texts.Get(MapKeys.Contest(kind)), lines, buttons, Portraits: portraits);
    }

    /// <summary>Every recruited hero: a competition takes no time, so those who are away may take part too.</summary>
    internal static List<string> ContestHeroes(CityCatalog catalog, CityState state) =>
        [.. catalog.Heroes.Select(hero => hero.Id).Where(id => state.Hero(id) is not null)];

    /// <summary>The troop types that a formation can be made of.</summary>
    internal static IEnumerable<string> ContestTypes(CityCatalog catalog, bool fortress) =>
        (catalog.Data.Troops ?? []).Where(troop => MarchComposer.CanMarch(troop, fortress))
            .Select(troop => troop.Type)
            .Distinct();

    /// <summary>
    /// The checks do not exclude one another, and the buttons keep this order: an arena with
    /// CanClaim, CanFight and CanRegister all set offers the claim, the match and the formation. A
    /// guild contest can offer only the claim.
    /// </summary>
    private static IEnumerable<MapButton> ContestButtons(CompetitionDto contest, Texts texts)
    {
        if (contest.CanClaim)
            yield return new MapButton(MapAction.ContestAct, texts.Get(MapKeys.ContestClaim), Item: ContestSteps.Claim);
        if (contest is { Event: CompetitionKinds.War, HasAlliance: true, CanRegister: true })
            yield return new MapButton(MapAction.ContestAct, texts.Get(MapKeys.ContestWarRegister), Item: ContestSteps.Register);
        if (contest is { Event: CompetitionKinds.Arena, CanFight: true })
            yield return new MapButton(MapAction.ContestAct, texts.Get(MapKeys.ContestMatch), Item: ContestSteps.Fight);
        // This button carries no item. In a war the formation is opened from a fort's marker
        // instead, whose item names the fort.
        if (contest is { Event: CompetitionKinds.Arena, CanRegister: true })
            yield return new MapButton(MapAction.ContestForm, texts.Get(MapKeys.ContestForm));
    }

    /// <summary>
    /// Returns the first case that fits, so the order matters: no guild, then a known opponent,
    /// then an open war without a pairing, and last the wait for registration or pairing.
    /// </summary>
    private static IEnumerable<MapLine> WarLines(CompetitionDto war, Texts texts, DateTimeOffset now)
    {
        if (!war.HasAlliance)
            return [MapLine.Warning(texts.Get(MapKeys.ContestJoinGuild))];
        if (war.Opponent is not null)
            return [MapLine.Entry(MapIcons.Attack, texts.Format(MapKeys.ContestVersus, war.OwnGuild, war.Opponent))];
        if (war.Open)
            return [texts.Get(MapKeys.ContestNoPair)];
        var standing = texts.Get(war.Registered ? MapKeys.ContestWarRegistered : MapKeys.ContestLeaderRegister);
        // The registration date is worth showing only while it lies ahead; from that moment on,
        // the standing is told alone.
        return now < war.RegistrationAt
            ? [standing, Dated(texts, MapKeys.ContestRegistrationAt, war.RegistrationAt)]
            : [standing];
    }

    private static IEnumerable<MapLine> RankingLines(CompetitionDto contest, Texts texts)
    {
        if (contest is { Event: CompetitionKinds.Arena, Registered: true })
            yield return MapLine.Figure(MapIcons.Attack, texts.Format(MapKeys.ContestBattlesLeft, contest.BattlesLeft));
        if (contest is { Event: CompetitionKinds.Arena, LastOpponent: not null })
        {
            // Only an explicit true is a win; a missing result reads as a loss.
            var won = contest.LastWon == true;
            yield return Verdict(won, texts.Format(won ? MapKeys.ContestWon : MapKeys.ContestLost, contest.LastOpponent));
        }
        if (contest is { Event: CompetitionKinds.Guild, HasAlliance: false })
            yield return MapLine.Warning(texts.Get(MapKeys.ContestJoinGuild));
        // The player's points are shown even at zero, while a rank needs to be above zero to count
        // as a placing.
        yield return MapLine.Figure(MapIcons.Contest, texts.Format(MapKeys.ContestOwnPoints, Formats.Amount(contest.Score)));
        if (contest.Rank > 0)
            yield return MapLine.Figure(MapIcons.Rank, texts.Format(MapKeys.ContestRank, contest.Rank));
        var standings = (contest.Standings ?? []).Select(place =>
            MapLine.Figure(null, texts.Format(MapKeys.ContestRow, place.Rank, place.Name, Formats.Amount(place.Score))));
        foreach (var row in MapLine.Under(texts.Get(MapKeys.ContestStandings), standings))
            yield return row;
    }

    /// <summary>
    /// Makes a fort into a map button that opens the formation with the fort as its item. Only the
    /// part of the owner's name before the first dot is kept, so "Ana · 12" becomes "Ana", and a
    /// fort without an owner is called neutral.
    /// </summary>
    private static MapButton WarMarker(CompetitionFortDto fort, bool canFight, Texts texts, DateTimeOffset now)
    {
        // Places on the war's own map of 160 tiles: "heart" lies on the middle column, the others
        // 50 tiles to either side and 48 further along Y. Any name but "heart" and "amber" lands
        // at (130, 102).
        var (x, y) = fort.Fort switch { "heart" => (80, 54), "amber" => (30, 102), _ => (130, 102) };
        // The server follows the owner's name with details that do not fit on a marker.
        var holder = fort.Owner?.Split('·')[0].Trim() ?? texts.Get(MapKeys.ContestNeutral);
        // The player's own forts cannot be attacked, nor can others until their protection has run
        // out; protection that ends exactly at now no longer counts.
        var guarded = fort.Own || fort.ProtectedUntil > now;
        var label = $"{FortName(texts, fort.Fort)}\n{holder}";
        return new MapButton(MapAction.ContestForm, label, canFight && !guarded, fort.Fort, x, y);
    }
}
