/*
 * Checks the category bar of the dressing room. ToolSelection records the category, opens its
 * panel and puts the panel's scrollbar at 0; the slide to 1 starts with the next frame and takes
 * twenty more. PlayerManagment.IsScrolllerp is up only during the slide, and itemIndex holds the
 * chosen category, which is why pressing it again does nothing.
 */
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

public sealed class BottomToolSelectionTests
{
    private static Scrollbar PanelScroll(BottomToolSelection bar, int category) => bar.InventoryPanelScroll[category];

    /// <summary>Frames from the panel opening until its slide ends.</summary>
    private static int SlideFrames(DressUpRun room)
    {
        // This frame only starts the slide and raises the flag, so it is not counted.
        room.Run.Host.Step();
        Assert.True(PlayerManagment.IsScrolllerp);
        var frames = 0;
        // The cap ends a slide that never finishes; the 100 returned then fails the comparison
        // with 20.
        while (PlayerManagment.IsScrolllerp && frames < 100)
        {
            room.Run.Host.Step();
            frames++;
        }

        return frames;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Choosing_a_category_opens_its_panel_alone_and_slides_it_in_twenty_frames(int category)
    {
        var room = DressUpRun.Enter();
        var bar = BottomToolSelection.Instance!;
        // Lets movement from entering the room run out, so the flag is down before the choice.
        room.Run.Host.StepSeconds(1);

        bar.ToolSelection(category);
        Assert.Equal(category, PlayerManagment.DressUpButtonSelectedIndex);
        Assert.Equal(0f, PanelScroll(bar, category).Value);
        Assert.False(PlayerManagment.IsScrolllerp);

        Assert.Equal(20, SlideFrames(room));
        Assert.Equal(1f, PanelScroll(bar, category).Value);
        // Builds seven expected states, one per panel: for category 3 only the fourth is true.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == category), bar.InventoryPanelSelection.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void Pressing_the_chosen_category_again_does_nothing_until_the_page_scroller_forgets_it()
    {
        var room = DressUpRun.Enter();
        var bar = BottomToolSelection.Instance!;
        bar.ToolSelection(1);
        SlideFrames(room);

        bar.ToolSelection(1);
        room.Run.Host.Step();
        Assert.False(PlayerManagment.IsScrolllerp);
        Assert.Equal(1f, PanelScroll(bar, 1).Value);

        // No category has index -1, so the same press counts as a new choice.
        bar.itemIndex = -1;
        bar.ToolSelection(1);
        Assert.Equal(0f, PanelScroll(bar, 1).Value);
        Assert.Equal(20, SlideFrames(room));
    }

    [Fact]
    public void A_new_choice_during_a_slide_restarts_on_the_new_panel()
    {
        var room = DressUpRun.Enter();
        var bar = BottomToolSelection.Instance!;
        bar.ToolSelection(5);
        // One frame to start and five of the twenty. The new panel must still take all twenty, not
        // the fifteen left.
        room.Run.Host.Step(6);
        Assert.True(PlayerManagment.IsScrolllerp);

        bar.ToolSelection(6);
        Assert.False(PlayerManagment.IsScrolllerp);
        Assert.Equal(20, SlideFrames(room));
        Assert.True(bar.InventoryPanelSelection[6].ActiveSelf);
        Assert.False(bar.InventoryPanelSelection[5].ActiveSelf);
    }

    /// <summary>
    /// Valid categories run from 0 to 6, so 7 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(-5)]
    public void A_category_the_bar_does_not_have_is_ignored(int category)
    {
        var room = DressUpRun.Enter();
        var bar = BottomToolSelection.Instance!;
        room.Run.Host.StepSeconds(1);

        bar.ToolSelection(category);
        room.Run.Host.Step();

        Assert.Equal(0, bar.itemIndex);
        Assert.Equal(0, PlayerManagment.DressUpButtonSelectedIndex);
        Assert.True(bar.InventoryPanelSelection[0].ActiveSelf);
    }
}
