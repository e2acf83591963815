/*
 * Checks what each spa tool does to the face beyond painting: the shower fades the mask, the
 * remover and the steam act on pimples, the tweezers pluck eyebrow pieces and the cotton lightens
 * the skin. Picking up a tool enables the colliders of its targets, touching them drives the
 * effect frame by frame, and releasing switches the colliders off. Touch is found by physics a
 * frame after the move, so the frame counts here are exact and depend on that order.
 */
using System.Numerics;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;

namespace Zelvira.Game.Tests.Spa;

public sealed class SpaToolTests
{
    /// <summary>
    /// Looks at the latest play or stop of the source and is true only if that is a looping play of
    /// the given clip. With no such event yet the pattern does not match, and the answer is false.
    /// </summary>
    private static bool Sounding(SpaRun spa, string clip) =>
        spa.Game.Audio.Events.LastOrDefault(e => e.Source == "SoundManager#1" && e.Kind is "play" or "stop") is { Kind: "play", Loop: true } last && last.Clip == clip;

    [Fact]
    public void The_shower_washes_the_mask_off_while_it_plays_over_the_face_and_goes_on_where_it_stopped()
    {
        var spa = new SpaRun();
        var washOff = spa.Mask.GetComponent<Animator>()!;

        spa.Press("OriginalShower");
        Assert.True(spa.Mask.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(spa.Object("Shower").GetChild(0).ActiveSelf);
        // Both shower icons stand for one tool, so taking it from either hides the two together,
        // and the release shows both again.
        Assert.False(spa.Object("OriginalCreamShower").ActiveSelf);
        Assert.True(Sounding(spa, "sfx/shower_loop"));

        spa.MoveTo("Face");
        spa.Host.StepSeconds(0.3f);
        var washed = spa.Mask.Color.A;
        Assert.InRange(washed, 0.65f, 0.85f);
        Assert.True(washOff.Enabled);

        // Away from the face the wash-off holds (once the overlap found in the frame of the move has
        // ended); back over it, it goes on from there.
        spa.MoveTo(new Vector2(40, 40));
        spa.Host.Step();
        // Read again after the extra step, because the last overlap may still have washed for a
        // frame; the value must hold from here on.
        washed = spa.Mask.Color.A;
        spa.Host.StepSeconds(0.3f);
        Assert.False(washOff.Enabled);
        Assert.Equal(washed, spa.Mask.Color.A, 3);
        spa.MoveTo("Face");
        spa.Host.StepSeconds(0.1f);
        // The upper bound shows that the wash-off resumed, the lower one that it did not jump
        // ahead by the time spent away from the face.
        Assert.InRange(spa.Mask.Color.A, washed - 0.15f, washed - 0.01f);

        spa.Release();
        Assert.False(spa.Mask.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.False(washOff.Enabled);
        Assert.False(Sounding(spa, "sfx/shower_loop"));
        Assert.False(spa.Object("Shower").GetChild(0).ActiveSelf);
        Assert.True(spa.Object("OriginalShower").ActiveSelf);
        Assert.True(spa.Object("OriginalCreamShower").ActiveSelf);
    }

    [Fact]
    public void The_remover_squeezes_a_pimple_and_fades_it_away_in_51_steps_for_good()
    {
        var spa = new SpaRun();
        spa.GoToPage(2);
        var pimple = spa.Object("Pimple2");
        var picture = pimple.GetComponent<Image>()!;
        var collider = pimple.GetComponent<BoxCollider2D>()!;

        spa.Press("OriginalPimpleRemover");
        Assert.True(collider.Enabled);
        spa.MoveTo("Pimple2");
        // Each step takes 5 of 255 from the alpha, so after 50 steps 255 - 250 = 5 is left and the
        // pimple can still be touched. The 51st step brings it to 0 and switches the collider off.
        spa.Host.Step(50);
        Assert.Equal(5f / 255f, picture.Color.A, 4);
        Assert.True(collider.Enabled);
        Assert.True(pimple.GetComponent<Animator>()!.Enabled);

        spa.Host.Step();
        Assert.Equal(0f, picture.Color.A);
        Assert.False(collider.Enabled);
        // The touch ends with the collider, and the squeeze with the touch.
        spa.Host.Step();
        Assert.False(pimple.GetComponent<Animator>()!.Enabled);
        Assert.Equal(1f, spa.Object("Pimple3").GetComponent<Image>()!.Color.A);

        // Picked up again, the remover finds the other pimples and leaves the removed one gone.
        spa.Release();
        Assert.False(spa.Object("Pimple3").GetComponent<BoxCollider2D>()!.Enabled);
        spa.Press("OriginalPimpleRemover");
        Assert.True(spa.Object("Pimple3").GetComponent<BoxCollider2D>()!.Enabled);
        // Picking the remover up enables the colliders of the pimples that remain, but must not
        // bring this one back.
        Assert.False(collider.Enabled);
        spa.MoveTo("Pimple2");
        spa.Host.Step(5);
        Assert.Equal(0f, picture.Color.A);
    }

    [Fact]
    public void Steam_softens_the_pimples_it_reaches()
    {
        var spa = new SpaRun();
        spa.GoToPage(2);
        var steamed = spa.Painter.Pimple_2;

        spa.Press("OriginalSteam");
        Assert.True(Sounding(spa, "sfx/steam_loop"));
        Assert.True(spa.Object("Steam").GetChild(0).ActiveSelf);
        // The vapour rises above the spout that follows the finger.
        spa.MoveTo(spa.At("Pimple0") - new Vector2(0, 80));
        // One frame moves the steam and the next finds the touch, so two are enough for the sprite
        // to change.
        spa.Host.Step(2);

        Assert.Same(steamed, spa.Object("Pimple0").GetComponent<Image>()!.Sprite);
        // A pimple out of the vapour's reach keeps its own sprite, which shows that the change
        // comes from touch and not from picking the tool up.
        Assert.NotSame(steamed, spa.Object("Pimple5").GetComponent<Image>()!.Sprite);
        spa.Release();
        Assert.False(Sounding(spa, "sfx/steam_loop"));
        Assert.False(spa.Object("Pimple0").GetComponent<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void Plucked_pieces_fall_and_each_pluck_restores_the_tweezers_half_a_second_after_it()
    {
        var spa = new SpaRun();
        spa.GoToPage(3);
        var first = spa.Object("EyeBrowLeft1");
        var second = spa.Object("EyeBrowLeft3");
        var tweezers = spa.Object("Tweezers");
        var flash = tweezers.GetChild(0);
        var startY = first.Transform.Position.Y;

        spa.Press("OriginalEyeBrowRemover");
        spa.MoveTo("EyeBrowLeft1");
        var firstAt = StepUntilPlucked(spa, first);
        // A pluck makes the tweezers' picture transparent and shows their first child instead,
        // until the half second is over.
        Assert.Equal(0f, tweezers.GetComponent<Image>()!.Color.A);
        Assert.True(flash.ActiveSelf);

        // A tool moves in one frame's update and touches in the next frame's physics: 16 + 2 frames make 0.3 s.
        spa.Host.Step(16);
        spa.MoveTo("EyeBrowLeft3");
        var secondAt = StepUntilPlucked(spa, second);
        Assert.InRange(secondAt - firstAt, 0.29, 0.31);

        // The first pluck's half second ends 0.2 s after the second pluck, and shows the tweezers again.
        spa.Host.StepUntil(() => !flash.ActiveSelf);
        Assert.InRange(spa.World.Time.Time - firstAt, 0.49, 0.52);
        Assert.Equal(1f, tweezers.GetComponent<Image>()!.Color.A);
        // The second pluck's half second ends about 0.8 s after the first pluck. Waiting from 0.5
        // to 0.85 s passes that moment, and the flash must still be hidden.
        spa.Host.StepSeconds(0.35f);
        Assert.False(flash.ActiveSelf);

        Assert.True(first.Transform.Position.Y < startY - 100, "the plucked piece did not fall");
        // The piece not aimed at keeps zero gravity, so a pluck loosens only the piece it touches.
        Assert.Equal(0f, spa.Object("EyeBrowLeft2").GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(2, spa.Game.Audio.OneShots.Count(e => e.Clip == "sfx/pluck"));
    }

    /// <summary>
    /// A piece counts as plucked once its gravity scale is 1. The limit of 5 frames makes a miss
    /// fail at once, and the returned world time lets the caller measure the gap between plucks.
    /// </summary>
    private static double StepUntilPlucked(SpaRun spa, Zelvira.Engine.Core.GameObject piece)
    {
        Assert.True(spa.Host.StepUntil(() => piece.GetComponent<Rigidbody2D>()!.GravityScale == 1f, maxFrames: 5), $"{piece.Name} was not plucked");
        return spa.World.Time.Time;
    }

    [Fact]
    public void The_cotton_powders_the_skin_one_shade_a_step_up_to_white_and_the_eyelids_follow()
    {
        var spa = new SpaRun();
        spa.GoToPage(3);
        var body = spa.Object("Body").GetComponent<Image>()!;
        var lids = spa.Object("Eye").GetComponent<Image>()!;
        var powder = PowderTool.Instance!;
        Assert.Equal(225, powder.dollcolor);

        spa.Press("OriginalCotton");
        // Holding the cotton away from the face must not powder; only touching the skin does.
        Assert.Equal(225, powder.dollcolor);
        spa.MoveTo("Face");
        // One shade a step: 225 + 29 = 254. The next step reaches 255, and ten more must leave it
        // there instead of running past the top.
        spa.Host.Step(29);
        Assert.Equal(254, powder.dollcolor);
        Assert.Equal(PowderTool.SkinTint(254), body.Color);
        Assert.Equal(body.Color, lids.Color);

        spa.Host.Step();
        Assert.Equal(255, powder.dollcolor);
        spa.Host.Step(10);
        Assert.Equal(255, powder.dollcolor);
        Assert.Equal(Zelvira.Engine.Graphics.Color.White, body.Color);
        Assert.Equal(Zelvira.Engine.Graphics.Color.White, lids.Color);

        spa.Release();
        Assert.False(body.GetComponent<BoxCollider2D>()!.Enabled);
    }
}
