/*
 * Builds the panels that list armies on the move. Marches puts attacks on the city first and the
 * player's own marches after them, each with a button to recall it or call off its rally while
 * that makes sense. Rallies lists the rallies it is given and offers to cancel the player's own or
 * join another's. Both turn each entry into lines through a helper and share CancelRally;
 * countdowns are measured against the now passed in, so they stand still until the panel is built
 * again.
 */
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Training;

namespace Game.Logic.Features.World.Panels;

// The lists of armies on the move: the player's marches, attacks on the city, and the alliance's rallies.
public static partial class MapTexts
{
    /// <summary>
    /// These strings are compared with a march's State and have the same values as those in
    /// MarchStates, so the two sets must change together.
    /// </summary>
    public const string MarchStateOutbound = "outbound";
    public const string MarchStateWorking = "working";
    public const string MarchStateReturning = "returning";

    /// <summary>
    /// A rally in any other state is treated as already marching: it can be neither joined nor
    /// cancelled.
    /// </summary>
    private const string RallyWaiting = "waiting";

    // From this level of detail on, the watchtower has nothing more to tell.
    private const int FullWatchDetail = 5;

    /// <summary>
    /// Null city data is taken as no marches and no attacks, which leaves the empty note and a
    /// blank subtitle.
    /// </summary>
    public static MapPanel Marches(CityState state, Texts texts, DateTimeOffset now)
    {
        var place = state.City?.World;
        var marches = place?.Marches ?? [];
        List<MapLine> lines = [];
        List<MapButton> buttons = [];
        // The pattern needs at least one attack, so both a null and an empty list skip the
        // warning.
        if (place?.Incoming is [_, ..])
        {
            lines.Add(MapLine.Warning(texts.Get(TextKeys.MapIncomingTitle)));
            lines.AddRange(place.Incoming.SelectMany(attack => IncomingLines(texts, attack, now)));
            // The note on the watchtower shows up to a detail of 4 and is dropped at 5.
            if (place.WatchDetail < FullWatchDetail)
                lines.Add(MapLine.Note(texts.Get(TextKeys.MapIncomingWatch)));
        }
        if (marches.Count == 0)
            lines.Add(MapLine.Note(texts.Get(TextKeys.MapMarchesEmpty)));
        // The number in a march's line and on its recall button is the same, index plus one, so
        // the player can match them: the first march is 1 in both.
        foreach (var (index, march) in marches.Index())
        {
            lines.AddRange(MarchLines(texts, march, index + 1, now));
            // A march that leads a rally is called off through the rally's id and not its own, and
            // only while it is in the working state. Other marches can be recalled until they are
            // on their way back.
            if (march is { Kind: MarchComposer.Rally, Rally: { } rally })
                buttons.Add(CancelRally(texts, rally, march.State == MarchStateWorking));
            else if (march.State != MarchStateReturning)
                buttons.Add(new MapButton(MapAction.Recall, texts.Format(TextKeys.MapRecall, index + 1), Id: march.Id));
        }
        if (state.City?.Alliance is not null)
            buttons.Add(new MapButton(MapAction.Rallies, texts.Get(MapKeys.Rallies)));
        var subtitle = place is null ? "" : texts.Format(TextKeys.MapMarches, marches.Count, place.MarchSlots);
        return new MapPanel(texts.Get(TextKeys.MapMarchesTitle), subtitle, lines, [.. buttons, Close(texts)]);
    }

    /// <summary>
    /// A null response reads like an empty list, so the note for no rallies appears in either case.
    /// </summary>
    public static MapPanel Rallies(RalliesResponse? rallies, CityState state, Texts texts, DateTimeOffset now)
    {
        var listed = rallies?.Rallies ?? [];
        var ownMarches = state.City?.World?.Marches ?? [];
        List<MapButton> buttons = [];
        foreach (var rally in listed)
        {
            // The leader gets the cancel button even after the launch, though disabled by then.
            // Others may join only while the rally waits and none of their marches belongs to it.
            if (rally.LeaderId == state.City?.PlayerId)
                buttons.Add(CancelRally(texts, rally.Id, rally.State == RallyWaiting));
            else if (rally.State == RallyWaiting && !ownMarches.Exists(march => march.Rally == rally.Id))
                buttons.Add(JoinRally(texts, rally));
        }
        var lines = listed.Select(rally => RallyLine(texts, rally, now))
            .DefaultIfEmpty(MapLine.Note(texts.Get(MapKeys.RalliesEmpty)));
        return new MapPanel(texts.Get(MapKeys.RalliesTitle), "", [.. lines], [.. buttons, Close(texts)]);
    }

