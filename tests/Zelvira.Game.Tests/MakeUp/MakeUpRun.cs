using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.MakeUp;

/// <summary>The real game taken into the make-up stage, with the pointer steps the make-up tests use.</summary>
internal sealed class MakeUpRun
{
    public MakeUpRun(int width = 768, int height = 1024)
        : this(new HeadlessGameOptions { Width = width, Height = height })
    {
    }

    /// <summary>The make-up stage of a run with these options, its introduction over unless <paramref name="introductionOver"/> is false.</summary>
    public MakeUpRun(HeadlessGameOptions options, bool introductionOver = true)
    {
        Run = new GameRun(options);
        Run.Tap("PlayButton");
        Run.Tap("MakeUpButton");
        if (introductionOver) WaitForTheIntroduction();
    }

    public GameRun Run { get; }

    public HeadlessHost Host => Run.Host;

    public World World => Run.World;

    public ScrollSnapRect Pages => ScrollSnapRect.Instance!;

    public static ChicksDraw Blush => ChicksDraw.Instance!;

    public void WaitForTheIntroduction() => Assert.True(Host.StepUntil(() => ScrollSnapRect.IsScroll && !Pages.IsGliding, 300));

    /// <summary>Shows a page at once and lets its arrival settle.</summary>
    public void OpenPage(int page)
    {
        Pages.LerpToPage(page);
        Assert.True(Host.StepUntil(() => !Pages.IsGliding, 300));
        Host.Step(3);
    }

    public Vector2 At(string name) => Host.ScreenCentreOf(name) ?? throw new InvalidOperationException($"no shown '{name}'");

    /// <summary>Moves the held pointer to a point in even steps, one a frame.</summary>
    public void MoveTo(Vector2 to, int frames = 1)
    {
        var from = World.Input.PointerPosition;
        for (var i = 1; i <= frames; i++) Host.Move(Vector2.Lerp(from, to, i / (float)frames));
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>, the pointer where it is and not pressed.</summary>
    public void LongFrame(float seconds) =>
        new FrameRunner(World, new StillPointer(new InputFrame { Pointer = World.Input.PointerPosition })).RunFrame(seconds);

    public T Find<T>(string name)
        where T : Component => Run.Find<T>(name);

    public Image Layer(string name) => Find<Image>(name);

    /// <summary>The layer's texel under a screen point.</summary>
    public (int X, int Y) TexelUnder(string layer, Vector2 screen)
    {
        Layer(layer).Transform.WorldToLocal(screen, out var local);
        return ((int)MathF.Round(local.X), (int)MathF.Round(local.Y));
    }

    public static int PaintedPixels(Texture2D texture)
    {
        var n = 0;
        foreach (var p in texture.ReadPixels)
            if (p.A != 0) n++;
        return n;
    }

    private sealed class StillPointer(InputFrame frame) : IInputSource
    {
        public InputFrame? NextFrame(World world, float deltaSeconds) => frame;
    }
}
