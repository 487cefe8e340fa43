/*
 * Stops the realtime connection when the game pauses or quits, and restarts it on return if it was
 * running and the player is still signed in. Its node hangs from the loop's persistent root,
 * beside the frame rate monitor.
 */
using Game.Logic.Net.Realtime;

namespace Game.App.Core;

/// <summary>Outlives the scenes, and drops the realtime connection while the game is minimised.</summary>
public sealed class AppLifecycle : Component
{
    private bool resumeRealtime;

    public static void Ensure(GameLoop loop)
    {
        // Looked up by name, so a repeated call adds nothing.
        if (loop.Persistent.Children.Any(node => node.Name == nameof(AppLifecycle))) return;
        var node = loop.Persistent.AddChild(nameof(AppLifecycle));
        node.Add(new AppLifecycle());
        node.Add(new FrameRateMonitor());
    }

    protected override void OnPause(bool paused)
    {
        if (GameServices.Current is not { } services) return;
        if (paused)
        {
            // Read before the stop, which would hide whether it was running.
            resumeRealtime = services.Realtime.State != RealtimeState.Stopped;
            services.Realtime.Stop();
        }
        else if (resumeRealtime && services.Session.IsSignedIn)
        {
            resumeRealtime = false;
            services.Realtime.Start();
        }
    }

    protected override void OnQuit() => GameServices.Current?.Realtime.Stop();
}
