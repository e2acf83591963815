/*
 * Checks what outlives the dressing room when the player leaves and returns. The chosen indexes
 * are static in PlayerManagment, so they survive a scene change, and the room dresses the
 * character from them on entry. Returning with the previous button keeps the choices and the
 * category, while entering forward or confirming a reset restores the defaults. The bar and
 * catalogue are fetched through Instance again after each change of scene, and a frame is run
 * before the sprites are read.
 */
using Zelvira.Game.DressUp;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

public sealed class DressingRoomFlowTests
{
    private static void Wear(DressUpRun room, string text, int item)
    {
        ItemCategory.Named(text).Choose(room.Changer, item);
        // Waits for the landing, since a choice made while a copy flies would be dropped.
        room.Land();
    }

    [Fact]
    public void Coming_back_with_previous_shows_every_choice_at_once_and_the_last_category()
    {
        var room = DressUpRun.Enter();
        Wear(room, "Dress", 2);
        Wear(room, "Neckless", 1);
        Wear(room, "Talvar", 3);
        BottomToolSelection.Instance!.ToolSelection(4);
        room.Run.Host.Step();

        room.Run.Tap("NextButton");
        Assert.Equal(nameof(SceneNames.ReadyScene), room.Run.Scene);
        room.Run.Tap("PreviousButton");
        Assert.Equal(nameof(SceneNames.DressUpScene), room.Run.Scene);
        room.Run.Host.Step();

        var c = room.Catalogue;
        Assert.Same(c.dressArray[2], room.Slot("Dress").Sprite);
        Assert.Same(c.necklessArray[1], room.Slot("NeckLess").Sprite);
        Assert.Same(c.talvarArray[3], room.Slot("Talvar").Sprite);
        // Safo was never chosen, so it must come back on its default item 0.
        Assert.Same(c.SafoArray[0], room.Slot("Safo").Sprite);
        Assert.Equal(4, BottomToolSelection.Instance!.itemIndex);
        // The bar already knows its category here; one more frame is run before checking which
        // panel is open.
        room.Run.Host.Step();
        Assert.True(room.Run.World.Find("NoseRingPanel")!.ActiveSelf);
        // A closed panel is inactive, so it is found only with includeHidden.
        Assert.False(room.Run.World.Find("DressPanel", includeHidden: true)!.ActiveSelf);
    }

    [Fact]
    public void Entering_forward_again_starts_from_the_default_items_and_the_first_category()
    {
        var room = DressUpRun.Enter();
        Wear(room, "Dress", 2);
        Wear(room, "Safo", 3);
        Wear(room, "Neckless", 1);
        Wear(room, "Talvar", 3);
        BottomToolSelection.Instance!.ToolSelection(2);
        room.Run.Host.Step();

        // Steps back out of the room, so that the next button enters it going forward.
        room.Run.Tap("PreviousButton");
        room.Run.Tap("NextButton");
        Assert.Equal(nameof(SceneNames.DressUpScene), room.Run.Scene);
        room.Run.Host.Step();

        Assert.Equal((0, 0, 0), (PlayerManagment.dressIndx, PlayerManagment.safoIndx, PlayerManagment.talvarIndx));
        // These four start with nothing worn, stored as -1 and drawn with the "doll/nothing"
        // sprite, while dress, safo and talvar always start on item 0.
        Assert.Equal((-1, -1, -1, -1), (PlayerManagment.necklessIndx, PlayerManagment.BindiIndx, PlayerManagment.NoseringIndx, PlayerManagment.earringIndx));
        var c = room.Catalogue;
        Assert.Same(c.dressArray[0], room.Slot("Dress").Sprite);
        Assert.Same(c.SafoArray[0], room.Slot("Safo").Sprite);
        Assert.Same(c.talvarArray[0], room.Slot("Talvar").Sprite);
        Assert.Equal("doll/nothing", room.Slot("NeckLess").Sprite!.Name);
        Assert.Equal(0, BottomToolSelection.Instance!.itemIndex);
    }

    [Fact]
    public void A_confirmed_reset_reopens_the_room_with_the_default_items_on_the_first_category()
    {
        var room = DressUpRun.Enter();
        Wear(room, "Safo", 4);
        Wear(room, "Bindi", 2);
        BottomToolSelection.Instance!.ToolSelection(3);
        room.Run.Host.Step();

        room.Run.Tap("MenuButton");
        room.Run.Tap("ResetButton");
        // The reset takes effect only after the alert is answered, and this button confirms it.
        room.Run.Tap("AlertButton0");
        Assert.Equal(nameof(SceneNames.DressUpScene), room.Run.Scene);
        room.Run.Host.Step();

        Assert.Equal((0, -1), (PlayerManagment.safoIndx, PlayerManagment.BindiIndx));
        Assert.Same(room.Catalogue.SafoArray[0], room.Slot("Safo").Sprite);
        Assert.Equal("doll/nothing", room.Slot("Bindi").Sprite!.Name);
        Assert.Equal(0, BottomToolSelection.Instance!.itemIndex);
    }

    [Fact]
    public void A_copy_cut_off_by_leaving_the_room_leaves_no_lock_behind()
    {
        var room = DressUpRun.Enter();
        room.Changer.DressChange(3);
        Assert.True(PlayerManagment.IsItemChange);

        room.Run.Tap("NextButton");
        // The copy was cut off before landing, and it is the landing that lowers the flag, so the
        // flag is still up in the next scene. Entering the room again has to clear it, or every
        // later choice would be dropped.
        Assert.True(PlayerManagment.IsItemChange);
        room.Run.Tap("PreviousButton");
        room.Run.Host.Step();

        Assert.False(PlayerManagment.IsItemChange);
        // The index was recorded when the choice was made, so the dress is worn on return although
        // its copy never landed.
        Assert.Equal(3, PlayerManagment.dressIndx);
        Assert.Same(room.Catalogue.dressArray[3], room.Slot("Dress").Sprite);
        room.Changer.BindiChange(1);
        Assert.Single(room.Copies);
    }

    [Fact]
    public void Tapping_a_category_and_an_item_dresses_the_character()
    {
        var room = DressUpRun.Enter();
        room.Run.Host.StepSeconds(1);

        room.Run.Tap("BindiCategoryButton");
        // Gives the panel time to slide in, so that the item button is in place before it is
        // tapped.
        room.Run.Host.StepSeconds(0.5f);
        room.Run.Tap("BindiItem2");
        room.Land();

        Assert.Equal(2, PlayerManagment.BindiIndx);
        Assert.Same(room.Catalogue.BindiArray[2], room.Slot("Bindi").Sprite);
    }
}
