using System.Numerics;
using Game.Engine.Assets;
using Game.Engine.Platform;
using Game.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Game.Engine.Tests.Scenes;

/// <summary>The order of a frame, the life of a component and the input it sees.</summary>
public sealed class GameLoopTests
{
    private readonly GameLoop loop = new(new HeadlessHost(), new AssetCatalog(), new FakeTimeProvider());
    private readonly List<string> calls = [];

    [Fact]
    public void Components_run_in_execution_order_and_a_faulty_one_stops_no_other()
    {
        loop.Scene.Root.Add(new Probe("late", calls));
        loop.Scene.Root.Add(new Probe("early", calls, order: -1) { Faulty = true });

        loop.Step();

        Assert.Equal(["early start", "late start", "early update", "late update", "early after", "late after"], calls);
    }

    [Fact]
    public void Loading_a_scene_ends_the_old_one_and_spares_what_is_persistent()
    {
        var old = loop.Scene.Root.AddChild("deep").Add(new Probe("old", calls));
        var kept = loop.Persistent.Add(new Probe("kept", []));
        loop.AddScene("Next", scene => scene.Root.Add(new Probe("new", calls)));

        loop.LoadScene("Next");
        loop.Step();

        Assert.Equal(["old destroy", "new start", "new update", "new after"], calls);
        Assert.Equal((true, false), (old.Lifetime.IsCancellationRequested, kept.IsDestroyed));
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_within_the_next_frame()
    {
        var work = new TaskCompletionSource();
        int? resumedOn = null;
        loop.Invoke(() => Component.Observe(WaitAsync()));
        var worker = new Thread(work.SetResult);
        worker.Start();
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
    public void A_drag_and_a_click_within_one_frame_are_each_seen_whole()
    {
        (PointerPhase Phase, int X)[] events =
        [
            (PointerPhase.Move, 0), (PointerPhase.Down, 1), (PointerPhase.Move, 2), (PointerPhase.Move, 3), (PointerPhase.Up, 3),
            (PointerPhase.Down, 9), (PointerPhase.Up, 9),
        ];
        foreach (var (phase, x) in events) loop.Enqueue(new PointerEvent(phase, new Vector2(x, 20)));

        PressedPointer[][] frames = [[Mouse(1, began: true)], [Mouse(3, began: false)], [], [Mouse(9, began: true)], []];
        foreach (var pressed in frames)
        {
            loop.Step();
            Assert.Equal(pressed, loop.Pointers.Pressed);
        }

        static PressedPointer Mouse(int x, bool began) => new(PointerEvent.Mouse, new Vector2(x, 700), began);
    }

    private sealed class Probe(string name, List<string> calls, int order = 0) : Component
    {
        public bool Faulty { get; init; }

        protected override int ExecutionOrder => order;

        protected override void Start() => calls.Add($"{name} start");

        protected override void Update()
        {
            calls.Add($"{name} update");
            if (Faulty) throw new InvalidOperationException("A fault on purpose.");
        }

        protected override void LateUpdate() => calls.Add($"{name} after");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
