/*
 * Checks how FrameRunner.RunFrame drives a World through a single frame. Small probes stand in for
 * a component, two world systems, the presenter and the input source, and those that log write
 * into one shared list, so the order of its entries is the order of the phases. The input source
 * decides whether a frame runs: an InputFrame lets it go ahead, while null ends the run before
 * anything is updated.
 */
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Scheduling;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class FrameRunnerTests
{
    /// <summary>
    /// The whole expected sequence comes from one RunFrame call. Probe asks for scene B during its
    /// Update, yet scene A is still drawn and its end-of-frame coroutine still runs before the
    /// probe is destroyed and B's object wakes.
    /// </summary>
    [Fact]
    public void A_frame_runs_its_phases_in_order_and_switches_scene_only_after_drawing()
    {
        var log = new List<string>();
        var scenes = new SceneCatalog()
            .Add("A", w =>
            {
                // Both systems get the same list as the probe and the presenter; with their own
                // default lists their entries would be missing from the expected order.
                w.System<BeforeProbe>().Log = log;
                w.System<AfterProbe>().Log = log;
                w.CreateObject("probe").AddComponent(new Probe { Log = log });
            })
            .Add("B", w => w.CreateObject("b").AddComponent(new Recorder { Calls = log, Tag = "b" }));
        var world = new World(IsolatedWorld.Services(), scenes, 100, 100) { RethrowErrors = true };
        world.LoadSceneNow("A");
        var frames = new FrameRunner(world, new Idle(), new Presenter(log));

        Assert.True(frames.RunFrame(0.1f));

        Assert.Equal(
            ["start", "before", "update", "delayed call", "after", "late update", "draw A", "end of frame", "probe destroyed", "b awake", "b enable"],
            log);
        Assert.Equal("B", world.ActiveSceneName);
        Assert.Equal(1, frames.FrameCount);
    }

    /// <summary>
    /// A null frame must leave no trace: RunFrame returns false, the probe never starts and
    /// FrameCount stays at 0. The world is disposed only afterwards, so the first half still tests
    /// a live one.
    /// </summary>
    [Fact]
    public void A_source_that_ended_the_run_stops_the_frames_and_a_disposed_world_runs_none()
    {
        var log = new List<string>();
        var world = new World(IsolatedWorld.Services(), new SceneCatalog().Add("A", w => w.CreateObject("probe").AddComponent(new Probe { Log = log })), 100, 100);
        world.LoadSceneNow("A");

        var ended = new FrameRunner(world, new Ended(), new Presenter(log));
        Assert.False(ended.RunFrame(0.1f));
        Assert.Empty(log);
        Assert.Equal(0, ended.FrameCount);

        world.Dispose();
        Assert.Throws<ObjectDisposedException>(() => new FrameRunner(world, new Idle()).RunFrame(0.1f));
    }

    private sealed class Probe : Component
    {
        public List<string> Log { get; init; } = [];

        protected internal override void Start() => Log.Add("start");

        protected internal override void Update()
        {
            Log.Add("update");
            // Even with a delay of 0 the call does not run inline: it is logged later in the same
            // frame, after Update and before the AfterUpdate systems.
            Invoke(() => Log.Add("delayed call"), 0);
            StartCoroutine(AtEndOfFrame());
            World.LoadScene("B");
        }

        protected internal override void LateUpdate() => Log.Add("late update");

        protected internal override void OnDestroy() => Log.Add("probe destroyed");

        private IEnumerator<Wait> AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Log.Add("end of frame");
        }
    }

    private sealed class BeforeProbe : IWorldSystem
    {
        public List<string> Log { get; set; } = [];
        public SystemPhase Phase => SystemPhase.BeforeUpdate;
        public void Step(World world, float deltaSeconds) => Log.Add("before");
    }

    private sealed class AfterProbe : IWorldSystem
    {
        public List<string> Log { get; set; } = [];
        public SystemPhase Phase => SystemPhase.AfterUpdate;
        public void Step(World world, float deltaSeconds) => Log.Add("after");
    }

    private sealed class Presenter(List<string> log) : IFramePresenter
    {
        /// <summary>
        /// Logs the scene that is active at drawing time, which is what shows that the switch to B
        /// has not happened yet.
        /// </summary>
        public void Present(World world) => log.Add($"draw {world.ActiveSceneName}");
    }

    private sealed class Idle : IInputSource
    {
        public InputFrame? NextFrame(World world, float deltaSeconds) => InputFrame.Idle;
    }

    private sealed class Ended : IInputSource
    {
        public InputFrame? NextFrame(World world, float deltaSeconds) => null;
    }
}
