/*
 * Checks the make-up stage's undo and redo by playing real strokes, lens choices, resets and scene
 * changes, and comparing the layer's pixels before and after. A test usually opens a page, draws
 * with Stroke, keeps the pixels as a snapshot, then steps back and forth with the buttons or the
 * keys. The lens index and the dimming of the two buttons are read alongside, to show where in the
 * history the run stands.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.MakeUp;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class MakeUpUndoTests
{
    /// <summary>
    /// Looks the layer up on every call, so it also reads the right texture after the stage has
    /// been left and opened again.
    /// </summary>
    private static Texture2D Blush(MakeUpRun m) => m.Layer("BlushLayer").Sprite!.Texture;

    /// <summary>Holds a colour until the brush is in hand, draws a fast stroke through the points, and lifts.</summary>
    private static void Stroke(MakeUpRun m, string colour, params Vector2[] through)
    {
        // The pointer stays down from the colour to the last point: the hold puts the brush in
        // hand, the moves paint, and the lift ends the stroke.
        m.Host.Down(m.At(colour));
        m.Host.StepSeconds(0.55f);
        foreach (var p in through) m.Host.Move(p);
        m.Host.Up();
    }

    /// <summary>
    /// A button counts as dimmed when it cannot be pressed, which is how the tests see that there
    /// is nothing to undo or redo.
    /// </summary>
    private static bool Dimmed(MakeUpRun m, string button) => !m.Find<Button>(button).Interactable;

    [Fact]
    public void Each_stroke_is_one_step_taken_back_by_Ctrl_Z_or_the_button_and_given_again_by_both_redo_keys()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var clean = Blush(m).GetPixels32();
        Assert.True(Dimmed(m, "UndoButton") && Dimmed(m, "RedoButton"));
        var cheek = m.At("CheekLeft");
        Stroke(m, "BlushColour2", cheek, cheek + new Vector2(60, 10), cheek + new Vector2(-20, 30));
        var one = Blush(m).GetPixels32();
        var other = m.At("CheekRight");
        Stroke(m, "BlushColour5", other, other + new Vector2(-50, 20));
        var two = Blush(m).GetPixels32();
        // Without a visible difference between the two strokes, the comparisons below could not
        // tell one step from two.
        Assert.NotEqual(one, two);
        Assert.False(Dimmed(m, "UndoButton"));
        Assert.True(Dimmed(m, "RedoButton"));

        // The key takes back the second stroke and the button the first, so both ways are shown to
        // work on the same history.
        m.Host.Key(Key.Z, KeyModifiers.Control);
        Assert.Equal(one, Blush(m).GetPixels32());
        m.Run.Tap("UndoButton");
        Assert.Equal(clean, Blush(m).GetPixels32());
        Assert.True(Dimmed(m, "UndoButton"));
        Assert.False(Dimmed(m, "RedoButton"));

        m.Host.Key(Key.Z, KeyModifiers.Control | KeyModifiers.Shift);
        Assert.Equal(one, Blush(m).GetPixels32());
        m.Host.Key(Key.Y, KeyModifiers.Control);
        Assert.Equal(two, Blush(m).GetPixels32());
        Assert.True(Dimmed(m, "RedoButton"));
        // Every change reached the window.
        Assert.False(Blush(m).HasUnappliedChanges);
    }

    [Fact]
    public void Past_the_histories_budget_the_oldest_strokes_go_the_log_says_so_once_and_the_kept_ones_still_undo_exactly()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var cheek = m.At("CheekLeft");
        Vector2[] path = [cheek + new Vector2(-40, -20), cheek + new Vector2(60, 0), cheek + new Vector2(-30, 30)];
        // states[n] holds the pixels after n strokes, with the untouched layer at 0.
        var states = new List<Color32[]> { Blush(m).GetPixels32() };
        string[] colours = ["BlushColour2", "BlushColour5", "BlushColour3", "BlushColour6", "BlushColour1"];
        var histories = Zelvira.Engine.Editing.UndoHistories.For(m.World);
        for (var i = 0; i < colours.Length; i++)
        {
            Stroke(m, colours[i], path);
            states.Add(Blush(m).GetPixels32());
            // The same way each time, so every stroke keeps as much: room for three and a half of them.
            if (i == 0) histories.Budget = histories.Bytes * 7 / 2;
        }

        // If a stroke keeps 1000 bytes the budget is 3500: three fit, and the fourth and fifth
        // each push out the oldest. Steps are dropped twice, yet the line may appear only once.
        Assert.Single(m.Run.Log.Lines, l => l.Contains("the oldest steps are forgotten", StringComparison.Ordinal));
        // The lower bound shows that the history was trimmed and not emptied.
        Assert.InRange(histories.Bytes, 1, histories.Budget);

        // The last three strokes come back off one by one, each to exactly the pixels before it; the two before them are gone.
        for (var kept = colours.Length; kept > colours.Length - 3; kept--)
        {
            m.Run.Tap("UndoButton");
            // kept runs 5, 4, 3, so the layer must match states[4], states[3] and states[2] in
            // turn.
            Assert.Equal(states[kept - 1], Blush(m).GetPixels32());
        }

        Assert.True(Dimmed(m, "UndoButton"));
        // With nothing left to undo, the key must leave the layer at states[2], two strokes short
        // of clean.
        m.Host.Key(Key.Z, KeyModifiers.Control);
        Assert.Equal(states[colours.Length - 3], Blush(m).GetPixels32());
    }

    [Fact]
    public void Ctrl_Z_in_the_middle_of_a_stroke_puts_the_brush_down_and_takes_that_very_stroke_back()
    {
        var m = new MakeUpRun();
        m.OpenPage(2);
        var layer = m.Layer("EyeShadowLayer").Sprite!.Texture;
        var clean = layer.GetPixels32();
        m.Host.Down(m.At("EyeShadowColour3"));
        m.Host.StepSeconds(0.55f);
        m.Host.Move(m.At("Eyes") + new Vector2(-80, 0));
        m.Host.Move(m.At("Eyes") + new Vector2(-40, 10));
        // Makes sure the unfinished stroke has painted something; otherwise the undo would pass
        // without doing anything.
        Assert.NotEqual(clean, layer.GetPixels32());

        m.Host.Key(Key.Z, KeyModifiers.Control);

        Assert.False(EyeShadowDraw.Instance!.HasToolInHand);
        Assert.Equal(clean, layer.GetPixels32());
        // The pointer was never lifted, so these frames would show paint again if the brush were
        // still drawing.
        m.Host.Step(5);
        Assert.Equal(clean, layer.GetPixels32());
    }

    [Fact]
    public void The_lens_choice_is_a_step_too_and_each_layer_keeps_its_own_strokes_in_one_history()
    {
        var m = new MakeUpRun();
        m.OpenPage(0);
        m.Run.Tap("LensPanelButton");
        m.Host.StepSeconds(1);
        m.Run.Tap("Lens3");
        m.Run.Tap("Lens5");
        m.OpenPage(4);
        var lips = m.Layer("LipstickLayer").Sprite!.Texture;
        Stroke(m, "LipstickColour1", m.At("Lips"), m.At("Lips") + new Vector2(40, 0));
        var lens = m.Find<LensChangeImageHandler>("Character");

        // The steps come back newest first, across layers: the lip stroke, then lens 5 to lens 3,
        // then lens 3 to none.
        m.Run.Tap("UndoButton");
        Assert.Equal(0, MakeUpRun.PaintedPixels(lips));
        m.Run.Tap("UndoButton");
        Assert.Equal(3, PlayerManagment.LensIndex);
        Assert.Equal(ArrayManager.Instance!.LensArray[3], lens.RLens!.Sprite);
        m.Run.Tap("UndoButton");
        // -1 stands for no lens, and both eye images must be hidden with it.
        Assert.Equal(-1, PlayerManagment.LensIndex);
        Assert.False(lens.RLens.GameObject.ActiveSelf || lens.LLens!.GameObject.ActiveSelf);
        m.Run.Tap("RedoButton");
        Assert.Equal(3, PlayerManagment.LensIndex);
        Assert.True(lens.RLens.GameObject.ActiveSelf && lens.LLens!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_history_outlives_a_walk_on_to_the_dress_up_and_back()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        Stroke(m, "BlushColour1", m.At("CheekLeft"), m.At("CheekRight"));
        // Proves there is paint before leaving, so that the empty layer after the undo means
        // something.
        Assert.True(MakeUpRun.PaintedPixels(Blush(m)) > 0);

        m.Run.Tap("NextButton");
        m.Host.StepSeconds(1);
        Assert.Equal("DressUpScene", m.Run.Scene);
        m.Run.Tap("PreviousButton");
        m.Host.StepSeconds(1);
        Assert.Equal("MakeUpScene", m.Run.Scene);

        // The stage has been left and entered again by now, so this undo works on a stroke made
        // during the earlier visit.
        m.Run.Tap("UndoButton");
        Assert.Equal(0, MakeUpRun.PaintedPixels(Blush(m)));
        m.Run.Tap("RedoButton");
        Assert.True(MakeUpRun.PaintedPixels(Blush(m)) > 0);
    }

    [Fact]
    public void The_menu_s_reset_clears_the_history_and_can_itself_be_taken_back_once()
    {
        var m = new MakeUpRun();
        m.OpenPage(0);
        m.Run.Tap("LensPanelButton");
        m.Host.StepSeconds(1);
        m.Run.Tap("Lens2");
        m.OpenPage(1);
        Stroke(m, "BlushColour1", m.At("CheekLeft"));
        Stroke(m, "BlushColour4", m.At("CheekRight"));
        // Both strokes are in this snapshot, because a single undo of the reset has to bring them
        // back together with lens 2.
        var painted = Blush(m).GetPixels32();

        m.Run.Tap("MenuButton");
        m.Run.Tap("ResetButton");
        m.Run.Tap("AlertButton0");
        // The introduction runs again after a reset, so the layer and the buttons are read only
        // once its scrolling is over.
        m.WaitForTheIntroduction();
        Assert.Equal(0, MakeUpRun.PaintedPixels(Blush(m)));
        Assert.Equal(-1, PlayerManagment.LensIndex);
        // Undo is still available because the reset has itself become a step, the only one in the
        // history.
        Assert.False(Dimmed(m, "UndoButton"));

        m.Run.Tap("UndoButton");
        Assert.Equal(painted, Blush(m).GetPixels32());
        Assert.Equal(2, PlayerManagment.LensIndex);
        Assert.True(m.Find<LensChangeImageHandler>("Character").RLens!.GameObject.ActiveSelf);
        // The strokes before the reset are gone from the history: only the reset came back.
        Assert.True(Dimmed(m, "UndoButton"));
        m.Run.Tap("RedoButton");
        Assert.Equal(0, MakeUpRun.PaintedPixels(Blush(m)));
    }

    [Fact]
    public void Play_on_the_home_screen_starts_a_makeover_with_nothing_to_take_back()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        Stroke(m, "BlushColour1", m.At("CheekLeft"));
        m.Run.GoHomeFromStage();
        m.Host.StepSeconds(1);

        // Starting from the home screen begins a new makeover, unlike the walk to the dress-up and
        // back, which keeps the history.
        m.Run.Tap("PlayButton");
        m.Run.Tap("MakeUpButton");
        m.WaitForTheIntroduction();

        Assert.True(Dimmed(m, "UndoButton") && Dimmed(m, "RedoButton"));
        // The shortcut does not go through the dimmed button, so it is tried separately and must
        // not bring the old stroke back.
        m.Host.Key(Key.Z, KeyModifiers.Control);
        Assert.Equal(0, MakeUpRun.PaintedPixels(Blush(m)));
    }
}
