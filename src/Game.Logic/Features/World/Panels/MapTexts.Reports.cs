/*
 * Builds the list of reports and the full text of each one. Report is the way in for a single
 * report: fights between cities go to CityReport, gathering gets one line of loot, and everything
 * else is told by MonsterBattleLines. All three end in ReportPanel, which adds the place and the
 * buttons. Wording is kept in shared helpers: Result names the outcome, Verdict colours it, and
 * UnitLines and RoundLines list both sides and the rounds, so the list and the full reports speak
 * alike.
 */
using Game.Logic.Features.City.Panels;
using Game.Logic.Features.City.Panels.Heroes;
using Game.Logic.Features.City.Panels.Quests;

namespace Game.Logic.Features.World.Panels;

// The list of reports, and each kind of report in full.
public static partial class MapTexts
{
    /// <summary>How many of the latest reports can be opened.</summary>
    public const int ReportButtons = 5;

    public static MapPanel Reports(ReportsResponse? reports, Texts texts)
    {
        var listed = reports?.Reports ?? [];
        var lines = listed.Select((summary, i) => MapLine.Entry(MapIcons.Errand(summary.Kind), ReportLine(texts, summary, i + 1)))
            .DefaultIfEmpty(MapLine.Note(texts.Get(TextKeys.MapReportsEmpty)));
        var buttons = listed.Take(ReportButtons)
            .Select((summary, i) => new MapButton(MapAction.Report, texts.Format(TextKeys.MapReportView, i + 1), Id: summary.Id));
        return new MapPanel(texts.Get(TextKeys.MapReportsTitle), "", [.. lines], [.. buttons, Close(texts)]);
    }

    public static MapPanel Report(BattleReportDto report, Texts texts)
    {
        var summary = report.Summary;
        // Fights between cities return here, before the reward stamps are added below.
        if (IsBetweenCities(summary))
            return CityReport(report, texts);
        var panel = summary.Kind == ReportKinds.Gather
            ? ReportPanel(texts, summary, texts.Get(MapKeys.GatherReport),
                [MapLine.Fact(MapIcons.Loot, texts.Format(
                    TextKeys.MapReportRewards, Amounts(texts, summary.Resources, TextKeys.Resource)))])
            : ReportPanel(texts, summary,
                texts.Format(TextKeys.MapMonsterTitle, MonsterName(texts, summary.Family), MonsterLevel(summary)),
                MonsterBattleLines(report, texts));
        // Null items or resources become empty lists, so a report without rewards can pass through
        // too.
        return panel with { Rewards = QuestsTexts.RewardStamps(texts, summary.Items ?? [], summary.Resources ?? []) };
    }

    /// <summary>
    /// Tells a fight between two cities from the player's side. Whether the report is a defense
    /// decides which army is the player's own, how loot is worded and which losses are listed.
    /// </summary>
    public static MapPanel CityReport(BattleReportDto report, Texts texts)
    {
        var summary = report.Summary;
        var defense = summary.Kind == ReportKinds.Defense;
        List<MapLine> lines = [Verdict(texts, summary, summary.Won, BattleReports.Unfought(report))];
        // An attack on a city with nobody in it wins at once, so one that met nobody and did not win never reached it.
        if (!defense && !summary.Won && report.Defender is not [_, ..])
            lines.Add(MapLine.Warning(texts.Get(MapKeys.ReportCityMoved)));
        // Between cities Result passes over Killed, so the loss of the whole army is told in a
        // line of its own.
        if (summary.Killed)
            lines.Add(texts.Get(TextKeys.MapReportWiped));
        // The same amounts are loot taken in an attack and loot lost in a defense. An empty text
        // leaves the line out.
        if (Amounts(texts, summary.Resources, TextKeys.Resource) is { Length: > 0 } loot)
            lines.Add(MapLine.Fact(
                MapIcons.Loot, texts.Format(defense ? TextKeys.MapReportLooted : TextKeys.MapReportLoot, loot)));
        if (report.WallDefense > 0 || report.WallHealth > 0)
            lines.Add(MapLine.Fact(MapIcons.Fort, texts.Format(TextKeys.MapReportWall, report.WallDefense, report.WallHealth)));
        // A defender is told the dead and the wounded, an attacker only the dead.
        lines.Add(defense
            ? Losses(texts, summary)
            : MapLine.Fact(MapIcons.Troops, texts.Format(TextKeys.MapReportAttackLosses, Formats.Amount(summary.Dead))));
        if (report.Hero is not null)
            lines.Add(MapLine.Fact(
                MapIcons.Hero, texts.Format(TextKeys.MapIncomingHero, HeroesTexts.HeroName(texts, report.Hero))));
        // The attacker comes first in both kinds of report; only the heading changes, so in a
        // defense the second list is the player's own.
        lines.AddRange(UnitLines(texts, report.Attacker, own: !defense, unit => TextKeys.Troop(unit.Id)));
        lines.AddRange(UnitLines(texts, report.Defender, own: defense, unit => TextKeys.Troop(unit.Id)));
        lines.AddRange(RoundLines(texts, report, defense ? TextKeys.MapReportRoundDefense : TextKeys.MapReportRound));
        var title = texts.Format(defense ? TextKeys.MapReportDefenseTitle : TextKeys.MapReportAttackTitle, summary.Opponent);
        return ReportPanel(texts, summary, title, lines);
    }

