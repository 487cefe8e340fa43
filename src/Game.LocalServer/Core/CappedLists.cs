namespace Game.LocalServer.Core;

/// <summary>Keeps the lists that would otherwise grow for ever, such as chat and gifts, to their latest entries.</summary>
public static class CappedLists
{
    public static void AddCapped<T>(this List<T> list, T entry, int cap)
    {
        list.Add(entry);
        list.RemoveRange(0, Math.Max(0, list.Count - cap));
    }
}
