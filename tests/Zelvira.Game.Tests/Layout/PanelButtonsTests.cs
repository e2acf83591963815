using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Tests.Layout;

/// <summary>Undo, redo and the mirror toggle belong to their stage's tool panel, wherever the window puts it.</summary>
public sealed class PanelButtonsTests
{
    [Theory]
    [InlineData(600, 800)]
    [InlineData(768, 1024)]
    [InlineData(1024, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Undo_redo_and_the_mirror_stand_on_the_panels_rim_at_its_ends_not_over_the_character(int width, int height)
    {
        var run = new GameRun(new HeadlessGameOptions { Width = width, Height = height });
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Host.StepSeconds(1.2f);
        AssertOnRim(run, "SpaToolPanel", ("UndoButton", Left: true), ("RedoButton", Left: true));

        run.Tap("NextButton");
        run.Host.StepSeconds(1.6f);
        run.Tap("ToolPageNext");
        run.Host.StepSeconds(1.2f);
        AssertOnRim(run, "ToolPanel", ("UndoButton", Left: true), ("RedoButton", Left: true), ("MirrorToggle", Left: false));
    }

    // Each button crosses the panel's top edge, lies within the panel's width, and in its outer
    // quarter on its own side: beside the face and shoulders, which fill the panel's middle.
    private static void AssertOnRim(GameRun run, string panelName, params (string Name, bool Left)[] buttons)
    {
        var panel = Bounds(run, panelName);
        foreach (var (name, left) in buttons)
        {
            var b = Bounds(run, name);
            var where = $"{name} {Show(b)} on {panelName} {Show(panel)}";
            Assert.True(b.Y < panel.YMax && b.YMax > panel.YMax, $"{where}: not on the rim");
            Assert.True(b.X >= panel.X && b.XMax <= panel.XMax, $"{where}: beyond the panel's ends");
            Assert.True(left ? b.XMax <= panel.X + (panel.Width / 4) : b.X >= panel.XMax - (panel.Width / 4), $"{where}: away from its end");
        }
    }

    private static string Show(RectF r) => $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]";

    private static RectF Bounds(GameRun run, string name)
    {
        var o = run.World.Find(name)!;
        Assert.True(o.ActiveInHierarchy, $"{name} is not shown");
        return o.Root.GetComponent<Canvas>()!.ScreenBounds(o.Transform);
    }
}
