using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.Tests.DressUp;
using Zelvira.Game.Tests.MakeUp;
using Zelvira.Game.Tests.Spa;

namespace Zelvira.Game.Tests.Reactions;

/// <summary>The character's reactions, played through the real game: when each fires, and that none plays over a tool in use.</summary>
public sealed class ReactionTests
{
    private static ReactingCharacter Her => ReactingCharacter.Instance ?? throw new InvalidOperationException("no reacting character in this scene");

    /// <summary>Whether a face of hers shows: the faces stay in place and are clear while unused.</summary>
    private static bool Shown(World world, string name) => world.Find(name, includeHidden: true)!.GetComponent<Image>()!.Color.A > 0;

    [Fact]
    public void An_item_landing_makes_her_hop_and_smile_while_everything_else_meets_her_at_rest()
    {
        var room = DressUpRun.Enter();
        room.Run.Host.StepSeconds(1);
        var doll = room.Run.World.Find("Doll")!.Transform;
        var rest = (doll.LocalPosition, doll.LocalRotation, doll.LocalScale);

        room.Run.Tap("DressItem2");
        Assert.Null(Her.Playing);
        room.Land();
        Assert.Equal(CharacterReaction.HappyBounce, Her.Playing);
        Assert.True(Shown(room.Run.World, "ReactionSmile"));

        // Mid-hop she is drawn lifted; between frames, where presses, overlaps and flights meet her, she is at rest.
        room.Run.Host.StepSeconds(0.3f);
        Assert.True(Her.DrawnPose.Lift > 10, $"drawn lift {Her.DrawnPose.Lift}");
        Assert.Equal(rest, (doll.LocalPosition, doll.LocalRotation, doll.LocalScale));

        room.Run.Host.StepSeconds(ReactionTimeline.SmileSeconds);
        Assert.Null(Her.Playing);
        Assert.True(Her.DrawnPose.IsRest);
        Assert.False(Shown(room.Run.World, "ReactionSmile"));
    }

    [Fact]
    public void The_shower_coming_on_surprises_her_at_once_and_the_closed_eyes_stay_as_the_shower_shows_them()
    {
        var spa = new SpaRun();
        spa.Press("OriginalShower");
        Assert.Equal(CharacterReaction.SurprisedBlink, Her.Playing);
        Assert.True(spa.Object("Eye").ActiveSelf);
        Assert.True(Shown(spa.World, "ReactionEyesWide"));
        Assert.True(Shown(spa.World, "ReactionMouthO"));
        // The wide eyes' skin takes the powdered tint of the lids they hide.
        Assert.Equal(spa.Object("Eye").GetComponent<Image>()!.Color, spa.Object("ReactionEyesWideLids").GetComponent<Image>()!.Color);

        // A blink in the middle: the wide eyes go, the shower's closed eyes show, then wide again.
        spa.Host.StepSeconds(0.2f);
        Assert.False(Shown(spa.World, "ReactionEyesWide"));
        spa.Host.StepSeconds(0.15f);
        Assert.True(Shown(spa.World, "ReactionEyesWide"));

        spa.Host.StepSeconds(ReactionTimeline.SurpriseSeconds);
        Assert.Null(Her.Playing);
        Assert.False(Shown(spa.World, "ReactionEyesWide"));
        Assert.True(spa.Object("Eye").ActiveSelf);
        spa.Release();
        Assert.False(spa.Object("Eye").ActiveSelf);
    }

    public static TheoryData<string> SpaSteps() => ["powder", "pimples", "brows"];

    [Theory]
    [MemberData(nameof(SpaSteps))]
    public void A_finished_spa_step_sparkles_and_chimes_once_the_tool_is_put_down(string step)
    {
        var spa = new SpaRun();
        int Chimes() => spa.Game.Audio.OneShots.Count(e => e.Clip == Art.SoundKeys.Chime);
        Finish(spa, step, lastBitLeft: true);
        Assert.Null(Her.Pending);
        Assert.Null(Her.Playing);
        Finish(spa, step, lastBitLeft: false);

        // Done while the tool is still in hand: the sparkle waits for it.
        Assert.Equal(CharacterReaction.StepSparkle, Her.Pending);
        spa.Host.Step(30);
        Assert.Null(Her.Playing);
        Assert.Equal(0, Chimes());

        spa.Release();
        spa.Host.Step();
        Assert.Equal(CharacterReaction.StepSparkle, Her.Playing);
        Assert.Null(Her.Pending);
        Assert.Equal(1, Chimes());
        spa.Host.StepSeconds(0.3f);
        Assert.Contains(Enumerable.Range(0, ReactionTimeline.Stars), i => Shown(spa.World, $"ReactionStar{i}"));
        spa.Host.StepSeconds(ReactionTimeline.SparkleSeconds);
        Assert.Null(Her.Playing);
        Assert.DoesNotContain(Enumerable.Range(0, ReactionTimeline.Stars), i => Shown(spa.World, $"ReactionStar{i}"));

        // Done once: more of the same tool brings no second sparkle.
        Finish(spa, step, lastBitLeft: false);
        spa.Release();
        spa.Host.Step(5);
        Assert.Equal(1, Chimes());
    }

