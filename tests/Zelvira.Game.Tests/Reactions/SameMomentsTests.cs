/*
 * Plays one fixed script of taps, drags and waits through the spa, make-up and dress-up stages
 * twice, in full and in reduced motion, and requires both records to match frame by frame. Play
 * builds a headless run, attaches a StateTracer and returns its lines, the reactions and a closing
 * summary. The tracer reads the stages' static instances and PlayerManagment after each frame's
 * updates. Reactions are kept apart from the state lines because they are meant to differ.
 */
using System.Numerics;
using System.Text;
using Zelvira.Engine.Core;
using Zelvira.Game.DressUp;
using Zelvira.Game.MakeUp;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Reactions;

/// <summary>
/// Reduced motion changes what the player sees, never what happens or when: the same hands through
/// every stage reach the same states on the same frames, with the character reacting or not.
/// </summary>
public sealed class SameMomentsTests
{
    [Fact]
    public void The_same_play_reaches_the_same_states_on_the_same_frames_with_reduced_motion_on_or_off()
    {
        // The plays run one after the other, because the stages keep state in statics that two
        // interleaved runs would share.
        var (full, fullReactions, fullEnd) = Play(calm: false);
        var (calm, calmReactions, calmEnd) = Play(calm: true);

        // Equal lengths are checked first, so the loop can index both lists and no trailing frames
        // go uncompared.
        Assert.Equal(full.Count, calm.Count);
        for (var i = 0; i < full.Count; i++) Assert.True(full[i] == calm[i], $"frame {i}:\n full {full[i]}\n calm {calm[i]}");
        Assert.Equal(fullEnd, calmEnd);
        // The play saw what it is about: the character reacting in full motion only.
        Assert.Equal(
            [CharacterReaction.SurprisedBlink, CharacterReaction.IdleSway, CharacterReaction.DelightedLook, CharacterReaction.HappyBounce, CharacterReaction.HappyBounce, CharacterReaction.IdleSway],
            fullReactions.Where((r, i) => r != null && (i == 0 || fullReactions[i - 1] != r)).Select(r => r!.Value).ToArray());
        // The full play's reactions were folded above, so null, A, A, null, A counts as two
        // entries of A; here every single frame must be null.
        Assert.All(calmReactions, r => Assert.Null(r));
    }