    /// <summary>The outcome of a battle in a word.</summary>
    public static string Result(Texts texts, ReportSummaryDto summary) => Result(texts, summary, summary.Unfought);

    // A report read in full can show that no battle was fought where its summary does not say so.
    private static string Result(Texts texts, ReportSummaryDto summary, bool unfought) => texts.Get(summary switch
    {
        _ when unfought => MapKeys.ReportUnfought,
        { Killed: true } when !IsBetweenCities(summary) => TextKeys.MapReportKilled,
        { Won: true } => TextKeys.MapReportWon,
        _ => TextKeys.MapReportLost,
    });

    /// <summary>
    /// Decides which panel a report gets, and keeps Result from using the word for a slain monster
    /// in a fight between cities.
    /// </summary>
    private static bool IsBetweenCities(ReportSummaryDto summary) => summary.Kind is ReportKinds.Attack or ReportKinds.Defense;

    /// <summary>
    /// The display level goes first when it is above zero. With a display level of 0 and a level of
    /// 7, the player sees 7.
    /// </summary>
    private static int MonsterLevel(ReportSummaryDto summary) =>
        summary.MonsterDisplayLevel > 0 ? summary.MonsterDisplayLevel : summary.MonsterLevel;

    /// <summary>
    /// One line for the list. Gathering has no outcome to tell, and its Family holds the resource's
    /// name; for kinds not listed here, Family is a monster's.
    /// </summary>
    private static string ReportLine(Texts texts, ReportSummaryDto summary, int number)
    {
        var (result, x, y) = (Result(texts, summary), summary.X, summary.Y);
        return summary.Kind switch
        {
            ReportKinds.Attack => texts.Format(TextKeys.MapReportAttackLine, number, result, summary.Opponent, x, y),
            ReportKinds.Defense => texts.Format(TextKeys.MapReportDefenseLine, number, result, summary.Opponent),
            ReportKinds.Gather =>
                texts.Format(MapKeys.GatherReportLine, number, CityTexts.ResourceName(texts, summary.Family), x, y),
            _ => texts.Format(
                TextKeys.MapReportLine, number, result, MonsterName(texts, summary.Family), MonsterLevel(summary), x, y),
        };
    }

    private static MapPanel ReportPanel(Texts texts, ReportSummaryDto summary, string title, List<MapLine> lines)
    {
        List<MapButton> buttons = [new(MapAction.Reports, texts.Get(TextKeys.MapBackToReports)), Close(texts)];
        // Only gathering and hunting can be repeated from the report, and that button is put
        // before the others.
        if (summary.Kind is ReportKinds.Gather or MarchComposer.Hunt)
            buttons.Insert(0, new MapButton(MapAction.RepeatMarch, texts.Get(MapKeys.RepeatMarch)));
        return new MapPanel(title, texts.Format(TextKeys.MapReportAt, summary.X, summary.Y), lines, buttons);
    }

