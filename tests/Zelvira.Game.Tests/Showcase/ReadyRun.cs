using System.Diagnostics;
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Game.Showcase;
using Zelvira.Game.State;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>A run of the real game standing in the ready scene, entered from the stage selection.</summary>
internal sealed class ReadyRun
{
    private ReadyRun(GameRun run) => Run = run;

    public GameRun Run { get; }

    public PinchZoomPan Zoom => PinchZoomPan.Instance ?? throw new InvalidOperationException("not in the ready scene");

    public ScreenShotAndShare Screenshot => ScreenShotAndShare.Instance ?? throw new InvalidOperationException("no screenshot panel");

    public GameObject Panel => Screenshot.ScreenShotPanel!;

    /// <summary>The window's centre, on the zoom area under the character.</summary>
    public Vector2 Centre => new(Run.World.Screen.Width / 2f, Run.World.Screen.Height / 2f);

    /// <summary>Where the look is, in window pixels from the window's centre.</summary>
    public Vector2 LookAt => new(Zoom.Transform.LocalPosition.X, Zoom.Transform.LocalPosition.Y);

    /// <summary>Plays from the home screen into the ready scene; <paramref name="beforeEntering"/> runs on the selection screen.</summary>
    public static ReadyRun Enter(HeadlessGameOptions? options = null, Action? beforeEntering = null)
    {
        var run = new GameRun(options ?? new HeadlessGameOptions());
        run.Tap("PlayButton");
        beforeEntering?.Invoke();
        run.Tap("ReadyButton");
        return Within(run);
    }

    /// <summary>A run that has just walked into the ready scene.</summary>
    public static ReadyRun Within(GameRun run)
    {
        Assert.Equal(nameof(SceneNames.ReadyScene), run.Scene);
        run.Host.Step();
        return new ReadyRun(run);
    }

    /// <summary>Two fingers on either side of <paramref name="centre"/>, moved from one distance to another in even steps, then lifted.</summary>
    public void Pinch(Vector2 centre, float from, float to, int steps = 10)
    {
        var host = Run.Host;
        host.Down(centre - new Vector2(from / 2, 0));
        host.Touch(1, centre + new Vector2(from / 2, 0));
        host.Step();
        for (var i = 1; i <= steps; i++)
        {
            var half = float.Lerp(from, to, i / (float)steps) / 2;
            host.Touch(1, centre + new Vector2(half, 0));
            host.Move(centre - new Vector2(half, 0));
        }

        host.Lift(1);
        host.Up();
    }

    /// <summary>One finger pressed at <paramref name="from"/> and moved by <paramref name="by"/> in even steps, then lifted.</summary>
    public void Drag(Vector2 from, Vector2 by, int steps = 5)
    {
        Run.Host.Down(from);
        for (var i = 1; i <= steps; i++) Run.Host.Move(from + (by * (i / (float)steps)));
        Run.Host.Up();
    }

    /// <summary>The menu's screenshot, stepped until the panel shows the picture.</summary>
    public void TakeScreenshot()
    {
        Run.Tap("MenuButton");
        Run.Tap("ScreenshotButton");
        Assert.True(Run.Host.StepUntil(() => Panel.ActiveSelf, maxFrames: 5));
    }

    /// <summary>Steps frames until work done off the main thread has come back, or ten seconds pass.</summary>
    public bool StepUntilDone(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            Thread.Sleep(2);
            Run.Host.Step();
        }

        return true;
    }
}
