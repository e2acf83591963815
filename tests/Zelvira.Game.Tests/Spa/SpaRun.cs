using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Spa;

/// <summary>The real game opened on the spa stage, its introduction over, with short forms for handling the tools.</summary>
internal sealed class SpaRun
{
    public SpaRun(int width = 768, int height = 1024)
        : this(new HeadlessGameOptions { Width = width, Height = height })
    {
    }

    public SpaRun(HeadlessGameOptions options)
    {
        Game = new GameRun(options);
        Game.Tap("PlayButton");
        Game.Tap("SpaButton");
        Assert.True(Host.StepUntil(() => ScrollSnapRect.IsScroll), "the spa's introduction did not end");
    }

    public GameRun Game { get; }

    public HeadlessHost Host => Game.Host;

    public World World => Game.World;

    public SpaMaskScript Painter => SpaMaskScript.Instance!;

    public Image Mask => Painter.mask!;

    public Texture2D MaskTexture => Mask.Sprite!.Texture;

    /// <summary>An object of the scene by name, shown or not.</summary>
    public GameObject Object(string name) => World.Find(name, includeHidden: true) ?? throw new InvalidOperationException($"no object is named '{name}'");

    public Vector2 At(string name) => Host.ScreenCentreOf(name) ?? throw new InvalidOperationException($"'{name}' is not shown");

    /// <summary>Presses a tool's resting icon (or anything else) and keeps the finger down.</summary>
    public void Press(string name) => Host.Down(At(name));

    public void MoveTo(Vector2 screen) => Host.Move(screen);

    public void MoveTo(string name) => Host.Move(At(name));

    public void Release() => Host.Up();

    /// <summary>The window point over a texel of the face mask.</summary>
    public Vector2 ScreenOfTexel(int x, int y)
    {
        var world = Mask.Transform.LocalToWorld(new Vector2(x, y));
        return Mask.Canvas!.WorldToScreen(world);
    }

    /// <summary>Steps the tool pages with the spa's page buttons, one glide at a time, until the view rests on the page.</summary>
    public void GoToPage(int page)
    {
        while (PlayerManagment.SpaSelectedIndex != page)
        {
            Game.Tap(PlayerManagment.SpaSelectedIndex < page ? "SpaNextPageButton" : "SpaPreviousPageButton");
            Assert.True(Host.StepUntil(() => !ScrollSnapRect.Instance!.IsGliding), "the page glide did not arrive");
        }
    }
}
