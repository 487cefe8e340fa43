/*
 * Builds the panels for the kingdom's forts and for the weekly rotation of monsters. FortOverview
 * has two faces: the list of forts and prizes, or the choice of a recipient for one prize. The
 * prize's index goes out in a button's X and comes back as activePrize, with NoPrize leading back
 * to the list. HuntRotation names the week's families and turns each sighting into a button that
 * leads to its tile.
 */
using Game.Logic.Features.City.Panels;

namespace Game.Logic.Features.World.Panels;

// The kingdom's weekly business: its forts and the rotation of monsters.
public static partial class MapTexts
{
    /// <summary>Stands for the index of a fort prize while none is being handed out.</summary>
    public const int NoPrize = -1;

    public static MapPanel FortOverview(FortsDto forts, int size, int activePrize, Texts texts)
    {
        var (listed, prizes) = (forts.Forts ?? [], forts.Prizes ?? []);
        List<MapLine> lines = [];
        List<MapButton> buttons = [];
        // An index outside the list finds nothing, so both NoPrize and an index past the end fall
        // through to the list of forts.
        if (prizes.ElementAtOrDefault(activePrize) is { } chosen)
        {
            lines.Add(texts.Format(MapKeys.FortChooseRecipient, chosen.Remaining, FortName(texts, chosen.Name)));
            foreach (var recipient in forts.Recipients ?? [])
                buttons.Add(new MapButton(MapAction.FortSendPrize, recipient.Name, Id: recipient.Player));
            buttons.Add(new MapButton(MapAction.FortPrize, texts.Get(MapKeys.FortBackPrizes), X: NoPrize));
        }
        else
        {
            lines.AddRange(listed.Select(fort =>
                MapLine.Fact(MapIcons.Fort, FortName(texts, fort.Name) + CityTexts.Dot + FortCaption(texts, fort))));
            foreach (var (index, prize) in prizes.Index())
            {
                // The week is turned into the device's own time zone, so near midnight the date
                // can differ from the one received.
                var week = prize.Week.ToLocalTime();
                var label = texts.Format(MapKeys.FortPrize, FortName(texts, prize.Name), prize.Remaining, week);
                buttons.Add(new MapButton(MapAction.FortPrize, label, X: index));
            }
        }

        var hours = forts.Open
            ? Dated(texts, MapKeys.FortCloses, forts.ClosesAt)
            : Dated(texts, MapKeys.FortOpens, forts.OpensAt);
        var markers = listed.ConvertAll(fort =>
            new MapButton(MapAction.FortGo, FortName(texts, fort.Name), Item: fort.Name, X: fort.X, Y: fort.Y));
        // The markers are given only while no prize is being handed out, since the panel then
        // belongs to the recipients.
        return new MapPanel(
            texts.Get(MapKeys.FortOverview), hours, lines, [.. buttons, Close(texts)],
            Forts: activePrize < 0 ? markers : [], WorldSize: size);
    }

    public static MapPanel HuntRotation(HuntRotationDto hunt, MapGrid grid, Texts texts, DateTimeOffset now)
    {
        List<MapLine> lines = [];
        List<MapButton> sightings = [];
        // The rotation is told only when exactly two weekday families are given. With null or any
        // other count, the panel has neither lines nor sightings.
        if (hunt.WeekdayFamilies is [var first, var second])
        {
            lines.Add(MapLine.Note(texts.Format(
                MapKeys.HuntRotationWeek,
                MonsterName(texts, first), MonsterName(texts, second), MonsterName(texts, hunt.SundayFamily))));
            foreach (var seen in hunt.Sightings ?? [])
            {
                var region = RegionName(texts, grid, grid.RegionOf(seen.X, seen.Y));
                var label = texts.Format(MapKeys.HuntRotationSighting, region, MonsterLevel(seen), seen.X, seen.Y);
                // The sighting's own family goes first, and the rotation's current family fills in
                // when it is null.
                sightings.Add(new MapButton(MapAction.FortGo, label, Item: seen.Family ?? hunt.Family, X: seen.X, Y: seen.Y));
            }
            if (sightings.Count == 0)
                lines.Add(MapLine.Note(texts.Get(MapKeys.HuntRotationEmpty)));
        }
        // The countdown needs both a named family and a reset still ahead; otherwise the subtitle
        // is blank.
        var subtitle = !string.IsNullOrEmpty(hunt.Family) && hunt.ResetsAt > now
            ? MonsterName(texts, hunt.Family) + CityTexts.Dot + texts.Format(MapKeys.HuntRotationEnds, Until(hunt.ResetsAt, now))
            : "";
        var refresh = new MapButton(MapAction.HuntRotation, texts.Get(MapKeys.HuntRotationRefresh));
        // The sightings go in as portraits, apart from the refresh and close buttons.
        return new MapPanel(texts.Get(MapKeys.HuntRotationTitle), subtitle, lines, [refresh, Close(texts)], Portraits: sightings);
    }
}
