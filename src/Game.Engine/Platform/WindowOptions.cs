using Game.Engine.Assets;

namespace Game.Engine.Platform;

/// <summary>How the window opens. Sizes are in points.</summary>
public sealed record WindowOptions(string Title, int Width = 1280, int Height = 720)
{
    public Picture? Icon { get; init; }

    public bool VSync { get; init; } = true;
}

/// <summary>The machine cannot show the game; the message says why, in words for the player.</summary>
public sealed class PlatformException(string message) : Exception(message);
