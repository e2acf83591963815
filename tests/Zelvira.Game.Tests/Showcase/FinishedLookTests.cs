/*
 * Checks how the ready scene dresses its character from the choices in PlayerManagment, the
 * catalogues in ArrayManager and the layers painted in the make-up stage. Choices are set in the
 * beforeEntering callback, because the scene has to find them when it starts. Part then fetches an
 * image by its object name for comparison. The later tests work on the Blinking component, which
 * both changes the whole look to a preset and shuts the eyes at set times.
 */
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>The ready scene's character wears what was chosen and painted, and blinks.</summary>
public sealed class FinishedLookTests
{
    /// <summary>
    /// Hidden objects are included because a part may be switched off, as the lenses are when none
    /// is chosen.
    /// </summary>
    private static Image Part(ReadyRun ready, string name) => ready.Run.World.Find(name, includeHidden: true)!.GetComponent<Image>()!;

    /// <summary>
    /// No choice, a valid one, and an index beyond the catalogue, which must count as no choice.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(99)]
    public void The_lenses_show_the_chosen_one_or_are_hidden_when_there_is_none(int lens)
    {
        var ready = ReadyRun.Enter(beforeEntering: () => PlayerManagment.LensIndex = lens);
        var right = ready.Run.World.Find("RLens", includeHidden: true)!;
        var left = ready.Run.World.Find("LLens", includeHidden: true)!;

        var catalogue = ArrayManager.Instance!.LensArray;
        var chosen = lens >= 0 && lens < catalogue.Length;
        Assert.Equal((chosen, chosen), (right.ActiveSelf, left.ActiveSelf));
        if (chosen)
        {
            Assert.Same(catalogue[lens], right.GetComponent<Image>()!.Sprite);
            Assert.Same(catalogue[lens], left.GetComponent<Image>()!.Sprite);
        }
    }

    [Fact]
    public void Every_category_shows_its_chosen_item_and_an_optional_one_left_at_minus_one_keeps_the_scene_sprite()
    {
        var ready = ReadyRun.Enter(beforeEntering: () =>
        {
            // The chosen indices are above 0, so a part that simply showed its catalogue's first
            // item would fail.
            PlayerManagment.dressIndx = 2;
            PlayerManagment.safoIndx = 1;
            PlayerManagment.talvarIndx = 3;
            PlayerManagment.necklessIndx = 4;
            PlayerManagment.BindiIndx = -1;
            PlayerManagment.NoseringIndx = 2;
            PlayerManagment.earringIndx = 1;
        });
        var c = ArrayManager.Instance!;

        Assert.Same(c.dressArray[2], Part(ready, "Dress").Sprite);
        Assert.Same(c.SafoArray[1], Part(ready, "Safo").Sprite);
        Assert.Same(c.talvarArray[3], Part(ready, "Talvar").Sprite);
        Assert.Same(c.necklessArray[4], Part(ready, "NeckLess").Sprite);
        Assert.Same(c.NoseRingArray[2], Part(ready, "NoseRing").Sprite);
        Assert.Same(c.earringArray[1], Part(ready, "Earring").Sprite);
        // At -1 the bindi keeps the sprite the scene was built with.
        Assert.Equal("doll/nothing", Part(ready, "Bindi").Sprite!.Name);
    }

    [Fact]
    public void An_index_outside_its_catalogue_keeps_the_scene_sprite_instead_of_failing()
    {
        var ready = ReadyRun.Enter(beforeEntering: () =>
        {
            PlayerManagment.dressIndx = 500;
            PlayerManagment.earringIndx = 77;
        });

        // The sprite kept depends on the part: the dress starts with the first of its catalogue,
        // the earring with the empty picture.
        Assert.Same(ArrayManager.Instance!.dressArray[0], Part(ready, "Dress").Sprite);
        Assert.Equal("doll/nothing", Part(ready, "Earring").Sprite!.Name);
    }

    [Fact]
    public void The_make_up_shown_is_the_painted_layers_themselves_and_a_reset_in_the_make_up_stage_leaves_none()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        // The layers are collected while the stage selection is open and held as objects, so later
        // checks can ask for these very sprites.
        Sprite[] layers = [.. UsedLayers(run)];
        run.Tap("MakeUpButton");
        foreach (var layer in layers)
        {
            // Alpha 255 marks a painted pixel, and a cleared one has alpha 0, so the later checks
            // need look at alpha alone.
            layer.Texture.Fill(new Color32(200, 40, 90, 255));
            layer.Texture.Apply();
        }

        var ready = OnToReady(run);
        // The parts are listed in the order UsedLayers returns them: cheeks, eye shadow, eye
        // liner, lipstick.
        Assert.Equal(layers, [Part(ready, "Chicks").Sprite!, Part(ready, "EyeShadow").Sprite!, Part(ready, "EyeLiner").Sprite!, Part(ready, "Lipstick").Sprite!]);
        // One pixel is enough here because the fill gave the whole layer the same colour.
        Assert.All(layers, l => Assert.Equal(255, l.Texture.GetPixel(3, 3).A));

