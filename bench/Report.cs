/*
 * Carries a run's figures and remarks, and writes them as JSON, figures alone, or as a table with
 * verdicts. Adding to a report answers a new one.
 */
using System.Text.Json;
using static System.FormattableString;

namespace Game.Bench;

/// <summary>What a run found: the figures that have a target, and remarks that only the table shows.</summary>
internal sealed record Report(IReadOnlyList<Figure> Figures, IReadOnlyList<FormattableString> Remarks)
{
    public string ToJson() =>
        JsonSerializer.Serialize(Figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 1)));

    /// <summary>
    /// Remarks stay unformatted until here, so that their numbers ignore the machine's culture.
    /// </summary>
    public string ToTable() => string.Join(Environment.NewLine,
    [
        $"{"",-20}{"measured",9}{"",-3}{"limit",7}{"aim",6}",
        .. Figures.Select(figure => Invariant(
            $"{figure.Key,-20}{figure.Value,9:0.0} {figure.Unit,-2}{figure.Limit,7}{figure.Aim,6}  {figure.Verdict}")),
        "",
        .. Remarks.Select(Invariant),
    ]);

    public Report Inserting(Figure figure, string after)
    {
        // An unknown key gives -1 + 1 = 0, which puts the figure first.
        var at = Figures.Select(each => each.Key).ToList().IndexOf(after) + 1;
        return this with { Figures = [.. Figures.Take(at), figure, .. Figures.Skip(at)] };
    }

    public Report Remarking(FormattableString remark) => this with { Remarks = [.. Remarks, remark] };
}

/// <summary>One measurement; less is better.</summary>
internal sealed record Figure(string Key, double Value, string Unit, int Limit, int Aim)
{
    /// <summary>
    /// Both bounds are inclusive and the value is unrounded: with an aim of 100, 100.04 prints as
    /// 100.0 yet is only "within the limit".
    /// </summary>
    public string Verdict => Value <= Aim ? "on aim" : Value <= Limit ? "within the limit" : "OVER THE LIMIT";
}
