namespace Game.App.Core;

/// <summary>What was loaded in each frame, so that a hitch can be traced to its cause.</summary>
public static class FrameNotes
{
    public const int MaxPerFrame = 8;

    private static List<string> current = [], previous = [];

    public static IReadOnlyList<string> Previous => previous;

    public static void Add(string note)
    {
        if (current.Count <= MaxPerFrame) current.Add(current.Count < MaxPerFrame ? note : "…");
    }

    public static void NextFrame()
    {
        (current, previous) = (previous, current);
        current.Clear();
    }
}
