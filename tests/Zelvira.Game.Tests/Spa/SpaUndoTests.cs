/*
 * Checks that each kind of change to the face can be undone and redone: foam on the mask, pimples,
 * plucked eyebrow pieces, skin tint, the clearing done by a page and the menu's reset. Each test
 * makes its changes with real presses, notes the result, then walks the history back and sometimes
 * forward and compares exact values. A tool's whole use from press to release counts as one step,
 * so every use must end with Release before Undo is tapped. The history also has to outlive a
 * visit to the next scene.
 */
using System.Numerics;
using Zelvira.Engine.Input;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Spa;

public sealed class SpaUndoTests
{
    private static void Undo(SpaRun spa) => spa.Game.Tap("UndoButton");

    /// <summary>
    /// Goes in by the keyboard while Undo taps the button, so the tests cover both ways into the
    /// history.
    /// </summary>
    private static void Redo(SpaRun spa) => spa.Host.Key(Key.Y, KeyModifiers.Control);

    /// <summary>Soap from one cheek to the other in a few fast frames.</summary>
    private static void Foam(SpaRun spa)
    {
        // Each offset has a height of a quarter of its width, for example (-120, -30) and then
        // (100, 25). The finger stays down through all four jumps, which makes them one stroke.
        var face = spa.At("Face");
        spa.Press("OriginalSoap");
        foreach (var dx in new[] { -120f, 100f, -60f, 130f }) spa.MoveTo(face + new Vector2(dx, dx / 4));
        spa.Release();
    }

    /// <summary>
    /// Counts the texels with any alpha at all. The pixels are copied to an array because LINQ
    /// cannot count over a span.
    /// </summary>
    private static int Painted(SpaRun spa) => spa.MaskTexture.ReadPixels.ToArray().Count(p => p.A != 0);

    [Fact]
    public void A_soap_stroke_is_one_step_taken_back_and_given_again()
    {
        var spa = new SpaRun();
        Assert.False(spa.Game.Find<Button>("UndoButton").Interactable);
        Foam(spa);
        var foam = spa.MaskTexture.GetPixels32();
        Assert.True(Painted(spa) > 10_000);

        Undo(spa);
        Assert.Equal(0, Painted(spa));
        Assert.False(spa.Game.Find<Button>("UndoButton").Interactable);
        Redo(spa);
        Assert.Equal(foam, spa.MaskTexture.GetPixels32());
        // Equal pixels are not enough: the redo must also have applied them to the texture, with
        // no change left pending.
        Assert.False(spa.MaskTexture.HasUnappliedChanges);
    }

    [Fact]
    public void Taking_back_the_pimple_remover_brings_its_pimple_back_and_giving_it_again_removes_it()
    {
        var spa = new SpaRun();
        spa.GoToPage(2);
        var pimple = spa.Object("Pimple2");
        var picture = pimple.GetComponent<Image>()!;
        spa.Press("OriginalPimpleRemover");
        spa.MoveTo("Pimple2");
        spa.Host.Step(53);
        spa.Release();
        Assert.Equal(0f, picture.Color.A);

        Undo(spa);
        Assert.Equal(1f, picture.Color.A);
        // It fades again from the start, as a pimple never touched does.
        spa.Press("OriginalPimpleRemover");
        spa.MoveTo("Pimple2");
        spa.Host.Step(11);
        spa.Release();
        var faded = picture.Color.A;
        // An even fade over 53 frames would lose 11/53, about 0.21, in 11 frames and leave 0.79,
        // inside this range. A fade resumed from the first, finished treatment would be far below
        // it.
        Assert.InRange(faded, 0.7f, 0.85f);
        Undo(spa);
        Assert.Equal(1f, picture.Color.A);
        // The redo must bring back the partial fade exactly as it was, neither finishing it nor
        // starting it over.
        Redo(spa);
        Assert.Equal(faded, picture.Color.A);
    }

    [Fact]
    public void Taking_back_a_pluck_puts_the_piece_back_in_its_place_and_giving_it_again_lets_it_fall()
    {
        var spa = new SpaRun();
        spa.GoToPage(3);
        var piece = spa.Object("EyeBrowLeft1");
        var body = piece.GetComponent<Rigidbody2D>()!;
        var home = piece.Transform.AnchoredPosition;
        spa.Press("OriginalEyeBrowRemover");
        spa.MoveTo("EyeBrowLeft1");
        Assert.True(spa.Host.StepUntil(() => body.GravityScale > 0, 5));
        spa.Release();
        spa.Host.StepSeconds(0.5f);
        Assert.True(piece.Transform.AnchoredPosition.Y < home.Y - 50);

        // The half second after the undo matters: with gravity off, speed left over from the fall
        // would still carry the piece away from home.
        Undo(spa);
        spa.Host.StepSeconds(0.5f);
        Assert.Equal(home, piece.Transform.AnchoredPosition);
        Assert.Equal(0f, body.GravityScale);

        Redo(spa);
        spa.Host.StepSeconds(0.5f);
        Assert.Equal(1f, body.GravityScale);
        Assert.True(piece.Transform.AnchoredPosition.Y < home.Y - 50);
    }

