/*
 * Checks how a press on a button inside a horizontal scroll view is shared between the two. Build
 * lays out the scene and fills the log and content fields, so each test calls it before using
 * them. The tests then move the pointer and compare clicks, presses, releases and the content's
 * position.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

/// <summary>A press on a button inside a scroll view: a tap clicks it, a drag scrolls the view instead.</summary>
public sealed class DragThroughButtonTests
{
    private static readonly Vector2 Centre = new(384, 512);

    private int clicks;
    private PressLog log = null!;
    private RectTransform content = null!;

    private ToolkitWorld Build() => new((w, canvas) =>
    {
        var view = ToolkitWorld.Box(canvas, "View", 300, 200);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var c = ToolkitWorld.Box(view, "Content", 900, 200);
        // Anchors and pivot at the left middle make position 0 mean that the content starts at the
        // view's left edge.
        c.Transform.AnchorMin = c.Transform.AnchorMax = c.Transform.Pivot = new Vector2(0, 0.5f);
        content = c.Transform;
        scroll.Content = content;
        scroll.Vertical = false;

        // The button lies 150 from the content's left edge, the middle of the 300 wide view, so a
        // press at Centre lands on it until the view scrolls.
        var button = ToolkitWorld.Box(c, "Button", 120, 120, 150, 0);
        button.Transform.AnchorMin = button.Transform.AnchorMax = new Vector2(0, 0.5f);
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        log = button.AddComponent<PressLog>();
    });

    [Fact]
    public void A_tap_clicks_the_button_and_leaves_the_view()
    {
        var t = Build();
        t.Press(Centre);
        // A move of 5 still counts as a tap; the other test shows that 10 is a drag.
        t.MoveTo(Centre + new Vector2(5, 0));
        t.Release();

        Assert.Equal(1, clicks);
        Assert.Equal(1, log.Ups);
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_goes_to_the_view_and_takes_the_press_away_from_the_button()
    {
        var t = Build();
        t.Press(Centre);
        Assert.Equal(1, log.Downs);
        t.MoveTo(Centre + new Vector2(-10, 0));
        // The button gets its release as soon as the drag starts, while the pointer is still down.
        // The real release later must not add a second one.
        Assert.Equal(1, log.Ups);

        // Coming back over the button and letting go there is no click either.
        t.MoveTo(Centre + new Vector2(-60, 0), frames: 2);
        // Scrolling counts from where the drag was taken up, at -10, so moving to -60 shifts the
        // content by -50.
        Assert.Equal(-50, content.AnchoredPosition.X, 3);
        t.MoveTo(Centre, frames: 2);
        t.Release();

        Assert.Equal(0, clicks);
        Assert.Equal(1, log.Ups);
    }

    private sealed class PressLog : Component, IPointerDownHandler, IPointerUpHandler
    {
        public int Downs { get; private set; }
        public int Ups { get; private set; }

        public void OnPointerDown(PointerEventData e) => Downs++;
        public void OnPointerUp(PointerEventData e) => Ups++;
    }
}
