namespace Game.App.Core;

/// <summary>A screen's way out. It works once, so a screen that is already leaving cannot leave again.</summary>
public sealed class SceneNavigator(GameLoop loop) : INavigator
{
    private static string pendingNotice = "";

    private bool moving;

    /// <summary>What the last screen had to tell the sign-in screen; it is told only once.</summary>
    public static string TakeNotice() => Interlocked.Exchange(ref pendingNotice, "");

    public static void ResetOnPlay() => pendingNotice = "";

    public void ShowCity() => Go(SceneNames.City, "");

    public void ShowMap() => Go(SceneNames.Map, "");

    public void ShowLogin(string notice) => Go(SceneNames.Login, notice);

    private void Go(string scene, string notice)
    {
        if (moving) return;
        moving = true;
        pendingNotice = notice;
        loop.LoadScene(scene);
    }
}
