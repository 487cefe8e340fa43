/*
 * Tests GameLoop one Step at a time, with a headless host and a clock that moves only when a test
 * advances it. Probe components write each callback into a shared list, so the order of a frame
 * can be compared as plain text. Other tests check on which thread awaited work resumes and how
 * queued pointer events are dealt out over frames.
 */
using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Engine.Tests.Scenes;

/// <summary>The order of a frame, the life of a component and the input it sees.</summary>
public sealed class GameLoopTests
{
    private readonly FakeTimeProvider clock = new();
    private readonly GameLoop loop;
    private readonly List<string> calls = [];

    public GameLoopTests() => loop = new GameLoop(new HeadlessHost(), new AssetCatalog(), clock);

    [Fact]
    public void Components_run_in_execution_order_and_a_faulty_one_stops_no_other()
    {
        loop.Scene.Root.Add(new Probe("late", calls));
        // Added second but with a lower order, so the expected sequence can't come from the order
        // of adding.
        loop.Scene.Root.Add(new Probe("early", calls, order: -1) { Faulty = true });

        loop.Step();

        // Each phase runs through both components before the next begins, and the probe that threw
        // in Update still gets its LateUpdate.
        Assert.Equal(["early start", "late start", "early update", "late update", "early after", "late after"], calls);
    }

    [Fact]
    public void Loading_a_scene_ends_the_old_one_and_spares_what_is_persistent()
    {
        var old = loop.Scene.Root.AddChild("deep").Add(new Probe("old", calls));
        // Its own throwaway list keeps its callbacks out of the sequence compared below.
        var kept = loop.Persistent.Add(new Probe("kept", []));
        loop.AddScene("Next", scene => scene.Root.Add(new Probe("new", calls)));

        loop.LoadScene("Next");
        loop.Step();

        // No Step ran before the load, so the old probe never started, yet it is still told of its
        // end.
        Assert.Equal(["old destroy", "new start", "new update", "new after"], calls);
        Assert.Equal((true, false), (old.Lifetime.IsCancellationRequested, kept.IsDestroyed));
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_within_the_next_frame()
    {
        var work = new TaskCompletionSource();
        int? resumedOn = null;
        // The wait has to begin inside the loop for its continuation to come back to the loop's
        // thread.
        loop.Invoke(() => Component.Observe(WaitAsync()));
        var worker = new Thread(work.SetResult);
        worker.Start();
        // Once the worker has ended, a value still null proves that SetResult did not run the
        // continuation on the worker itself.
        worker.Join();
        Assert.Null(resumedOn);

        loop.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);

        async Task WaitAsync()
        {
            await work.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void A_drag_and_a_click_within_one_frame_are_each_seen_whole_and_timed_as_they_came()
    {
        // As a window hands them over after a slow frame: each stamped when it happened, all taken in at once.
        (PointerPhase Phase, int X, double At)[] events =
        [
            (PointerPhase.Move, 0, 0.1), (PointerPhase.Down, 1, 0.2), (PointerPhase.Move, 2, 0.3), (PointerPhase.Move, 3, 0.4),
            (PointerPhase.Up, 3, 0.5), (PointerPhase.Down, 9, 0.6), (PointerPhase.Up, 9, 1.3),
        ];
        clock.Advance(TimeSpan.FromSeconds(1.5));
        foreach (var (phase, x, at) in events) loop.Enqueue(new PointerEvent(phase, new Vector2(x, 20)), at);

        (PressedPointer[] Pressed, double ChangedAt)[] frames =
            [([Mouse(1, began: true)], 0.2), ([Mouse(3, began: false)], 1.5), ([], 0.5), ([Mouse(9, began: true)], 0.6), ([], 1.3)];
        // Seven events take five frames: a press closes its frame, later moves share one, and a
        // release gets its own, so that no state is skipped. A frame with a press or release
        // reports that event's time, such as 0.2 or 0.5, while the frame with only moves reports
        // the clock's 1.5.
        foreach (var (pressed, changedAt) in frames)
        {
            loop.Step();
            Assert.Equal(pressed, loop.Pointers.Pressed);
            Assert.Equal(changedAt, loop.Pointers.ChangedAt, 6);
        }

        // Events count y from the opposite edge: 20 comes back as 700 in a window 720 high.
        static PressedPointer Mouse(int x, bool began) => new(PointerEvent.Mouse, new Vector2(x, 700), began);
    }

    private sealed class Probe(string name, List<string> calls, int order = 0) : Component
    {
        public bool Faulty { get; init; }

        protected override int ExecutionOrder => order;

        protected override void Start() => calls.Add($"{name} start");

        protected override void Update()
        {
            // Recorded before the throw, so a faulty probe's update still shows in the list.
            calls.Add($"{name} update");
            if (Faulty) throw new InvalidOperationException("A fault on purpose.");
        }

        protected override void LateUpdate() => calls.Add($"{name} after");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
