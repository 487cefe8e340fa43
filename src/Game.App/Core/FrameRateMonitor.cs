using static System.FormattableString;

namespace Game.App.Core;

/// <summary>Logs every hitch with what was loading, sums up the frame rate every ten seconds and shows it in a corner.</summary>
public sealed class FrameRateMonitor : Component
{
    public const float HitchSeconds = 0.5f;

    private const double WindowSeconds = 10;
    private const int SystemFrameRate = -1, SmallestFont = 14, LinesToAScreen = 36;

    private readonly FrameStats stats = new(WindowSeconds);
    private (float Seconds, string Note)? windowWorst;
    private string? lastHitch;
    private bool resumed;

    public OverlayBox Box { get; } =
        new(height => Math.Max(SmallestFont, height / LinesToAScreen)) { Text = "FPS: midiendo (10 s)..." };

    /// <summary>The box of the monitor that the game runs, if it runs one.</summary>
    public static OverlayBox? BoxOf(GameLoop loop) =>
        loop.Persistent.Tree().Select(node => node.Get<FrameRateMonitor>()).OfType<FrameRateMonitor>().FirstOrDefault()?.Box;

    // First of all, so that the notes it closes are those of the frame whose time it reads.
    protected override int ExecutionOrder => -10_000;

    protected override void Start()
    {
        Loop.Layers.Add(Box);
        var refreshRate = Loop.Host.Display.RefreshRate;
        Log.Info(Invariant(
            $"[fps] objetivo: {SystemFrameRate} (-1 = el del sistema; en Android, 30), pantalla {refreshRate:0} Hz"));
    }

    protected override void Update()
    {
        FrameNotes.NextFrame();
        if (resumed)
        {
            resumed = false; // this frame's time spans the whole pause
            return;
        }

        var seconds = Loop.DeltaTime;
        if (seconds >= HitchSeconds) NoteHitch(seconds);
        if (stats.Add(seconds) is { } report) Show(report);
    }

    protected override void OnPause(bool paused)
    {
        stats.Reset();
        (windowWorst, resumed) = (null, !paused);
    }

    protected override void OnDestroy() => Loop.Layers.Remove(Box);

    private void NoteHitch(float seconds)
    {
        var note = FrameNotes.Previous.Count > 0 ? string.Join(", ", FrameNotes.Previous) : "sin cargas: dibujo o shaders";
        Log.Info(Invariant($"[tirón] {Loop.Scene.Name}: {seconds * 1000:0} ms · {note}"));
        if (seconds >= (windowWorst?.Seconds ?? 0)) windowWorst = (seconds, note);
    }

    private void Show(FrameReport report)
    {
        Log.Info($"[fps] {Loop.Scene.Name}: {report.Describe()}");
        if (windowWorst is var (seconds, note)) lastHitch = Invariant($"tirón {seconds * 1000:0} ms: {note}");
        windowWorst = null;

        var figures = Invariant(
            $"FPS {report.AverageFps:0.0} · lentos {report.SlowPercent:0.0} % · peor {report.WorstFrameSeconds * 1000:0} ms");
        Box.Text = lastHitch is null ? figures : $"{figures}\n{lastHitch}";
    }
}
