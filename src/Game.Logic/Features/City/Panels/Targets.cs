using System.Globalization;

namespace Game.Logic.Features.City.Panels;

/// <summary>Writes the targets that buttons carry, among them the server's names for running jobs.</summary>
public static class Targets
{
    public const string All = "all";
    public const string Research = "research";

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Construction(int slot) => "construction:" + Number(slot);

    public static string Training(string building) => "training:" + building;
}