    /// <summary>Plays one fixed script through the stages, and gives the state of every frame and what the run ends with.</summary>
    private static (List<string> Frames, List<CharacterReaction?> Reactions, string End) Play(bool calm)
    {
        var run = new GameRun(new HeadlessGameOptions { ReducedMotionForRun = calm });
        var tracer = run.World.CreateObject("StateTracer");
        // The script crosses several scenes, and without this the record would end at the first
        // load.
        tracer.KeepAcrossSceneLoads();
        var trace = tracer.AddComponent<StateTracer>();
        var end = new StringBuilder();
        var host = run.Host;
        void Press(string name) => host.Down(host.ScreenCentreOf(name) ?? throw new InvalidOperationException($"no {name}"));
        void Glide(string name, int frames)
        {
            var from = run.World.Input.PointerPosition;
            var to = host.ScreenCentreOf(name)!.Value;
            // The offset in y cycles through 4, 8 and 0, so the path zigzags. A glide of 12 frames
            // ends exactly on the target (12 % 3 = 0), one of 20 frames ends 8 off it (20 % 3 =
            // 2).
            for (var i = 1; i <= frames; i++) host.Move(Vector2.Lerp(from, to, i / (float)frames) + new Vector2(0, 4 * (i % 3)));
        }

        run.Tap("PlayButton");
        run.Tap("SpaButton");
        host.Step(150);
        // Two pages forward and two back trace the pager in both directions and return to the page
        // it started from before the shower is pressed.
        run.Tap("SpaNextPageButton");
        host.Step(60);
        run.Tap("SpaNextPageButton");
        host.Step(60);
        run.Tap("SpaPreviousPageButton");
        host.Step(60);
        run.Tap("SpaPreviousPageButton");
        host.Step(60);
        Press("OriginalShower");
        Glide("Face", 20);
        host.Step(30);
        host.Up();
        host.Step(11 * 60);

        run.Tap("NextButton");
        host.Step(150);
        run.Tap("ToolPageNext");
        host.Step(60);
        run.Tap("BlushColour2");
        host.Step(120);
        // The glide is over: the brush lies where it ended, in either motion.
        var rested = ChicksDraw.Instance!.ChicksBrush!.Transform;
        // The brush's position is recorded only here and not per frame, because during the glide
        // it differs between the two motions.
        end.Append($"brush {rested.LocalPosition} {rested.LocalEulerAngles.Z:F3}; ");
        Press("BlushBrush");
        Glide("CheekLeft", 12);
        host.Up();
        host.Step(100);
        run.Tap("ToolPageNext");
        host.Step(10);
        // Turning back after only 10 frames, where the spa's page turns get 60, compares the
        // motions when taps follow closely.
        run.Tap("ToolPagePrevious");
        host.Step(80);

        run.Tap("NextButton");
        host.Step(120);
        run.Tap("DressItem2");
        host.Step(60);
        run.Tap("NecklaceCategoryButton");
        host.Step(40);
        run.Tap("NecklaceItem2");
        host.Step(40);
        run.Tap("NecklaceItem3");
        host.Step(13 * 60);
        run.Tap("NextButton");
        host.Step(60);

        // Counting painted pixels compares the result of the stroke and not only the tool's state.
        // It is read after the last NextButton, so the doll and its Chicks child must exist in
        // that scene too.
        end.Append($"blush {Tests.MakeUp.MakeUpRun.PaintedPixels(run.World.Find("Doll")!.Find("Chicks")!.GetComponent<Engine.Ui.Image>()!.Sprite!.Texture)}");
        end.Append($" dress {PlayerManagment.dressIndx} necklace {PlayerManagment.necklessIndx}");
        return (trace.Frames, trace.Reactions, end.ToString());
    }

    /// <summary>Writes down, every frame after the updates, what the stages hold and what the player would see change state.</summary>
    private sealed class StateTracer : Component
    {
        public List<string> Frames { get; } = [];

        public List<CharacterReaction?> Reactions { get; } = [];

        protected override void LateUpdate()
        {
            // Outside its stage an instance may be null; its values then print as empty text, and
            // the line keeps its shape.
            var view = ScrollSnapRect.Instance;
            var painter = SpaMaskScript.Instance;
            var bar = BottomToolSelection.Instance;
            var blush = ChicksDraw.Instance;
            // A missing view counts as not gliding, so this prints False where the page number
            // beside it stays blank.
            var gliding = view?.IsGliding ?? false;
            Frames.Add(string.Join(" | ",
                World.ActiveSceneName,
                $"scroll {ScrollSnapRect.IsScroll} page {view?.CurrentPage} gliding {gliding}",
                $"pages {PlayerManagment.SpaSelectedIndex},{PlayerManagment.MakeUpSelectedIndex},{PlayerManagment.DressUpButtonSelectedIndex}",
                $"eye {painter?.Eye?.ActiveSelf} held {painter?.Held} buttons {World.Find("SpaNextPageButton")?.ActiveSelf}",
                $"blush {blush?.CIndex} active {blush?.IsActiveChicksBrush}",
                $"flying {PlayerManagment.IsItemChange} copies {World.FindAll<SelectedImageTransform>().Count()} sliding {PlayerManagment.IsScrolllerp} category {bar?.itemIndex}",
                $"items {PlayerManagment.dressIndx},{PlayerManagment.necklessIndx}"));
            // One entry is added per frame even when it is null, so Reactions[i] belongs to
            // Frames[i].
            Reactions.Add(ReactingCharacter.Instance?.Playing);
        }
    }
}
