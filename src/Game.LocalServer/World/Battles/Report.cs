using System.Text.Json.Serialization;

namespace Game.LocalServer.World.Battles;

/// <summary>A player's account of one battle or haul. Only the latest are kept.</summary>
public sealed class Report : Document, IJsonOnDeserialized
{
    public Guid Owner { get; init; }

    /// <summary>Counts up for each player, since two reports can be filed at the same moment.</summary>
    public int Number { get; init; }

    /// <summary>Its summary tells whether a battle was fought, once the report is filed or loaded.</summary>
    public required BattleReportDto Content { get; init; }

    /// <summary>Gives the report's id; none for a neighbour, who reads no reports.</summary>
    public static Guid? File(Kingdom kingdom, Player owner, BattleReportDto content)
    {
        if (owner.IsNeighbour)
            return null;

        var number = (NewestFirst(kingdom, owner).FirstOrDefault()?.Number ?? 0) + 1;
        TellWhetherFought(content);
        var report = kingdom.Store.Add(new Report { Owner = owner.Id, Number = number, Content = content });
        (content.Summary.Id, content.Summary.At) = (report.Id, kingdom.Now);
        kingdom.Store.RemoveWhere<Report>(old => old.Owner == owner.Id && old.Number <= number - ApiRoutes.World.MaxReports);
        return report.Id;
    }

    public static ReportsResponse List(Kingdom kingdom, Player player) =>
        new() { Reports = [.. NewestFirst(kingdom, player).Select(report => report.Content.Summary)] };

    public static BattleReportDto Read(Kingdom kingdom, Player player, Guid id)
    {
        var report = kingdom.Store.Get<Report>(id);
        Refusal.Unless(report.Owner == player.Id, ErrorCodes.Forbidden);
        return report.Content;
    }

    /// <summary>A report kept before summaries told whether a battle was fought is told so as the kingdom loads it.</summary>
    void IJsonOnDeserialized.OnDeserialized() => TellWhetherFought(Content);

    // The record of a report whose summary does not say so still shows whether anything was fought.
    private static void TellWhetherFought(BattleReportDto content) =>
        content.Summary.Unfought = BattleReports.Unfought(content);

    private static IEnumerable<Report> NewestFirst(Kingdom kingdom, Player player) =>
        kingdom.Store.Peek<Report>().Where(report => report.Owner == player.Id).OrderByDescending(report => report.Number);
}