        // Back to the make-up stage, reset it there, and on to the ready scene again.
        run.Tap("PreviousButton");
        // Two steps back: from the ready scene to the dressing room, then to make-up.
        run.Tap("PreviousButton");
        Assert.Equal(nameof(SceneNames.MakeUpScene), run.Scene);
        run.Tap("MenuButton");
        run.Tap("ResetButton");
        run.Tap("AlertButton0");
        ready = OnToReady(run);

        // The reset empties the layers in place: the same sprite is still shown, but no pixel has
        // any alpha left.
        Assert.Same(layers[0], Part(ready, "Chicks").Sprite);
        Assert.All(layers, l => Assert.DoesNotContain(l.Texture.ReadPixels.ToArray(), p => p.A != 0));
    }

    [Fact]
    public void Under_test_every_look_change_shows_the_fixed_preset_and_otherwise_a_drawn_one()
    {
        var ready = ReadyRun.Enter();
        var blink = ready.Run.World.FindFirst<Blinking>()!;
        blink.IsTest = true;
        blink.TestIndex = 2;
        var preset = blink.dollcloth[2];

        for (var i = 0; i < 3; i++)
        {
            blink.DressChange();
            // Both lists must keep the same order. The preset has one lens sprite, listed twice
            // because it goes on both eyes.
            Assert.Equal(
                [preset.Dress, preset.Neckless, preset.Bindi, preset.Nosering, preset.Earring, preset.Chicks, preset.Eyeback, preset.Lips, preset.Lens, preset.Lens],
                [.. new[] { "Dress", "NeckLess", "Bindi", "NoseRing", "Earring", "Chicks", "EyeShadow", "Lipstick", "RLens", "LLens" }.Select(n => Part(ready, n).Sprite!)]);
        }

        blink.IsTest = false;
        var drawn = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            blink.DressChange();
            // A drawn look leaves its index in TestIndex, which lets the test match the dress with
            // the preset.
            drawn.Add(blink.TestIndex);
            Assert.Same(blink.dollcloth[blink.TestIndex].Dress, Part(ready, "Dress").Sprite);
        }

        // Each preset has to turn up within the 60 draws. If there were five, drawn evenly, a
        // given one would be missed with a chance of 0.8 to the power of 60, about 1.5 in a
        // million.
        Assert.Equal(blink.dollcloth.Count, drawn.Count);
    }

    [Fact]
    public void A_fixed_preset_outside_the_list_changes_nothing()
    {
        var ready = ReadyRun.Enter();
        var blink = ready.Run.World.FindFirst<Blinking>()!;
        var before = Part(ready, "Dress").Sprite;
        blink.IsTest = true;
        // The count is the smallest index past the end, which an off-by-one range check would let
        // through.
        blink.TestIndex = blink.dollcloth.Count;

        blink.DressChange();

        Assert.Same(before, Part(ready, "Dress").Sprite);
    }

    [Fact]
    public void The_character_blinks_twice_as_the_scene_starts_and_again_every_five_seconds()
    {
        var ready = ReadyRun.Enter();
        var eye = ready.Run.World.Find("EyesClosed", includeHidden: true)!;
        var start = ready.Run.World.Time.Time;
        var shut = new List<bool>();
        // Sample times in seconds since the scene began. The eyes are shut at 0.2 and 0.42, open
        // between and after, and the same pattern returns at 5.2 and 5.42; 10.2 catches the third
        // round.
        double[] at = [0.05, 0.2, 0.3, 0.42, 0.6, 4.9, 5.2, 5.3, 5.42, 5.6, 10.2];
        // The scene's first frame ran a frame before the run was handed over.
        var began = start - ready.Run.Host.FrameSeconds;
        foreach (var t in at)
        {
            // Steps to the first frame at or past the sample time, so a sample can be late by up
            // to a frame, but never early.
            ready.Run.Host.StepUntil(() => ready.Run.World.Time.Time - began >= t, maxFrames: 1000);
            shut.Add(eye.ActiveSelf);
        }

        Assert.Equal([false, true, false, true, false, false, true, false, true, false, true], shut);
    }

    /// <summary>From the make-up stage through the dressing room to the ready scene.</summary>
    private static ReadyRun OnToReady(GameRun run)
    {
        // Two steps on, so this works from the make-up stage alone: first to the dressing room,
        // then to the ready scene.
        run.Tap("NextButton");
        run.Tap("NextButton");
        return ReadyRun.Within(run);
    }

    /// <summary>
    /// Needs the stage selection open, since the layers are read from the SplashHandler on its
    /// canvas.
    /// </summary>
    private static IEnumerable<Sprite> UsedLayers(GameRun run)
    {
        var splash = run.Find<SplashHandler>("SelectionCanvas");
        return [splash.ChicksSprite!, splash.EyeShadowSprite!, splash.EyeLinerSprite!, splash.LipstickSprite!];
    }
}
