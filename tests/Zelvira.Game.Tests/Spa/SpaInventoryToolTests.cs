/*
 * Checks how SpaInventoryTool turns page records into a paged panel and keeps a scrollbar in step
 * with its page index. Panel builds and loads the scene and, when asked, steps past the delayed
 * reset of the bar. The tests then read the built hierarchy or call the next and previous methods
 * directly; the one that watches the reset has to ask for an unsettled panel.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.Tests.Shell;

namespace Zelvira.Game.Tests.Spa;

public sealed class SpaInventoryToolTests
{
    /// <summary>A panel 600 units wide with the given number of pages, each page holding the given number of tool items.</summary>
    private static (SpaInventoryTool Tool, Scrollbar Bar, HeadlessHost Host) Panel(bool settle, params int[] itemsPerPage)
    {
        // Both are assigned inside the scene callback, which needs a world, so they stay null
        // until the scene is loaded.
        SpaInventoryTool tool = null!;
        Scrollbar bar = null!;
        var scenes = new SceneCatalog().Add("Panel", w =>
        {
            var canvas = w.CreateCanvas("Canvas", 0).GameObject;
            var view = canvas.Child("View", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 200));
            view.AddComponent<ScrollRect>().Content = view.CreateChild("Content").Transform;
            bar = canvas.Child("Bar", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(600, 10)).AddComponent<Scrollbar>();
            var templates = canvas.CreateChild("Templates");
            templates.SetActive(false);
            // The template is only 100 wide, so a width of 600 found later proves that the page
            // made from it was resized to the view.
            var page = templates.Child("Page", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 200));
            page.AddComponent<LayoutElement>();
            var item = templates.Child("Item", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
            tool = canvas.AddComponent<SpaInventoryTool>();
            tool.SpaInventoryScrollPanel = view;
            tool.SpaInventoryToolScrollPanel = view.GetChild(0);
            tool.SpaInventoryScrollbar = bar;
            tool.SpaInventoryMainPanel = [.. itemsPerPage.Select((n, i) => new SpaInventoryPanel($"Page {i}", page, Enumerable.Repeat(item, n).ToList()))];
        });
        var world = new World(IsolatedWorld.Services(), scenes, 800, 600) { RethrowErrors = true };
        world.LoadSceneNow("Panel");
        var host = new HeadlessHost(world);
        if (settle) host.StepSeconds(0.05f);
        return (tool, bar, host);
    }

    [Fact]
    public void Pages_are_made_from_the_records_one_view_wide_and_the_view_no_longer_drags_sideways()
    {
        var (tool, _, _) = Panel(true, 2, 0, 3);
        var content = tool.SpaInventoryToolScrollPanel!;

        // The record without items must still give a page, or the later pages would move up by one
        // index.
        Assert.Equal([2, 0, 3], Enumerable.Range(0, content.ChildCount).Select(i => content.GetChild(i).ChildCount));
        for (var i = 0; i < content.ChildCount; i++)
        {
            var page = content.GetChild(i);
            Assert.Equal(600, page.Transform.Rect.Width);
            Assert.Equal(600, page.GetComponent<LayoutElement>()!.PreferredWidth);
            Assert.Equal(Vector3.One, page.Transform.LocalScale);
        }

        Assert.Same(content.GetChild(2).GetChild(2), tool.LastItem);
        Assert.False(tool.SpaInventoryScrollPanel!.GetComponent<ScrollRect>()!.Horizontal);
    }

    /// <summary>
    /// With n pages the bar stands at index / (n - 1): three pages give 0.5 after one step, 1 after
    /// two, and a third step stays at 1. One page or none gives 0, where that divisor would be zero
    /// or negative.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 1, 1, -1, -1, -1 }, new[] { 0.5f, 1f, 1f, 0.5f, 0f, 0f })]
    [InlineData(1, new[] { 1, -1 }, new[] { 0f, 0f })]
    [InlineData(0, new[] { 1, -1 }, new[] { 0f, 0f })]
    public void Next_and_previous_set_the_bar_to_the_page_and_stop_at_the_ends(int pages, int[] steps, float[] values)
    {
        var (tool, bar, _) = Panel(true, [.. Enumerable.Repeat(1, pages)]);
        // No page lies at 0.7, so with a single page even a step that goes nowhere must write the
        // bar. No frame runs between the calls, so the value has to be set within the call.
        bar.Value = 0.7f;

        var seen = new List<float>();
        foreach (var step in steps)
        {
            if (step > 0) tool.NextInventoryToolItem();
            else tool.PreviousInventoryToolItem();
            seen.Add(bar.Value);
        }

        Assert.Equal(values, seen);
        Assert.InRange(tool.PageIndex, 0, Math.Max(0, pages - 1));
    }

    [Fact]
    public void The_bar_starts_at_the_first_page_once_the_layout_has_settled()
    {
        var (_, bar, host) = Panel(false, 1, 1);
        bar.Value = 0.6f;

        // One frame is too early for the reset, so 0.6 survives it; the next 0.02 seconds bring
        // the bar to 0.
        host.Step();
        Assert.Equal(0.6f, bar.Value);
        host.StepSeconds(0.02f);

        Assert.Equal(0f, bar.Value);
    }
}
