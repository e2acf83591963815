/*
 * Runs ScrollRect inside a complete toolkit world: each test builds a scene, feeds in pointer
 * moves or property writes, steps frames and reads back the content's position, the velocity and
 * the scrollbar. Build assigns the scroll, content and bar fields from inside the scene callback,
 * so a test has to call it before touching them. Three pages make the content 900 wide in a
 * 300-wide view, so its X runs from 0 at the start to -600 at the far end, and the normalized
 * position is -X / 600.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

public sealed class ScrollRectTests
{
    // The view is 300 x 200 in the middle of a 768 x 1024 screen; its content is three 300-wide
    // pages in a fitted row, left edge on the view's left edge (normalized 0).
    private static readonly Vector2 Centre = new(384, 512);

    private ScrollRect scroll = null!;
    private RectTransform content = null!;
    private Scrollbar bar = null!;
    /// <summary>
    /// Filled by the listener that Build adds. xUnit makes a new instance of the class for each
    /// test case, so entries pile up only within one test.
    /// </summary>
    private readonly List<Vector2> changes = [];

    private ToolkitWorld Build(ScrollMovement movement = ScrollMovement.Elastic, bool inertia = true, int pages = 3)
    {
        return new ToolkitWorld((w, canvas) =>
        {
            var view = ToolkitWorld.Box(canvas, "View", 300, 200);
            view.AddComponent<Image>();
            view.AddComponent<RectMask>();
            var c = view.CreateChild("Content");
            content = c.Transform;
            // Anchors and pivot share the left middle, so AnchoredPosition.X is the distance from
            // the view's left edge to the content's left edge.
            content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
            content.SizeDelta = new Vector2(10, 200);
            var row = c.AddComponent<HorizontalLayoutGroup>();
            // The row takes its width from the pages' PreferredWidth, so the 10 set on the content
            // above does not last: three pages give 3 × 300 = 900.
            row.FitWidthToContent = true;
            for (var i = 0; i < pages; i++)
            {
                var page = ToolkitWorld.Box(c, $"Page{i}", 50, 200);
                page.AddComponent<Image>();
                page.AddComponent<LayoutElement>().PreferredWidth = 300;
            }

            bar = ToolkitWorld.Box(canvas, "Bar", 300, 20, 0, -150).AddComponent<Scrollbar>();
            scroll = view.AddComponent<ScrollRect>();
            scroll.Content = content;
            scroll.Vertical = false;
            scroll.MovementType = movement;
            scroll.Inertia = inertia;
            scroll.HorizontalScrollbar = bar;
            scroll.OnValueChanged.AddListener(changes.Add);
        });
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_on_enabled_axes_only()
    {
        var t = Build();
        t.Press(Centre);
        // This short first move only gets the drag under way. The content follows from here on, so
        // the next move, ending 100 further left, leaves it at -100 and not -112. The 30 units
        // upward have no effect because Vertical is off.
        t.MoveTo(Centre + new Vector2(-12, 0));
        Assert.True(scroll.IsDragging);
        t.MoveTo(Centre + new Vector2(-112, 30), frames: 4);

        Assert.Equal(-100, content.AnchoredPosition.X, 3);
        Assert.Equal(0, content.AnchoredPosition.Y);
        t.Release();
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void Elastic_content_stretches_less_than_the_pull_and_springs_back()
    {
        var t = Build();
        t.Press(Centre);
        t.MoveTo(Centre + new Vector2(10, 0));
        t.MoveTo(Centre + new Vector2(110, 0), frames: 5);

        var stretched = content.AnchoredPosition.X;
        // The pull past the start edge is 100 units after the drag began; anything strictly less
        // shows resistance without tying the test to one elastic formula.
        Assert.InRange(stretched, 1, 99);

        t.Release();
        // Sixty frames are one second, the time allowed for the spring to bring the content home
        // and the velocity to exactly zero.
        t.Step(60);
        Assert.Equal(0, content.AnchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Clamped_content_never_passes_an_edge()
    {
        var t = Build(ScrollMovement.Clamped);
        t.Press(Centre);
        t.MoveTo(Centre + new Vector2(10, 0));
        t.MoveTo(Centre + new Vector2(110, 0), frames: 5);
        Assert.Equal(0, content.AnchoredPosition.X);

        // A fling toward the far edge stops on it.
        t.MoveTo(Centre + new Vector2(-700, 0), frames: 3);
        t.Release();
        t.Step(120);
        // The far edge is the content width less the view width: 900 - 300 = 600, to the left.
        Assert.Equal(-600, content.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_fling_the_content_glides_and_slows_only_with_inertia(bool inertia)
    {
        var t = Build(inertia: inertia);
        t.Press(Centre);
        t.MoveTo(Centre + new Vector2(-10, 0));
        // 120 units in 4 frames is 30 a frame, or 1800 a second at 60 frames a second, so the -500
        // bound below leaves wide room for smoothing of the velocity.
        t.MoveTo(Centre + new Vector2(-130, 0), frames: 4);
        t.Release();
        var atRelease = content.AnchoredPosition.X;
        var speedAtRelease = scroll.Velocity.X;

        t.Step(10);
        if (inertia)
        {
            Assert.True(speedAtRelease < -500, $"fling speed {speedAtRelease}");
            Assert.True(content.AnchoredPosition.X < atRelease - 50, $"{atRelease} -> {content.AnchoredPosition.X}");
            // The velocity is negative while gliding left, so a greater value means a slower
            // glide.
            Assert.True(scroll.Velocity.X > speedAtRelease);
        }
        else
        {
            Assert.Equal(atRelease, content.AnchoredPosition.X);
        }

        t.Step(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // Ten seconds on, both cases must be at rest within the scroll range; the extra half unit
        // allows for a small overshoot.
        Assert.InRange(content.AnchoredPosition.X, -600.5f, 0f);
    }

    [Fact]
    public void The_scrollbar_drives_the_view_and_follows_it()
    {
        var t = Build();
        t.Step();
        // The bar's size is the visible share of the content: 300 / 900.
        Assert.Equal(1 / 3f, bar.Size, 4);

        // No frame is stepped between this write and the checks, so the bar must move the content
        // at once: 0.5 × 600 = 300.
        bar.Value = 0.5f;
        Assert.Equal(-300, content.AnchoredPosition.X, 3);
        Assert.Equal(0.5f, scroll.HorizontalNormalizedPosition, 4);

        bar.Value = 7;
        Assert.Equal(1, bar.Value);
        Assert.Equal(-600, content.AnchoredPosition.X, 3);

        // Moving the content by code moves the bar at the end of the frame, and listeners hear it.
        var heard = new List<float>();
        bar.OnValueChanged.AddListener(heard.Add);
        // Drops what the bar writes above reported, so that Assert.Single counts just the move
        // made here: 150 / 600 = 0.25.
        changes.Clear();
        content.AnchoredPosition = new Vector2(-150, 0);
        t.Step();
        Assert.Equal(0.25f, bar.Value, 4);
        Assert.Equal(0.25f, Assert.Single(heard), 4);
        Assert.Equal(0.25f, Assert.Single(changes).X, 4);

        // A frame in which nothing moved must not report again.
        t.Step();
        Assert.Single(changes);
    }

    [Fact]
    public void Normalized_position_is_set_against_the_layout_of_this_frame()
    {
        // Two pages give a scroll range of 600 - 300 = 300. Position 1 measured against that stale
        // width would land on -300; the expected -600 needs the late page to be laid out first.
        var t = Build(pages: 2);
        t.Step();
        // A page added by code in the middle of a frame: the row is 900 wide before the frame ends.
        var page = ToolkitWorld.Box(content.GameObject, "Late", 10, 200);
        page.AddComponent<LayoutElement>().PreferredWidth = 300;

        scroll.HorizontalNormalizedPosition = 1;
        Assert.Equal(-600, content.AnchoredPosition.X, 3);
        Assert.Equal(900, content.Size.X, 3);
    }

    [Fact]
    public void Content_smaller_than_the_view_reads_as_the_start_and_cannot_scroll_away()
    {
        var t = Build(pages: 0);
        t.Step();
        Assert.Equal(0, scroll.HorizontalNormalizedPosition);
        Assert.Equal(1, bar.Size);

        t.Press(Centre);
        t.MoveTo(Centre + new Vector2(-10, 0));
        t.MoveTo(Centre + new Vector2(-110, 0), frames: 3);
        t.Release();
        // The drag may pull the content away while held, since movement is elastic here, so the
        // check waits a second for it to return.
        t.Step(60);
        Assert.Equal(0, content.AnchoredPosition.X, 1);
    }
}