    /// <summary>
    /// Tells a fight with a monster, or a march that found none to fight. Health and experience are
    /// left out when nothing was fought, while rewards appear whenever there are any.
    /// </summary>
    private static List<MapLine> MonsterBattleLines(BattleReportDto report, Texts texts)
    {
        var summary = report.Summary;
        // A march that fought nothing did the foe no harm and learnt nothing, so neither is told.
        var fought = !BattleReports.Unfought(report);
        // Killing the monster counts as a victory even if Won is not set.
        List<MapLine> lines = [Verdict(texts, summary, summary.Won || summary.Killed, !fought)];
        // Nothing alive is at no health, so a foe that starts there was gone before the march came.
        if (report.MonsterHealthBefore <= 0)
            lines.Add(MapLine.Warning(texts.Get(MapKeys.ReportCameLate)));
        if (fought)
            lines.Add(MapLine.Figure(MapIcons.Health, texts.Format(
                TextKeys.MapReportHealth, Percent(report.MonsterHealthBefore), Percent(report.MonsterHealthAfter))));
        if (Carried(texts, summary.Resources, summary.Items) is { Length: > 0 } rewards)
            lines.Add(MapLine.Fact(MapIcons.Loot, texts.Format(TextKeys.MapReportRewards, rewards)));
        var xp = Formats.Amount(summary.HeroXp);
        if (fought && report.Hero is not null)
            lines.Add(MapLine.Fact(
                MapIcons.Hero, texts.Format(TextKeys.MapReportXp, HeroesTexts.HeroName(texts, report.Hero), xp)));
        // A party of heroes is told by name in place of troop losses and the player's own units.
        // Its experience is shown only after a fight; otherwise the names stand alone.
        if (report.Repeat?.Heroes is [_, ..] party)
        {
            var names = string.Join(CityTexts.Dot, party.Select(hero => HeroesTexts.HeroName(texts, hero)));
            lines.AddRange(fought
                ? [MapLine.Figure(MapIcons.Hero, texts.Format(MapKeys.HuntXp, xp)), MapLine.Detail(names)]
                : [MapLine.Fact(MapIcons.Hero, names)]);
        }
        else
        {
            lines.Add(Losses(texts, summary));
            lines.AddRange(UnitLines(texts, report.Attacker, own: true, unit => TextKeys.Troop(unit.Id)));
        }
        // The foe's units are named by their type, whereas the player's own are named by their id.
        lines.AddRange(UnitLines(texts, report.Defender, own: false, unit => TextKeys.TroopType(unit.Type)));
        lines.AddRange(RoundLines(texts, report, TextKeys.MapReportRound));
        return lines;
    }

    private static MapLine Losses(Texts texts, ReportSummaryDto summary) =>
        MapLine.Fact(MapIcons.Troops, texts.Format(
            TextKeys.MapReportLosses, Formats.Amount(summary.Dead), Formats.Amount(summary.Wounded)));

    /// <summary>
    /// Also used for the last arena match, which has no report to draw on.
    /// </summary>
    private static MapLine Verdict(bool won, string text) => new(text, won ? MapLineKind.Victory : MapLineKind.Defeat);

    // A march that fought nothing neither won nor lost.
    private static MapLine Verdict(Texts texts, ReportSummaryDto summary, bool won, bool unfought) => unfought
        ? new(Result(texts, summary, unfought), MapLineKind.Unfought)
        : Verdict(won, Result(texts, summary, unfought));

    /// <summary>
    /// Puts one side's units under its heading, each with the number that came and the number left.
    /// The caller chooses how a unit is named, and null units are treated as none.
    /// </summary>
    private static IEnumerable<MapLine> UnitLines(
        Texts texts, List<ReportUnitDto>? units, bool own, Func<ReportUnitDto, string> nameKey) => MapLine.Under(
        texts.Get(own ? MapKeys.ReportOwnSide : MapKeys.ReportOtherSide),
        (units ?? []).Select(unit => MapLine.Figure(MapIcons.Troop(unit.Type), texts.Format(
            TextKeys.MapReportSide, texts.Get(nameKey(unit)), Formats.Amount(unit.Count), Formats.Amount(unit.Left)))));

    /// <summary>
    /// Side 0 is the attacker and side 1 the defender, and the figures always go in that order. For
    /// a defense the caller passes another text key instead of swapping the sides.
    /// </summary>
    private static IEnumerable<MapLine> RoundLines(Texts texts, BattleReportDto report, string key) =>
        MapLine.Under(texts.Get(MapKeys.ReportRounds), (report.Rounds ?? []).Select(round =>
        {
            var (attacker, defender) = (Dealt(round, side: 0), Dealt(round, side: 1));
            return MapLine.Entry(
                null, texts.Format(key, round.Number, attacker.Damage, attacker.Kills, defender.Damage, defender.Kills));
        }));

    /// <summary>
    /// Adds up what one side dealt in a round. Hits of 300 and 200 damage with 4 and 1 kills make
    /// 500 and 5 before formatting; a side without hits gets zeros.
    /// </summary>
    private static (string Damage, string Kills) Dealt(ReportRoundDto round, int side)
    {
        var hits = (round.Hits ?? []).FindAll(hit => hit.Side == side);
        return (Formats.Amount(hits.Sum(hit => hit.Damage)), Formats.Amount(hits.Sum(hit => hit.Kills)));
    }
}
