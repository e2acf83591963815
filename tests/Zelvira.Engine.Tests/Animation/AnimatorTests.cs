/*
 * Runs an Animator in a ToolkitWorld in steps of a tenth of a second and checks the values it
 * writes to its object, a child and an image. Build makes the world and fills the three fields, so
 * a test has to call it before it reads them; the last test makes a world of its own with two
 * animators. OneState wraps a single clip for the tests that need no transitions. Expected numbers
 * come from counting steps: five steps are half a second of a clip.
 */
using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Tests.Ui;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private const float Tenth = 0.1f;

    private Animator animator = null!;
    private GameObject target = null!;
    private Image picture = null!;

    /// <summary>
    /// The callback has run by the time the constructor returns, so the fields can be used straight
    /// after Build. Curves that name "Glow" reach the child made here, which is also child 0.
    /// </summary>
    private ToolkitWorld Build(AnimatorController controller) => new((w, canvas) =>
    {
        target = ToolkitWorld.Box(canvas, "Mask", 100, 100);
        picture = target.AddComponent<Image>();
        target.CreateChild("Glow").AddComponent<Image>();
        animator = target.AddComponent<Animator>();
        animator.Controller = controller;
    });

    /// <summary>
    /// No test calls Play to get going: the state added first is the one that runs, here "Play".
    /// </summary>
    private static AnimatorController OneState(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState("Play", clip);
        return c;
    }

    [Fact]
    public void A_clip_blends_values_between_keys_and_steps_shown_state()
    {
        var clip = new AnimationClip("Wash");
        clip.Curve(AnimatedProperty.PositionX).Key(0, 0).Key(1, 100);
        clip.Curve(AnimatedProperty.Alpha).Key(0, 1).Key(1, 0.3f);
        clip.Curve(AnimatedProperty.RotationZ).Key(0, 0).Key(1, 90);
        // Between its keys this curve is not blended into a half-shown state: the child stays on
        // at 0.5 s and goes off once the key at 0.8 s is reached, after eight steps.
        clip.Curve("Glow", AnimatedProperty.Active).Key(0, 1).Key(0.8f, 0);
        clip.Curve("Glow", AnimatedProperty.Scale).Key(0, 1).Key(1, 3);
        var t = Build(OneState(clip));
        var glow = target.GetChild(0);

        t.Step(5, Tenth);

        // Half way through, each value is the mean of its two keys: alpha goes from 1 to 0.3, so
        // it is 0.65, and scale from 1 to 3, so it is 2.
        Assert.Equal(50, target.Transform.AnchoredPosition.X, 2);
        Assert.Equal(0.65f, picture.Color.A, 3);
        Assert.Equal(45, target.Transform.LocalEulerAngles.Z, 1);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(2, glow.Transform.LocalScale.X, 3);

        t.Step(3, Tenth);
        Assert.False(glow.ActiveSelf);
    }

    /// <summary>
    /// Thirteen steps are 1.3 s of a one-second clip. Without a loop the time stops at 1 and x
    /// holds 100. With a loop the normalized time keeps counting to 1.3, the position comes from
    /// the fraction 0.3, and the state does not finish.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0f, true, 100f)]
    [InlineData(true, 1.3f, false, 30f)]
    public void A_clip_plays_once_and_holds_its_end_or_loops(bool loop, float normalizedAfter13, bool finished, float x)
    {
        var clip = new AnimationClip("Move", loop);
        clip.Curve(AnimatedProperty.PositionX).Key(0, 0).Key(1, 100);
        var t = Build(OneState(clip));

        t.Step(13, Tenth);

        Assert.Equal(normalizedAfter13, animator.NormalizedTime, 3);
        Assert.Equal(finished, animator.IsCurrentStateFinished);
        Assert.Equal(x, target.Transform.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Triggers_bools_and_exit_times_move_between_states()
    {
        var idle = new AnimationClip("Idle", loop: true);
        idle.Curve(AnimatedProperty.Scale).Key(0, 1);
        var squeeze = new AnimationClip("Squeeze", loop: true);
        squeeze.Curve(AnimatedProperty.Scale).Key(0, 1).Key(0.5f, 0.8f);
        var pop = new AnimationClip("Pop");
        pop.Curve(AnimatedProperty.Scale).Key(0, 0.8f).Key(0.2f, 1.5f);
        var c = new AnimatorController();
        c.AddState("Idle", idle);
        c.AddState("Squeeze", squeeze);
        c.AddState("Pop", pop);
        c.AddTransition("Idle", "Squeeze").WhenTrigger("Press");
        c.AddTransition("Squeeze", "Pop").WhenBool("Touching", false);
        c.AddTransition("Pop", "Idle").AfterExitTime();
        var t = Build(c);
        // Set before the first step, because a false value would let Squeeze go on to Pop as soon
        // as it is entered.
        animator.SetBool("Touching", true);

        t.Step(2, Tenth);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("Press");
        t.Step(1, Tenth);
        Assert.Equal("Squeeze", animator.CurrentStateName);
        // Taking the transition uses the trigger up, so one press cannot fire it a second time.
        Assert.False(animator.IsTriggerSet("Press"));

        t.Step(5, Tenth);
        Assert.Equal("Squeeze", animator.CurrentStateName);
        animator.SetBool("Touching", false);
        t.Step(1, Tenth);
        Assert.Equal("Pop", animator.CurrentStateName);

        // Pop lasts 0.2 s and is finished after only two steps, so the step that switches state
        // also advances the new state by its own tenth.
        t.Step(1, Tenth);
        Assert.True(animator.IsCurrentStateFinished);
        Assert.Equal(1.5f, target.Transform.LocalScale.X, 3);
        t.Step(1, Tenth);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(1, target.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Switching_the_animator_off_freezes_the_values_and_on_again_restarts_it()
    {
        var clip = new AnimationClip("Wash");
        clip.Curve(AnimatedProperty.Alpha).Key(0, 1).Key(1, 0);
        var t = Build(OneState(clip));
        t.Step(5, Tenth);

        animator.Enabled = false;
        t.Step(10, Tenth);
        Assert.Equal(0.5f, picture.Color.A, 3);

        // Switching on starts the state from zero instead of going on from 0.5 s: one step later
        // the alpha is 0.9, not 0.4.
        animator.Enabled = true;
        t.Step(1, Tenth);
        Assert.Equal(0.9f, picture.Color.A, 3);
        Assert.Equal(0.1f, animator.StateTime, 3);
    }

    [Fact]
    public void Speed_Play_and_events_follow_the_playback()
    {
        var calls = new List<string>();
        var clip = new AnimationClip("Blink", loop: true);
        clip.Curve(AnimatedProperty.PositionY).Key(0, 0).Key(1, 10);
        clip.AddEvent(0, () => calls.Add("start")).AddEvent(0.5f, () => calls.Add("half"));
        var c = OneState(clip);
        c.AddState("Other", new AnimationClip("Empty"));
        var t = Build(c);
        animator.Speed = 2;

        // Eight steps at double speed cover 1.6 s of a one-second clip. They pass the event times
        // 0, 0.5, 1.0 and 1.5, so each event is called twice, the one at time 0 again on the wrap.
        t.Step(8, Tenth);
        Assert.Equal(1.6f, animator.NormalizedTime, 3);
        Assert.Equal(["start", "half", "start", "half"], calls);

        // The second argument is a normalized start time and applies at once, with no step in
        // between.
        animator.Play("Play", 0.5f);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Throws<ArgumentException>(() => animator.Play("Missing"));
        Assert.Throws<ArgumentException>(() => c.AddTransition("Play", "Missing"));
    }

    [Fact]
    public void An_animator_that_hides_its_object_does_not_hold_up_the_next_one()
    {
        var hide = new AnimationClip("Hide");
        hide.Curve(AnimatedProperty.Active).Key(0, 0);
        var move = new AnimationClip("Move");
        move.Curve(AnimatedProperty.PositionX).Key(0, 0).Key(1, 100);
        Animator follower = null!;
        var t = new ToolkitWorld((w, canvas) =>
        {
            // Vanish is made before Slide and switches its own object off while the animators are
            // being run. Slide must still get its full tenth in that same frame, which puts it at
            // x = 10.
            ToolkitWorld.Box(canvas, "Vanish", 10, 10).AddComponent<Animator>().Controller = OneState(hide);
            follower = ToolkitWorld.Box(canvas, "Slide", 10, 10).AddComponent<Animator>();
            follower.Controller = OneState(move);
        });

        t.Step(1, Tenth);

        Assert.False(t.World.Find("Vanish", includeHidden: true)!.ActiveSelf);
        Assert.Equal(Tenth, follower.StateTime, 4);
        Assert.Equal(10, follower.Transform.AnchoredPosition.X, 2);
    }
}
