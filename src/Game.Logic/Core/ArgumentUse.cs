using System.Globalization;

namespace Game.Logic.Core;

/// <summary>Finds the arguments that a text leaves out, by formatting it once over stand-ins that note being read.</summary>
internal static class ArgumentUse
{
    /// <exception cref="FormatException">The text leaves an argument out, or asks for one beyond them.</exception>
    public static void RefuseUnused(string key, string text, object?[] args)
    {
        var read = new bool[args.Length];
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, [.. read.Select((_, index) => new StandIn(read, index))]);
        }
        catch (FormatException fault)
        {
            throw new FormatException($"The text of \"{key}\" does not fit its {args.Length} arguments: {fault.Message}", fault);
        }

        var unused = Array.IndexOf(read, false);
        if (unused >= 0)
            throw new FormatException($"The text of \"{key}\" leaves out argument {{{unused}}} of {args.Length}.");
    }

    private sealed class StandIn(bool[] read, int index) : IFormattable
    {
        public string ToString(string? format, IFormatProvider? provider)
        {
            read[index] = true;
            return "";
        }

        public override string ToString() => ToString(null, null);
    }
}
