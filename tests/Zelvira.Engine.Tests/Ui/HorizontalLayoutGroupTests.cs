/*
 * Checks the widths and positions that HorizontalLayoutGroup gives its children, and the width it
 * gives itself when fitted to its content. Most tests build a row with the Row helper, change its
 * settings and call SetLayout by hand; one leaves the work to the frame step.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Ui;

public sealed class HorizontalLayoutGroupTests
{
    /// <summary>
    /// Children come back in the order of the preferred widths. Each box starts 10 wide and 50
    /// high, so a different width comes from the layout.
    /// </summary>
    private static (HorizontalLayoutGroup Row, List<RectTransform> Children) Row(float width, float height, params float[] preferred)
    {
        HorizontalLayoutGroup row = null!;
        var children = new List<RectTransform>();
        // The callback runs before the constructor returns, so row and children are filled by the
        // time they are returned.
        _ = new ToolkitWorld((w, canvas) =>
        {
            var o = ToolkitWorld.Box(canvas, "Row", width, height);
            row = o.AddComponent<HorizontalLayoutGroup>();
            foreach (var p in preferred)
            {
                var c = ToolkitWorld.Box(o, "Child", 10, 50);
                c.AddComponent<LayoutElement>().PreferredWidth = p;
                children.Add(c.Transform);
            }
        });
        return (row, children);
    }

    [Fact]
    public void A_fitted_row_is_as_wide_as_its_shown_children_with_padding_and_spacing()
    {
        var (row, pages) = Row(10, 200, 300, 300, 300, 300);
        pages[2].GameObject.SetActive(false);
        row.Padding = new LayoutPadding(10, 20, 0, 0);
        row.Spacing = 5;
        row.FitWidthToContent = true;

        row.SetLayout();

        // Three shown pages of 300 make 900, the two gaps between them 10, and the padding 10 and
        // 20, so 940. The hidden page adds neither width nor a gap.
        Assert.Equal(10 + 900 + 10 + 20, row.Transform.Size.X, 3);
        var shown = pages.Where(p => p.GameObject.ActiveSelf).ToList();
        // Positions are page centres: 10 + 150 = 160, and each next one is 300 + 5 further on.
        Assert.Equal([160f, 465f, 770f], shown.Select(p => p.AnchoredPosition.X));
        Assert.All(shown, p => Assert.Equal(300, p.Size.X));
    }

    [Fact]
    public void A_row_whose_width_is_stretched_by_anchors_still_fits_its_content()
    {
        var (row, _) = Row(0, 200, 300, 300);
        // With anchors at 0 and 1 the width also depends on the parent's, which the fit has to
        // allow for to end at 600.
        row.Transform.AnchorMin = new Vector2(0, 0.5f);
        row.Transform.AnchorMax = new Vector2(1, 0.5f);
        row.FitWidthToContent = true;

        row.SetLayout();

        Assert.Equal(600, row.Transform.Size.X, 3);
    }

    /// <summary>
    /// The children take 200 of 1000, leaving 800 spare: none of it, half or all goes before the
    /// first centre, giving 50, 450 and 850. Downwards, 150 of the 200 is spare, so the centres lie
    /// at -25, -100 and -175.
    /// </summary>
    [Theory]
    [InlineData(LayoutAlignment.UpperLeft, 50, -25)]
    [InlineData(LayoutAlignment.MiddleCenter, 450, -100)]
    [InlineData(LayoutAlignment.LowerRight, 850, -175)]
    public void Children_that_do_not_fill_the_row_follow_the_alignment(LayoutAlignment alignment, float firstX, float y)
    {
        var (row, children) = Row(1000, 200, 100, 100);
        row.ChildAlignment = alignment;

        row.SetLayout();

        Assert.Equal(firstX, children[0].AnchoredPosition.X, 3);
        Assert.Equal(firstX + 100, children[1].AnchoredPosition.X, 3);
        Assert.All(children, c => Assert.Equal(y, c.AnchoredPosition.Y, 3));
    }

    [Fact]
    public void Spare_width_goes_to_flexible_children_and_missing_width_comes_from_above_the_minimum()
    {
        var (row, children) = Row(1000, 200, 100, 100, 100);
        children[1].GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 1;
        children[2].GameObject.GetComponent<LayoutElement>()!.FlexibleWidth = 3;
        row.SetLayout();
        // The spare 700 is split 1 to 3, adding 175 and 525 to the preferred 100; the first child
        // has no flexible width and stays at 100.
        Assert.Equal([100f, 275f, 625f], children.Select(c => c.Size.X));

        var (narrow, squeezed) = Row(250, 200, 200, 100);
        squeezed[0].GameObject.GetComponent<LayoutElement>()!.MinWidth = 100;
        squeezed[1].GameObject.GetComponent<LayoutElement>()!.MinWidth = 100;
        narrow.SetLayout();
        // The row is 50 short of the preferred 300. Only the first child is above its minimum, so
        // it gives up all 50.
        Assert.Equal([150f, 100f], squeezed.Select(c => c.Size.X));
    }

    [Fact]
    public void Layout_follows_changes_by_itself_each_frame()
    {
        HorizontalLayoutGroup row = null!;
        LayoutElement first = null!;
        var t = new ToolkitWorld((w, canvas) =>
        {
            var o = ToolkitWorld.Box(canvas, "Row", 10, 100);
            row = o.AddComponent<HorizontalLayoutGroup>();
            row.FitWidthToContent = true;
            first = ToolkitWorld.Box(o, "A", 10, 100).AddComponent<LayoutElement>();
            first.PreferredWidth = 100;
        });
        t.Step();
        Assert.Equal(100, row.Transform.Size.X);

        first.PreferredWidth = 768;
        // If the ignored child counted, the fitted width would be 808 instead of 768.
        ToolkitWorld.Box(row.GameObject, "B", 40, 100).AddComponent<LayoutElement>().IgnoreLayout = true;
        t.Step();
        Assert.Equal(768, row.Transform.Size.X);
    }

    [Fact]
    public void A_switched_off_layout_element_takes_no_share_of_spare_width()
    {
        // The boxes were made 10 wide, so the 300 expected below comes from a layout run while the
        // element was still on. Had it stayed on, the child would get 500 plus the spare 400.
        var (row, children) = Row(1000, 200, 100, 300);
        var off = children[1].GameObject.GetComponent<LayoutElement>()!;
        off.FlexibleWidth = 1;
        off.PreferredWidth = 500;
        off.Enabled = false;

        row.SetLayout();

        // The child keeps the width it had; neither the preferred nor the flexible width counts.
        Assert.Equal([100f, 300f], children.Select(c => c.Size.X));
    }
}
