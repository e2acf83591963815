/*
 * Builds a one-scene world around a test's callback and acts as that world's input source. Press,
 * MoveTo and Release change the stored pointer state and then run frames, and the frame runner
 * reads that state back through NextFrame. Tests can also call Step to let time pass with the
 * pointer unchanged.
 */
using System.Numerics;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

/// <summary>A world with one scene built by the test, an overlay canvas of one unit per pixel and a pointer to drive it.</summary>
internal sealed class ToolkitWorld : IInputSource
{
    public const float Frame = 1f / 60f;

    private readonly FrameRunner frames;
    private Vector2 pointer;
    private bool held;

    public ToolkitWorld(Action<World, GameObject> build, int width = 768, int height = 1024)
    {
        World = IsolatedWorld.With(
            w =>
            {
                var root = w.CreateObject("Canvas");
                root.AddComponent<Canvas>();
                // The World property is set only after With returns, so a build callback has to
                // use the world passed to it.
                build(w, root);
            },
            width,
            height,
            IsolatedWorld.Services(app: new StubApp(), clock: new ManualClock(new DateTime(2024, 1, 1))));
        frames = new FrameRunner(World, this);
    }

    public World World { get; }

    /// <summary>Runs frames with the pointer where it is.</summary>
    public void Step(int frames = 1, float dt = Frame)
    {
        // The parameter hides the field of the same name, hence the explicit this.
        for (var i = 0; i < frames; i++) this.frames.RunFrame(dt);
    }

    /// <summary>
    /// Only position and the held flag are filled in, so no key or wheel input is set through this
    /// source.
    /// </summary>
    InputFrame? IInputSource.NextFrame(World world, float deltaSeconds) => new() { Pointer = pointer, PointerHeld = held };

    public void Press(Vector2 at)
    {
        pointer = at;
        held = true;
        Step();
    }

    public void MoveTo(Vector2 to, int frames = 1)
    {
        var from = pointer;
        for (var i = 1; i <= frames; i++)
        {
            // Moving from 0 to 100 in 4 frames visits 25, 50, 75 and 100, ending exactly on the
            // target. The held flag is untouched, so after Press this is a drag.
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
    }

    public void Release()
    {
        held = false;
        Step();
    }

    /// <summary>A child with a rectangle centred on its parent's centre.</summary>
    public static GameObject Box(GameObject parent, string name, float w, float h, float x = 0, float y = 0)
    {
        var o = parent.CreateChild(name);
        o.Transform.SizeDelta = new Vector2(w, h);
        o.Transform.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    /// <summary>
    /// Gives fixed answers: a desktop that is offline, where Quit only sets a flag and no link
    /// opens.
    /// </summary>
    private sealed class StubApp : IAppServices
    {
        public RuntimePlatform Platform => RuntimePlatform.Desktop;
        public string AppVersion => "1.0";
        public NetworkReachability Reachability => NetworkReachability.NotReachable;
        public bool KeepScreenOn { get; set; }
        public bool QuitRequested { get; private set; }

        public event Action? Resumed
        {
            // Handlers are dropped, so Resumed never reaches a subscriber.
            add { }
            remove { }
        }

        public void Quit() => QuitRequested = true;
        public bool OpenUrl(string url) => false;
    }
}