    [Fact]
    public void Taking_back_the_cotton_gives_the_skin_its_earlier_tint()
    {
        var spa = new SpaRun();
        spa.GoToPage(3);
        var body = spa.Object("Body").GetComponent<Image>()!;
        var before = body.Color;
        spa.Press("OriginalCotton");
        spa.MoveTo("Face");
        spa.Host.Step(12);
        spa.Release();
        var powdered = PowderTool.Instance!.dollcolor;
        // The tint value starts at 225, so twelve frames of cotton must add between 8 and 15.
        Assert.InRange(powdered, 233, 240);

        Undo(spa);
        Assert.Equal(225, PowderTool.Instance.dollcolor);
        Assert.Equal(before, body.Color);
        // The eye is compared with the body's earlier colour, since both wear the same skin tint
        // and must be taken back together.
        Assert.Equal(before, spa.Object("Eye").GetComponent<Image>()!.Color);
        Redo(spa);
        Assert.Equal(powdered, PowderTool.Instance.dollcolor);
        Assert.Equal(PowderTool.SkinTint(powdered), body.Color);
    }

    [Fact]
    public void A_page_that_starts_from_a_clean_face_clears_the_foam_as_a_step_of_its_own()
    {
        var spa = new SpaRun();
        Foam(spa);
        var foam = spa.MaskTexture.GetPixels32();

        // Arriving on page 1 wipes the mask. The first undo below reverses only that wipe and the
        // second the stroke itself, so the two must not be merged into one step.
        spa.GoToPage(1);
        Assert.Equal(0, Painted(spa));
        Undo(spa);
        Assert.Equal(foam, spa.MaskTexture.GetPixels32());
        Undo(spa);
        Assert.Equal(0, Painted(spa));
    }

    [Fact]
    public void Walking_on_and_back_finds_the_face_as_it_was_and_its_history_with_it()
    {
        var spa = new SpaRun();
        spa.GoToPage(3);
        var piece = spa.Object("EyeBrowLeft1");
        var home = piece.Transform.AnchoredPosition;
        spa.Press("OriginalEyeBrowRemover");
        spa.MoveTo("EyeBrowLeft1");
        Assert.True(spa.Host.StepUntil(() => piece.GetComponent<Rigidbody2D>()!.GravityScale > 0, 5));
        spa.Release();
        spa.Press("OriginalCotton");
        spa.MoveTo("Face");
        spa.Host.Step(6);
        spa.Release();
        var powdered = PowderTool.Instance!.dollcolor;
        Assert.True(powdered > 225);

        spa.Game.Tap("NextButton");
        spa.Host.StepSeconds(1);
        Assert.Equal("MakeUpScene", spa.Game.Scene);
        spa.Game.Tap("PreviousButton");
        // The tool pages and the undo button have to be ready again before the scene is inspected.
        Assert.True(spa.Host.StepUntil(() => ScrollSnapRectIsIdle(spa), 300));
        Assert.Equal("SpaScene", spa.Game.Scene);

        Assert.Equal(powdered, PowderTool.Instance!.dollcolor);
        // The scene was loaded anew, so the piece is looked up again; the earlier reference
        // belongs to the previous visit. Only the home position is carried over.
        var back = spa.Object("EyeBrowLeft1");
        Assert.Equal(1f, back.GetComponent<Rigidbody2D>()!.GravityScale);
        // A piece plucked on the earlier visit must be far below the face at once, not fall a
        // second time from its place.
        Assert.True(back.Transform.AnchoredPosition.Y < -1000, "a piece plucked before is still on the face");

        // Steps come back newest first, the cotton and then the pluck. That the first undo already
        // reaches the cotton shows that returning to the spa added no step.
        Undo(spa);
        Assert.Equal(225, PowderTool.Instance.dollcolor);
        Undo(spa);
        Assert.Equal(0f, back.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(home, back.Transform.AnchoredPosition);
    }

    [Fact]
    public void The_menu_s_reset_can_be_taken_back_once_mask_and_face_together()
    {
        var spa = new SpaRun();
        Foam(spa);
        var foam = spa.MaskTexture.GetPixels32();
        // The way to page 3 leads over pages 1 and 2. One undo is enough to bring the foam back,
        // so only the first clearing made a step; wiping a mask that is already clean adds none.
        spa.GoToPage(3);
        Undo(spa);
        Assert.Equal(foam, spa.MaskTexture.GetPixels32());
        spa.Press("OriginalCotton");
        spa.MoveTo("Face");
        spa.Host.Step(8);
        spa.Release();
        var powdered = PowderTool.Instance!.dollcolor;

        spa.Game.Tap("MenuButton");
        spa.Game.Tap("ResetButton");
        // The reset takes effect only after this answer to the alert, and the stage must then
        // become idle again before it is read.
        spa.Game.Tap("AlertButton0");
        Assert.True(spa.Host.StepUntil(() => ScrollSnapRectIsIdle(spa), 300));
        Assert.Equal(0, Painted(spa));
        Assert.Equal(225, PowderTool.Instance!.dollcolor);

        Undo(spa);
        Assert.Equal(foam, spa.MaskTexture.GetPixels32());
        Assert.Equal(powdered, PowderTool.Instance.dollcolor);
        // Foam and cotton were steps of their own before the reset, yet nothing is left to undo
        // here, so the reset replaced the earlier history with its single step.
        Assert.False(spa.Game.Find<Button>("UndoButton").Interactable);
    }

    /// <summary>
    /// IsScroll is read from the type and not from an object of the loaded scene, so the undo
    /// button must also be found in the current world before the spa counts as ready.
    /// </summary>
    private static bool ScrollSnapRectIsIdle(SpaRun spa) => Zelvira.Game.StageKit.ScrollSnapRect.IsScroll && spa.World.Find("UndoButton") != null;
}
