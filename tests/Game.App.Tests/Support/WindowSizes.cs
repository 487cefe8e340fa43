namespace Game.App.Tests.Support;

/// <summary>The windows that a screen's layout is held to: the smallest the game expects, the usual, and twice that.</summary>
public static class WindowSizes
{
    public static TheoryData<int, int> Common => new() { { 960, 540 }, { 1280, 720 }, { 2560, 1440 } };
}
