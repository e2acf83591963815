using System.Numerics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StressTests;

/// <summary>
/// A random player on the headless host: taps on points and on the controls shown, drags, long
/// presses, the wheel, pinches, the back key, answers to prompts, waits and window resizes, all
/// from one seed, so a run can be played again. Every event is made of frames that match lines of
/// the script language one for one, and the watch is asked after each frame.
/// </summary>
internal sealed class Monkey
{
    private const float Frame = 1f / 60f;
    private static readonly string[] PromptButtons = ["AlertButton0", "AlertButton1", "PopupButton0", "PopupButton1", "PopupButton2"];

    private readonly HeadlessGame game;
    private readonly int seed;
    private readonly Random rng;
    private readonly MonkeyTrail trail = new(60);
    private readonly List<string> controls = [];
    private readonly List<string> named = [];
    private int eventIndex;
    private bool held;

    public Monkey(HeadlessGame game, int seed, int loadsPerHeapSample = 10)
    {
        this.game = game;
        this.seed = seed;
        rng = new Random(seed);
        Watch = new MonkeyWatch(game, loadsPerHeapSample);
    }

    public MonkeyWatch Watch { get; }
    public int Frames { get; private set; }

    private HeadlessHost Host => game.Host;
    private int Width => game.World.Screen.Width;
    private int Height => game.World.Screen.Height;

    /// <summary>Plays that many events; throws a <see cref="MonkeyFailure"/> at the first broken rule.</summary>
    public void Play(int events)
    {
        for (eventIndex = 0; eventIndex < events; eventIndex++)
        {
            try
            {
                NextEvent();
            }
            catch (Exception e) when (e is not MonkeyFailure)
            {
                throw new MonkeyFailure(seed, eventIndex, "exception: " + e.Message, trail.ToScript(seed), e);
            }

            if (eventIndex % 10 == 0) Check(Watch.CheckObjects());
            Watch.SampleHeapIfDue();
        }
    }

    private void NextEvent()
    {
        var roll = rng.Next(100);
        if (roll < 30) TapControl();
        else if (roll < 42) TapPoint(RandomPoint());
        else if (roll < 60) Drag();
        else if (roll < 68) LongPress();
        else if (roll < 72) Wheel();
        else if (roll < 75) Pinch();
        else if (roll < 79) Escape();
        else if (roll < 87) AnswerPrompt();
        else if (roll < 89) Resize();
        else Wait(0.05f + (rng.NextSingle() * 1.45f));
    }

    private void TapControl()
    {
        CollectShown();
        if (controls.Count == 0)
        {
            TapPoint(RandomPoint());
            return;
        }

        TapNamed(controls[rng.Next(controls.Count)]);
    }

    private void AnswerPrompt()
    {
        CollectShown();
        var shown = PromptButtons.Where(named.Contains).ToArray();
        if (shown.Length == 0) TapControl();
        else TapNamed(shown[rng.Next(shown.Length)]);
    }

    private void TapNamed(string name)
    {
        var at = ScreenLocator.PressPointOf(game.World, name)!.Value;
        // Names of one word replay as a tap; others as a press at the same point.
        if (name.Any(char.IsWhiteSpace))
        {
            TapPoint(at);
            return;
        }

        Record($"tap {name}");
        Press(at);
        Release();
    }

    private void TapPoint(Vector2 at)
    {
        Down(at);
        Up();
    }

    private void Drag()
    {
        Down(rng.Next(2) == 0 ? ControlPoint() : RandomPoint());
        var steps = rng.Next(1, 14);
        for (var i = 0; i < steps; i++) Move(rng.Next(3) == 0 ? NamedPoint() : RandomPoint());
        Up();
    }

    private void LongPress()
    {
        Down(ControlPoint());
        Wait(0.4f + (rng.NextSingle() * 0.9f));
        if (rng.Next(2) == 0)
            for (var i = rng.Next(1, 6); i > 0; i--) Move(NamedPoint());
        Up();
    }

    private void Wheel()
    {
        if (rng.Next(2) == 0) Move(NamedPoint());
        var notches = rng.Next(-6, 7);
        Record($"wheel {notches}");
        Host.Wheel(notches);
        Frames++;
        Check(Watch.CheckFrame(held));
    }

