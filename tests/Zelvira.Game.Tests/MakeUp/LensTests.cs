/*
 * Checks the coloured lenses and the panel they are picked from. A tap on a lens stores its index
 * in PlayerManagment.LensIndex, puts one sprite on both eye images and plays a sparkle. Opening
 * the panel runs its scrollbar to the end while IsLensScroll is true. An index of -1 means no
 * lens, and then the eye images are not found in the world.
 */
using Zelvira.Engine.Particles;
using Zelvira.Engine.Ui;
using Zelvira.Game.MakeUp;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class LensTests
{
    /// <summary>
    /// Counts from the start of the run, so the expected numbers are totals: 1 after the first
    /// lens, 2 after a different one.
    /// </summary>
    private static int Sparkles(MakeUpRun m) => m.Run.Audio.OneShots.Count(e => e.Clip == "sfx/sparkle");

    [Fact]
    public void A_lens_goes_onto_both_eyes_with_a_sparkle_once_and_the_same_lens_again_does_nothing()
    {
        var m = new MakeUpRun();
        m.Run.Tap("LensPanelButton");

        m.Run.Tap("Lens3");

        var lens = ArrayManager.Instance!.LensArray[3];
        var (right, left) = (m.Find<Image>("RLens"), m.Find<Image>("LLens"));
        Assert.Equal(3, PlayerManagment.LensIndex);
        Assert.Same(lens, right.Sprite);
        Assert.Same(lens, left.Sprite);
        Assert.True(m.Find<ParticleEffect>("RLensSparkle").IsPlaying && m.Find<ParticleEffect>("LLensSparkle").IsPlaying);
        Assert.Equal(1, Sparkles(m));

        // Two seconds let the first sparkle die down, so one started again by the second tap would
        // show.
        m.Host.StepSeconds(2);
        m.Run.Tap("Lens3");
        Assert.Equal(1, Sparkles(m));
        Assert.False(m.Find<ParticleEffect>("RLensSparkle").IsPlaying);

        m.Run.Tap("Lens5");
        Assert.Equal(2, Sparkles(m));
        Assert.Same(ArrayManager.Instance.LensArray[5], left.Sprite);
    }

    [Fact]
    public void Opening_the_panel_runs_its_list_to_the_end_once_until_it_has_been_hidden()
    {
        var m = new MakeUpRun();
        var handler = LensChangeImageHandler.Instance!;
        var bar = handler.LensScrollbar!;
        // Set midway so that the jump back to 0 on opening can be seen.
        bar.Value = 0.5f;

        m.Run.Tap("LensPanelButton");
        Assert.Equal(0, bar.Value);
        Assert.True(PlayerManagment.IsLensScroll);
        var seen = new List<float>();
        // The condition also records the bar at each check, and the wait fails if the scroll has
        // not ended within 240 frames.
        Assert.True(m.Host.StepUntil(() =>
        {
            seen.Add(bar.Value);
            return !PlayerManagment.IsLensScroll;
        }, 240));
        Assert.True(bar.Value >= 0.99999f);
        // A list equal to its sorted self never went down, so the bar only moved forward.
        Assert.Equal(seen.Order(), seen);

        // Opening a panel that is already open must not start the scroll again; closing it first
        // does.
        handler.OpenLensPanel();
        m.Host.Step(2);
        Assert.False(PlayerManagment.IsLensScroll);

        m.Run.Tap("LensPanelClose");
        Assert.Null(m.World.Find("LensPanel"));
        m.Run.Tap("LensPanelButton");
        Assert.True(PlayerManagment.IsLensScroll);
        // The bar had reached the end, so a value under a half shows it was rewound.
        Assert.True(bar.Value < 0.5f);
    }

    [Fact]
    public void The_lens_is_kept_when_the_stage_is_entered_again_with_previous_and_taken_off_by_next()
    {
        var m = new MakeUpRun();
        m.Run.Tap("LensPanelButton");
        // The list has run to its end: the last lenses are in view.
        m.Host.StepSeconds(1.5f);
        m.Run.Tap("Lens6");
        Assert.Equal(6, PlayerManagment.LensIndex);

        m.Run.Tap("NextButton");
        m.Run.Tap("PreviousButton");
        Assert.Same(ArrayManager.Instance!.LensArray[6], m.Find<Image>("RLens").Sprite);
        Assert.Same(ArrayManager.Instance.LensArray[6], m.Find<Image>("LLens").Sprite);

        // Going back to the spa and on with Next starts the stage afresh, unlike the return from
        // dress-up above.
        m.Run.Tap("PreviousButton");
        m.Run.Tap("NextButton");
        Assert.Equal("MakeUpScene", m.Run.Scene);
        Assert.Equal(-1, PlayerManagment.LensIndex);
        Assert.Null(m.World.Find("RLens"));
        Assert.Null(m.World.Find("LLens"));
    }

    [Fact]
    public void A_lens_the_catalogue_lacks_changes_nothing()
    {
        var m = new MakeUpRun();
        // The array's length is the first index past its end.
        LensChangeImageHandler.Instance!.ChangeImageTool(ArrayManager.Instance!.LensArray.Length);
        m.Host.Step();

        Assert.Equal(-1, PlayerManagment.LensIndex);
        Assert.Null(m.World.Find("RLens"));
        Assert.Equal(0, Sparkles(m));
    }

    [Fact]
    public void The_screenshot_button_closes_the_lens_panel_first()
    {
        var m = new MakeUpRun();
        m.Run.Tap("LensPanelButton");
        m.Run.Tap("MenuButton");

        m.Run.Tap("ScreenshotButton");

        Assert.Null(m.World.Find("LensPanel"));
    }
}
