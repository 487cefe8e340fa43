using System.Reflection;

namespace Game.Logic.Core;

/// <summary>Builds the lists of keys that a text table is checked against.</summary>
public static class KeyLists
{
    /// <summary>The public text constants of a class, in the order declared: a new one cannot be forgotten.</summary>
    public static IEnumerable<string> ConstantsOf(Type keys) => keys
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .OrderBy(field => field.MetadataToken)
        .Select(field => field.GetRawConstantValue())
        .OfType<string>();

    public static IEnumerable<string> Each(Func<string, string> keyOf, params string[] ids) => ids.Select(keyOf);
}
