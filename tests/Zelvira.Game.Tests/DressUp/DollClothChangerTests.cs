/*
 * Exercises how the dressing room turns a choice into a worn item. Each test enters a fresh room
 * through DressUpRun, makes a choice on its DollClothChanger, then steps frames with Land until no
 * copy is in flight. A choice writes the item's number to PlayerManagment at once and sends out a
 * copy of the button's picture; the image on the character changes only when that copy lands.
 * PlayerManagment.IsItemChange is true during the flight, and further choices are dropped until it
 * ends. ItemCategory lets the theories run one body over several categories by name.
 */
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

public sealed class DollClothChangerTests
{
    public static TheoryData<string> Categories => ItemCategory.Texts();

    [Theory]
    [MemberData(nameof(Categories))]
    public void A_chosen_item_is_recorded_at_once_and_worn_when_its_copy_lands(string text)
    {
        var room = DressUpRun.Enter();
        var category = ItemCategory.Named(text);
        var items = category.Items(room.Catalogue);

        category.Choose(room.Changer, 3);

        Assert.Equal(3, category.Index());
        Assert.True(PlayerManagment.IsItemChange);
        Assert.Single(room.Copies);
        // The record already says 3 while the character still wears the old picture, so code that
        // reads the record in mid-flight is ahead of what is on screen.
        Assert.NotSame(items[3], room.Slot(category.Slot).Sprite);
        room.Land();
        Assert.Same(items[3], room.Slot(category.Slot).Sprite);
        Assert.False(PlayerManagment.IsItemChange);
    }

    [Theory]
    [InlineData("Dress", false, false)]
    [InlineData("Dress", true, true)]
    [InlineData("Safo", false, false)]
    [InlineData("Safo", true, false)]
    [InlineData("Talvar", true, false)]
    public void The_item_already_worn_flies_again_only_for_a_hidden_dress(string text, bool hideImage, bool flies)
    {
        var room = DressUpRun.Enter();
        var category = ItemCategory.Named(text);
        // Dress, Safo and Talvar start with item 0 recorded, so choosing 0 repeats the worn item.
        // Hiding the image separates the dress, which flies again, from the other two, which do
        // not.
        room.Slot(category.Slot).GameObject.SetActive(!hideImage);

        category.Choose(room.Changer, 0);

        Assert.Equal(flies ? 1 : 0, room.Copies.Length);
        Assert.Equal(flies, PlayerManagment.IsItemChange);
    }

    [Theory]
    [InlineData("Neckless", 0, false)]
    [InlineData("Neckless", 2, true)]
    [InlineData("Talvar", 0, false)]
    [InlineData("Talvar", 2, true)]
    [InlineData("Dress", 0, true)]
    public void The_landing_sparkles_except_for_the_first_jewel_and_the_first_sword(string text, int item, bool sparkles)
    {
        var room = DressUpRun.Enter();
        var category = ItemCategory.Named(text);
        // Dress and Talvar start at 0, so their rows for item 0 come through here; Neckless starts
        // at -1 and skips it. Without the detour the choice would be a repeat, and for a visible
        // dress or a sword no copy would fly.
        if (category.Index() == item)
        {
            // Move off the item first, so choosing it is a change.
            category.Choose(room.Changer, 1);
            room.Land();
            room.Run.Host.Step();
            // The sparkle is set to the opposite of what the row expects, so what the first
            // landing left behind cannot satisfy the final check.
            room.Sparkle(category.Slot).SetActive(!sparkles);
        }

        category.Choose(room.Changer, item);
        room.Land();
        room.Run.Host.Step();

        var sparkle = room.Sparkle(category.Slot);
        Assert.Equal(sparkles, sparkle.ActiveSelf);
        Assert.Equal(sparkles, sparkle.GetComponent<Engine.Particles.ParticleEffect>()!.IsPlaying);
    }

    [Fact]
    public void The_sword_sound_plays_as_the_choice_is_accepted_for_the_first_sword_too()
    {
        var room = DressUpRun.Enter();
        room.Changer.talvarChange(2);
        Assert.Equal(1, room.SparkleSounds);
        room.Land();

        // The sound belongs to the choice, not to the landing sparkle: sword 0 lands without a
        // sparkle but still brings the count from 1 to 2, before its copy has landed.
        room.Changer.talvarChange(0);
        Assert.Equal(2, room.SparkleSounds);
        // This repeat meets a copy in flight, and the one after Land meets a sword already worn.
        // Neither is accepted, so the count stays at 2.
        room.Changer.talvarChange(0);
        room.Land();
        room.Changer.talvarChange(0);
        Assert.Equal(2, room.SparkleSounds);
    }