    /// <summary>
    /// Works a spa step with its tool, which stays in hand: all of it, or all but the last bit
    /// (one shade of powder, the last pimple, the last brow piece).
    /// </summary>
    private static void Finish(SpaRun spa, string step, bool lastBitLeft)
    {
        switch (step)
        {
            case "powder":
                spa.GoToPage(3);
                spa.Press("OriginalCotton");
                spa.MoveTo("Face");
                // The frame the finger lifts still powders once, before the cotton goes back.
                spa.Host.Step(lastBitLeft ? 28 : 40);
                break;
            case "pimples":
                spa.GoToPage(2);
                spa.Press("OriginalPimpleRemover");
                for (var i = 0; i < CharacterLayoutCounts.Pimples - (lastBitLeft ? 1 : 0); i++)
                {
                    var pimple = spa.Object($"Pimple{i}").GetComponent<Image>()!;
                    spa.MoveTo($"Pimple{i}");
                    Assert.True(spa.Host.StepUntil(() => pimple.Color.A < 0.01f, 120), $"pimple {i} did not fade");
                }

                break;
            default:
                spa.GoToPage(3);
                spa.Press("OriginalEyeBrowRemover");
                var pieces = Enumerable.Range(0, CharacterLayoutCounts.BrowPieces).SelectMany(i => new[] { $"EyeBrowLeft{i}", $"EyeBrowRight{i}" }).ToArray();
                foreach (var name in pieces.Take(pieces.Length - (lastBitLeft ? 1 : 0)))
                {
                    var piece = spa.Object(name).GetComponent<Rigidbody2D>()!;
                    if (piece.GravityScale > 0) continue;
                    spa.MoveTo(name);
                    Assert.True(spa.Host.StepUntil(() => piece.GravityScale > 0, 10), $"{name} was not plucked");
                }

                break;
        }

        if (lastBitLeft)
        {
            spa.Release();
            spa.Host.Step();
        }
    }

    [Fact]
    public void The_first_stroke_of_each_layer_delights_her_once_a_run()
    {
        var m = new MakeUpRun();
        Stroke(m, page: 1, "BlushColour2", "CheekLeft");
        Assert.Equal(CharacterReaction.DelightedLook, Her.Playing);
        Assert.True(Shown(m.World, "ReactionEyesDelighted"));
        Assert.True(Shown(m.World, "ReactionSmile"));
        m.Host.StepSeconds(ReactionTimeline.DelightSeconds + 0.1f);
        Assert.Null(Her.Playing);

        // The same layer again, even in another colour: nothing.
        Stroke(m, page: 1, "BlushColour4", "CheekRight");
        Assert.Null(Her.Playing);

        // Another layer: delighted again, and the blush stays done for the whole run.
        Stroke(m, page: 4, "LipstickColour1", "Lips");
        Assert.Equal(CharacterReaction.DelightedLook, Her.Playing);
        m.Host.StepSeconds(ReactionTimeline.DelightSeconds + 0.1f);
        m.Run.Tap("NextButton");
        m.Host.Step(3);
        m.Run.Tap("PreviousButton");
        Assert.True(m.Host.StepUntil(() => ScrollSnapRect.IsScroll && !m.Pages.IsGliding, 300));
        Stroke(m, page: 1, "BlushColour3", "CheekLeft");
        Assert.Null(Her.Playing);
    }

    /// <summary>Holds a colour until the brush is up, paints across a point of the face and lifts.</summary>
    private static void Stroke(MakeUpRun m, int page, string colour, string to)
    {
        m.OpenPage(page);
        m.Host.Down(m.At(colour));
        m.Host.StepSeconds(0.55f);
        m.MoveTo(m.At(to), frames: 6);
        m.MoveTo(m.At(to) + new Vector2(30, 0), frames: 6);
        Assert.Null(Her.Playing);
        m.Host.Up();
        m.Host.Step();
    }

    [Fact]
    public void Ten_quiet_seconds_make_her_sway_and_a_press_ends_it_at_once()
    {
        var room = DressUpRun.Enter();
        room.Run.Host.StepSeconds(ReactingCharacter.IdleSeconds - 0.5f);
        Assert.Null(Her.Playing);
        room.Run.Host.StepSeconds(0.6f);
        Assert.Equal(CharacterReaction.IdleSway, Her.Playing);
        room.Run.Host.StepSeconds(0.5f);
        Assert.NotEqual(0f, Her.DrawnPose.Degrees);

        room.Run.Host.Down(new Vector2(700, 500));
        room.Run.Host.Step();
        Assert.Null(Her.Playing);
        Assert.True(Her.DrawnPose.IsRest);
        room.Run.Host.Up();
    }

    [Fact]
    public void No_sway_while_a_tool_is_held_however_still_the_finger_is()
    {
        var spa = new SpaRun();
        spa.GoToPage(3);
        spa.Press("OriginalCotton");
        var seen = new HashSet<CharacterReaction?>();
        for (var i = 0; i < 15 * 60; i++)
        {
            spa.Host.Step();
            seen.Add(Her.Playing);
        }

        Assert.Equal([null], seen);
        spa.Release();
        spa.Host.StepSeconds(ReactingCharacter.IdleSeconds + 0.1f);
        Assert.Equal(CharacterReaction.IdleSway, Her.Playing);

        // Taking a tool up mid-sway ends the sway in that frame.
        spa.Press("OriginalCotton");
        Assert.Null(Her.Playing);
    }
}

/// <summary>How many pimples and brow pieces the face has.</summary>
internal static class CharacterLayoutCounts
{
    public static int Pimples => Art.CharacterLayout.PimpleCount;

    public static int BrowPieces => Art.CharacterLayout.EyebrowPiecesPerSide;
}
