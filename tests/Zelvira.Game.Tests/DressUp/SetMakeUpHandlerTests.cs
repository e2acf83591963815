/*
 * Checks that the dressed character shows the make-up and lenses chosen before the dress-up room.
 * The beforeEntering callback of DressUpRun.Enter prepares that state, painting on the layers held
 * by SplashHandler or setting PlayerManagment.LensIndex. The tests then read the sprites in the
 * character's slots, by reference where sharing matters and by pixel where content does.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.DressUp;

public sealed class SetMakeUpHandlerTests
{
    private static readonly Color32 Rose = new(220, 60, 110, 255);

    /// <summary>
    /// The tests index this order, so 0 is the cheeks layer and 3 the lipstick.
    /// SplashHandler.Instance must exist, hence the calls from within beforeEntering.
    /// </summary>
    private static Sprite[] Layers()
    {
        var home = SplashHandler.Instance!;
        return [home.ChicksSprite!, home.EyeShadowSprite!, home.EyeLinerSprite!, home.LipstickSprite!];
    }

    [Fact]
    public void The_character_wears_the_very_layers_the_painters_write()
    {
        Sprite[] layers = [];
        var room = DressUpRun.Enter(beforeEntering: () =>
        {
            layers = Layers();
            layers[0].Texture.SetPixel(10, 10, Rose);
        });

        // Same reference, not equal pixels: a copied sprite would miss paint applied later.
        Assert.Same(layers[0], room.Slot("Chicks").Sprite);
        Assert.Same(layers[1], room.Slot("EyeShadow").Sprite);
        Assert.Same(layers[2], room.Slot("EyeLiner").Sprite);
        Assert.Same(layers[3], room.Slot("Lipstick").Sprite);
        Assert.Equal(Rose, room.Slot("Chicks").Sprite!.Texture.GetPixel(10, 10));
    }

    [Fact]
    public void Make_up_cleared_by_a_new_makeover_shows_none()
    {
        var room = DressUpRun.Enter(beforeEntering: () => Layers()[3].Texture.SetPixel(5, 5, Rose));

        room.Run.GoHomeFromStage();
        // Starting again from the home screen is what wipes the layers, so the pixel painted above
        // must be gone on return.
        room.Run.Tap("PlayButton");
        room.Run.Tap("DressUpButton");
        room.Run.Host.Step();

        var lipstick = room.Slot("Lipstick").Sprite!.Texture;
        // Zero alpha is the test for no make-up, whatever colour values the pixels keep.
        Assert.All(lipstick.GetPixels32(), p => Assert.Equal(0, p.A));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Both_eyes_show_the_chosen_lens_and_with_none_stay_as_the_scene_has_them(int lens)
    {
        var room = DressUpRun.Enter(beforeEntering: () => PlayerManagment.LensIndex = lens);

        foreach (var eye in new[] { "RLens", "LLens" })
        {
            var image = room.Slot(eye);
            Assert.True(image.GameObject.ActiveSelf);
            // Index 3 puts the same catalogue sprite on both eyes; -1 means no lens and leaves the
            // scene's placeholder, with the eye objects still active.
            if (lens >= 0) Assert.Same(room.Catalogue.LensArray[lens], image.Sprite);
            else Assert.Equal("doll/nothing", image.Sprite!.Name);
        }
    }

    [Fact]
    public void A_lens_the_catalogue_does_not_hold_leaves_the_eyes_as_they_are()
    {
        // An index of 99 is past the catalogue's end and must be ignored rather than throw while
        // the room loads.
        var room = DressUpRun.Enter(beforeEntering: () => PlayerManagment.LensIndex = 99);

        Assert.Equal("doll/nothing", room.Slot("RLens").Sprite!.Name);
        Assert.Equal("doll/nothing", room.Slot("LLens").Sprite!.Name);
    }
}