    private void Pinch()
    {
        var centre = Whole(rng.Next(2) == 0 ? NamedPoint() : RandomPoint());
        float from = rng.Next(20, 500), to = rng.Next(20, 500);
        Record($"pinch {centre.X} {Height - centre.Y} {from} {to}");
        // As the script player pinches: both fingers down side by side, ten even steps, then both lifted.
        for (var step = 0; step <= InputScriptPlayer.PinchFrames; step++)
        {
            var half = float.Lerp(from, to, step / (float)InputScriptPlayer.PinchFrames) / 2;
            Host.Touch(1, centre + new Vector2(half, 0));
            held = true;
            Host.Down(centre - new Vector2(half, 0));
            Frames++;
            Check(Watch.CheckFrame(held));
        }

        Host.Lift(1);
        Release();
    }

    private void Escape()
    {
        Record($"key escape");
        Host.Key(Key.Escape);
        Frames++;
        Check(Watch.CheckFrame(held));
    }

    private void Resize()
    {
        var (w, h) = rng.Next(4) == 0 ? (768, 1024) : (rng.Next(320, 1601), rng.Next(320, 1601));
        Record($"# the window is resized to {w}x{h} here (no script command does that)");
        game.World.Resize(w, h);
        Host.Step();
        Frames++;
        Check(Watch.CheckFrame(held));
    }

    private void Wait(float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Ceiling(seconds / Frame));
        Record($"wait {frames * Frame:F3}");
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Frames++;
            Check(Watch.CheckFrame(held));
        }
    }

    private void Down(Vector2 at)
    {
        at = Whole(at);
        Record($"down {at.X} {Height - at.Y}");
        Press(at);
    }

    private void Move(Vector2 at)
    {
        at = Whole(at);
        Record($"move {at.X} {Height - at.Y}");
        Host.Move(at);
        Frames++;
        Check(Watch.CheckFrame(held));
    }

    private void Up()
    {
        Record($"up");
        Release();
    }

    private void Press(Vector2 at)
    {
        held = true;
        Host.Down(at);
        Frames++;
        Check(Watch.CheckFrame(held));
    }

    private void Release()
    {
        held = false;
        Host.Up();
        Frames++;
        Check(Watch.CheckFrame(held));
    }

    private Vector2 RandomPoint() => new(rng.Next(Width), rng.Next(1, Height + 1));

    /// <summary>Where a finger would press one of the controls shown, or a random point when none is.</summary>
    private Vector2 ControlPoint()
    {
        CollectShown();
        return controls.Count == 0 ? RandomPoint() : PointOf(controls[rng.Next(controls.Count)]);
    }

    /// <summary>The press point of any object shown, a control or not: the face, the lips, a panel.</summary>
    private Vector2 NamedPoint()
    {
        CollectShown();
        return named.Count == 0 ? RandomPoint() : PointOf(named[rng.Next(named.Count)]);
    }

    private Vector2 PointOf(string name) => ScreenLocator.PressPointOf(game.World, name) ?? RandomPoint();

    /// <summary>The names of the objects shown on a canvas, and of those a press does something on.</summary>
    private void CollectShown()
    {
        controls.Clear();
        named.Clear();
        foreach (var canvas in game.World.Canvases)
        {
            foreach (var o in canvas.GameObject.SelfAndDescendants())
            {
                if (!o.ActiveInHierarchy || o.Name.Length == 0) continue;
                named.Add(o.Name);
                if (o.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler)) controls.Add(o.Name);
            }
        }

        // A control shown but off screen (an item scrolled out of its list) is no target for a finger.
        controls.RemoveAll(n => ScreenLocator.PressPointOf(game.World, n) == null);
    }

    private void Record(FormattableString line) => trail.Add(line, Width, Height);

    private void Check(string? failure)
    {
        if (failure != null) throw new MonkeyFailure(seed, eventIndex, failure, trail.ToScript(seed));
    }

    /// <summary>Whole window pixels, inside the window, so the script says exactly where the event went.</summary>
    // Screen rows count up from the bottom edge, window rows down from the top: row 1 here is the window's last.
    private Vector2 Whole(Vector2 at) => new(Math.Clamp(MathF.Round(at.X), 0, Width - 1), Math.Clamp(MathF.Round(at.Y), 1, Height));
}
