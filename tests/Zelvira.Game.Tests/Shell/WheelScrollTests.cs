/*
 * Checks where the mouse wheel scrolls and where it must not. The dress-up test takes a vertical
 * item list from top to bottom and back, and the make-up test takes the horizontal lens list
 * sideways while the tool pages stay put. Both place the pointer first, because the wheel acts on
 * what lies under it, and then read the normalized position of the ScrollRect.
 */
using Zelvira.Art;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.Tests.DressUp;
using Zelvira.Game.Tests.MakeUp;

namespace Zelvira.Game.Tests.Shell;

public sealed class WheelScrollTests
{
    [Fact]
    public void The_wheel_over_an_item_list_scrolls_it_to_the_items_below_and_stops_at_its_ends()
    {
        var dressUp = DressUpRun.Enter();
        var run = dressUp.Run;
        run.Host.Step(60);
        // Whichever category the bar shows now: each opens a list longer than its panel.
        var category = Enum.GetValues<DressUpCategory>().First(c => ScreenLocator.PressPointOf(run.World, $"{c}CategoryButton") != null);
        run.Tap($"{category}CategoryButton");
        run.Host.Step(30);
        var list = run.Find<ScrollRect>($"{category}List");
        var lastItem = $"{category}Item{run.World.Find($"{category}Items")!.ChildCount - 1}";
        // The last item must be out of reach at first, or being pressable later would prove
        // nothing about scrolling.
        Assert.False(ScreenLocator.CanPress(run.World, run.World.Find(lastItem)!));
        // Vertical position 1 is the top of the list and 0 its bottom.
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);

        run.Host.Move(run.Host.ScreenCentreOf($"{category}Item0")!.Value);
        run.Host.Wheel(-1);
        var oneNotch = list.VerticalNormalizedPosition;
        // Far more notches than the list needs, so the position must stop at 0 and not run past
        // it.
        for (var i = 0; i < 40; i++) run.Host.Wheel(-1);
        run.Host.Step(30);

        Assert.InRange(oneNotch, 0.01f, 0.99f);
        Assert.Equal(0f, list.VerticalNormalizedPosition, 3);
        Assert.True(ScreenLocator.CanPress(run.World, run.World.Find(lastItem)!));

        for (var i = 0; i < 40; i++) run.Host.Wheel(+1);
        run.Host.Step(30);
        Assert.Equal(1f, list.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_the_lens_list_sideways_but_leaves_the_tool_pages_to_their_snapper()
    {
        var makeUp = new MakeUpRun();
        var run = makeUp.Run;
        var pages = run.Find<ScrollRect>("ToolPages");
        var pagesBefore = pages.HorizontalNormalizedPosition;
        run.Host.Move(run.Host.ScreenCentreOf("LensPanelButton")!.Value);
        run.Host.Wheel(-3);
        run.Host.Step(30);
        // The wheel turned three notches over a button on the tool pages, and neither their
        // position nor the current page may change.
        Assert.Equal(pagesBefore, pages.HorizontalNormalizedPosition, 3);
        Assert.Equal(0, makeUp.Pages.CurrentPage);

        run.Tap("LensPanelButton");
        run.Host.Step(120);
        var lenses = run.Find<ScrollRect>("LensList");
        // Starts from the left end, so a position above 0.05 after one notch can come from the
        // wheel alone.
        lenses.HorizontalNormalizedPosition = 0;
        run.Host.Step();
        run.Host.Move(run.Host.ScreenCentreOf("Lens1")!.Value);
        run.Host.Wheel(-1);

        Assert.True(lenses.HorizontalNormalizedPosition > 0.05f);
    }
}