    [Fact]
    public void A_second_choice_while_a_copy_flies_is_dropped_and_the_next_after_landing_is_taken()
    {
        var room = DressUpRun.Enter();
        room.Changer.DressChange(1);
        room.Changer.NeckLessChange(2);
        room.Run.Host.Step(5);
        // Five frames into the flight the dress copy is still in the air, so this choice is
        // dropped like the one made in the same frame. Dropped choices are not queued: the
        // necklace has to be chosen again after landing.
        room.Changer.BindiChange(3);

        Assert.Single(room.Copies);
        Assert.Equal(-1, PlayerManagment.necklessIndx);
        Assert.Equal(-1, PlayerManagment.BindiIndx);
        room.Land();
        room.Changer.NeckLessChange(2);
        Assert.Equal(2, PlayerManagment.necklessIndx);
        Assert.Single(room.Copies);
    }

    [Fact]
    public void Every_landing_dresses_all_seven_categories_from_the_records()
    {
        var room = DressUpRun.Enter();
        var nothing = room.Slot("Bindi").Sprite;
        // These records are written directly, without a choice, so no copy flies for them. They
        // show that a landing reads the record of each category and not just the one that was
        // chosen.
        PlayerManagment.safoIndx = 2;
        PlayerManagment.BindiIndx = 4;
        PlayerManagment.earringIndx = 1;

        room.Changer.DressChange(5);
        Assert.Same(nothing, room.Slot("Bindi").Sprite);
        room.Land();

        var c = room.Catalogue;
        Assert.Same(c.dressArray[5], room.Slot("Dress").Sprite);
        Assert.Same(c.SafoArray[2], room.Slot("Safo").Sprite);
        Assert.Same(c.BindiArray[4], room.Slot("Bindi").Sprite);
        Assert.Same(c.earringArray[1], room.Slot("Earring").Sprite);
        Assert.Same(c.talvarArray[0], room.Slot("Talvar").Sprite);
        // The necklace and nose ring records were left alone, so their images keep the same
        // picture the Bindi image had before anything was chosen.
        Assert.Same(nothing, room.Slot("NeckLess").Sprite);
        Assert.Same(nothing, room.Slot("NoseRing").Sprite);
    }

    [Theory]
    [InlineData("Dress", 6)]
    [InlineData("Safo", -3)]
    [InlineData("Neckless", 5)]
    [InlineData("Talvar", 4)]
    [InlineData("Earring", int.MaxValue)]
    public void A_choice_outside_the_catalogue_changes_nothing_and_leaves_the_next_choice_free(string text, int item)
    {
        var room = DressUpRun.Enter();
        var category = ItemCategory.Named(text);
        // The rows go past both ends of the catalogue. Dress 6 is the first number beyond the end,
        // since item 5 is worn in another test; -3 lies below zero, and int.MaxValue would
        // overflow if anything were added to it before the range check.
        var before = category.Index();

        category.Choose(room.Changer, item);

        Assert.Equal(before, category.Index());
        Assert.Empty(room.Copies);
        Assert.False(PlayerManagment.IsItemChange);
        Assert.Equal(0, room.SparkleSounds);
        // A refused choice must not leave the changer waiting for a landing that never comes, so a
        // valid choice straight afterwards has to send its copy.
        room.Changer.DressChange(1);
        Assert.Single(room.Copies);
    }

    [Theory]
    [InlineData("Dress", true)]
    [InlineData("Neckless", true)]
    [InlineData("Talvar", true)]
    [InlineData("Earring", false)]
    public void The_copy_starts_at_the_button_picture_scale_times_the_layout_scale_except_the_earrings(string text, bool scaled)
    {
        var room = DressUpRun.Enter(width: 1024, height: 1024);
        var scal = ResoluationWiseSet.Instance!.scal;
        // The square screen is there to give a layout scale other than 1. At exactly 1 the scaled
        // and unscaled rows would expect the same size and prove nothing.
        Assert.NotEqual(1f, scal);
        var category = ItemCategory.Named(text);
        // The picture is the button's first child, and includeHidden finds it even when the button
        // is not showing.
        var picture = room.Run.World.Find($"{ButtonPrefix(text)}Item1", includeHidden: true)!.GetChild(0);

        category.Choose(room.Changer, 1);

        var copy = room.Copies.Single().GameObject;
        var expected = picture.WorldScale().X * (scaled ? scal : 1f);
        Assert.Equal(expected, copy.WorldScale().X, 4);
        Assert.Equal(picture.Transform.Position.X, copy.Transform.Position.X, 2);
        Assert.Equal(picture.Transform.Position.Y, copy.Transform.Position.Y, 2);
    }

    /// <summary>
    /// The scene's buttons go by other names than the categories, so Talvar's item 1 is found as
    /// SwordItem1. A name without its own entry, such as Dress, is used unchanged.
    /// </summary>
    private static string ButtonPrefix(string text) => text switch
    {
        "Safo" => "HeadCovering",
        "Neckless" => "Necklace",
        "Earring" => "Earrings",
        "Talvar" => "Sword",
        _ => text,
    };
}
