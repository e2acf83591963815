/*
 * Checks how the swiped pages of the category bar and the opened category affect each other. The
 * helpers enter the room, wait for the opening movement to end, and swipe one page on. The tests
 * then read ScrollSnapRect for the page and BottomToolSelection for the open category; both are
 * reached through static instances, so they must be read again after a scene change.
 */
using System.Numerics;
using Zelvira.Game.DressUp;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

public sealed class ItemPagesTests
{
    /// <summary>A quick swipe to the left across the middle of the category bar.</summary>
    private static void SwipeToNextPage(DressUpRun room)
    {
        var from = room.Run.Host.ScreenCentreOf("CategoryBar")!.Value;
        room.Run.Host.Down(from);
        // The finger goes 160 pixels left in four moves with no frame stepped between them, which
        // makes the swipe quick. The wait after release keeps callers from reading the page while
        // it still glides.
        foreach (var dx in new[] { 30f, 80f, 130f, 160f }) room.Run.Host.Move(from - new Vector2(dx, 0));
        room.Run.Host.Up();
        Assert.True(room.Run.Host.StepUntil(() => !ScrollSnapRect.Instance!.IsGliding));
    }

    /// <summary>Enters the room and lets the pages' introduction end, so they can be swiped.</summary>
    private static DressUpRun EnterAndSettle()
    {
        var room = DressUpRun.Enter();
        // Both conditions are needed: scrolling has to be allowed, and the sliding movement has to
        // be over.
        Assert.True(room.Run.Host.StepUntil(() => ScrollSnapRect.IsScroll && !PlayerManagment.IsScrolllerp));
        return room;
    }

    [Fact]
    public void After_a_page_change_the_same_category_opens_and_slides_again()
    {
        var room = EnterAndSettle();
        var bar = BottomToolSelection.Instance!;
        bar.ToolSelection(2);
        room.Run.Host.StepSeconds(0.5f);
        // Choosing the open category again starts no slide. That is the baseline for the end of
        // the test, where the same call slides once the page change has reset itemIndex to -1.
        bar.ToolSelection(2);
        room.Run.Host.Step();
        Assert.False(PlayerManagment.IsScrolllerp);

        SwipeToNextPage(room);

        Assert.Equal(1, ScrollSnapRect.Instance!.CurrentPage);
        Assert.Equal(1, PlayerManagment.DressUpSelectedIndex);
        Assert.Equal(-1, bar.itemIndex);
        bar.ToolSelection(2);
        Assert.Equal(0f, bar.InventoryPanelScroll[2].Value);
        room.Run.Host.Step();
        Assert.True(PlayerManagment.IsScrolllerp);
    }

    [Fact]
    public void Coming_back_with_previous_reopens_the_page_left_on()
    {
        var room = EnterAndSettle();
        SwipeToNextPage(room);
        room.Run.Tap("SwordCategoryButton");

        room.Run.Tap("NextButton");
        room.Run.Tap("PreviousButton");
        room.Run.Host.Step();

        Assert.Equal(1, ScrollSnapRect.Instance!.CurrentPage);
        Assert.Equal(6, BottomToolSelection.Instance!.itemIndex);
        // The sword's button lies within the bar, not a page away beside it.
        var bar = room.Run.Host.ScreenCentreOf("CategoryBar")!.Value;
        var sword = room.Run.Host.ScreenCentreOf("SwordCategoryButton")!.Value;
        // The page number alone could be right while the content sat in the wrong place, so the
        // button's position is checked too: from the bar's centre to 240 pixels right of it.
        Assert.InRange(sword.X - bar.X, 0f, 240f);
    }
}