    /// <summary>
    /// Tells as much about an attack as its data holds: place and arrival come first, and each
    /// further detail is left out when its field is empty.
    /// </summary>
    private static IEnumerable<MapLine> IncomingLines(Texts texts, IncomingAttackDto attack, DateTimeOffset now)
    {
        yield return MapLine.Entry(
            MapIcons.Alert, texts.Format(TextKeys.MapIncomingLine, attack.FromX, attack.FromY, Until(attack.ArrivesAt, now)));
        if (attack.Attacker is not null)
            yield return MapLine.Detail(texts.Format(TextKeys.MapIncomingAttacker, attack.Attacker));
        var troops = attack.Troops ?? [];
        foreach (var (troop, count) in troops.Where(stack => stack.Value > 0))
            yield return MapLine.Detail(
                texts.Format(TextKeys.MapIncomingTroops, TrainingTexts.TroopName(texts, troop), Formats.Amount(count)));
        // The estimate stands in only when no troops are listed at all; with even one entry in the
        // list, the listed counts are used.
        if (troops.Count == 0 && attack.ApproximateTroops is { } approximate)
            yield return MapLine.Detail(texts.Format(TextKeys.MapIncomingApproximate, Formats.Amount(approximate)));
        if (attack.Hero is not null)
            yield return MapLine.Detail(texts.Format(TextKeys.MapIncomingHero, HeroesTexts.HeroName(texts, attack.Hero)));
    }

    private static IEnumerable<MapLine> MarchLines(Texts texts, MarchDto march, int number, DateTimeOffset now)
    {
        var troops = march.Troops?.Values.Sum() ?? 0;
        // Troops set the strength if there are any, otherwise the heroes do. Stacks of 200 and 50
        // give 250 in the usual line, and a party of three heroes without troops gives 3 in the
        // party line. With neither, the usual line shows zero.
        var (key, strength) = troops == 0 && march.Heroes is [_, ..] party
            ? (MapKeys.MarchPartyLine, party.Count)
            : (TextKeys.MapMarchLine, troops);
        yield return MapLine.Entry(MapIcons.Errand(march.Kind), texts.Format(
            key, number, texts.Get(TextKeys.MarchKind(march.Kind)), texts.Get(TextKeys.MarchState(march.State)),
            march.ToX, march.ToY, Until(march.StageEndsAt, now), Formats.Amount(strength)));
        if (march.Target is not null)
            yield return MapLine.Detail(texts.Format(TextKeys.MapMarchTarget, march.Target));
        // An empty text means that nothing is carried, and the line is left out.
        if (Carried(texts, march.Resources, march.Items) is { Length: > 0 } carried)
            yield return MapLine.Detail(texts.Format(TextKeys.MapMarchCarry, carried));
    }

    private static MapLine RallyLine(Texts texts, RallyDto rally, DateTimeOffset now)
    {
        var status = rally.State == RallyWaiting
            ? texts.Format(MapKeys.RallyWaiting, Until(rally.LaunchAt, now))
            : texts.Format(MapKeys.RallyMarching, Until(rally.ArrivesAt, now));
        // The target is an object because it is either a lair's level or a fortress's name. The
        // same null check picks the matching text below, so the two must stay in step.
        object target = rally.Fortress is null ? rally.LairLevel : FortName(texts, rally.Fortress);
        return MapLine.Entry(MapIcons.Rally, texts.Format(
            rally.Fortress is null ? MapKeys.RallyLine : MapKeys.RallyFortressLine,
            rally.Leader, target, rally.TargetX, rally.TargetY,
            Formats.Amount(rally.Troops), Formats.Amount(rally.Capacity), status));
    }

    private static MapButton CancelRally(Texts texts, Guid rally, bool waiting) =>
        new(MapAction.CancelRally, texts.Get(MapKeys.RallyCancel), waiting, Id: rally);

    /// <summary>
    /// Opens the march panel for joining. It leads to the leader's place and not to the rally's
    /// target. The rally is full when either its troops or its members reach their limit, and a
    /// null member list counts as nobody. The room left never drops below zero: 1200 troops against
    /// a capacity of 1000 give 0.
    /// </summary>
    private static MapButton JoinRally(Texts texts, RallyDto rally) => new(
        MapAction.Compose,
        texts.Format(MapKeys.RallyJoin, rally.Leader),
        Enabled: rally.Troops < rally.Capacity && (rally.Members?.Count ?? 0) < rally.MaxMembers,
        Item: MarchComposer.Join,
        X: rally.LeaderX,
        Y: rally.LeaderY,
        Id: rally.Id,
        Fortress: rally.Fortress is not null,
        RemainingCapacity: Math.Max(0, rally.Capacity - rally.Troops));
}
