/*
 * Runs the game headless and checks the reduced-motion setting itself and what it does to the
 * picture. The first two tests follow the value from the store, the desktop and the run's options
 * into ReducedMotion and the particle system, then through the menu's switch into a second run on
 * the same store. The other three start with ReducedMotionForRun and step through the spa,
 * dress-up and make-up stages, where reactions, sparkles and slides must hold still while sounds
 * and durations go on. Stage objects are reached through static Instance members, so a test reads
 * them after its run has entered the stage.
 */
using System.Numerics;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.Tests.DressUp;
using Zelvira.Game.Tests.Spa;

namespace Zelvira.Game.Tests.Reactions;

/// <summary>The reduced-motion setting: where it starts, the menu's switch, and what it leaves of the reactions and sparkles.</summary>
public sealed class ReducedMotionTests
{
    /// <summary>
    /// The rows with a kept 0 differ in one thing: against the desktop the kept choice wins and the
    /// setting is off, but against ReducedMotionForRun it loses and the setting is on.
    /// </summary>
    public static TheoryData<int?, bool, bool, bool> Starts() => new()
    {
        // kept choice (null: none yet), the desktop asks for less, the run was started for less, on
        { null, false, false, false },
        { null, true, false, true },
        { 0, true, false, false },
        { 1, false, false, true },
        { 0, false, true, true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void It_starts_from_the_players_choice_else_from_the_desktop_and_a_run_started_for_less_keeps_nothing(int? kept, bool desktop, bool forRun, bool on)
    {
        var store = new MemoryKeyValueStore();
        // Null leaves the key absent instead of storing 0, because "no choice yet" follows the
        // desktop while a stored 0 overrules it.
        if (kept is { } k) store.SetInt(ReducedMotion.PreferenceKey, k);
        var run = new GameRun(new HeadlessGameOptions { Store = store, DesktopAsksReducedMotion = desktop, ReducedMotionForRun = forRun });

        Assert.Equal(on, ReducedMotion.For(run.World).IsOn);
        Assert.Equal(on, run.World.System<ParticleEffectSystem>().Still);
        // An absent key is turned into null for the comparison, so a start that wrote the
        // desktop's or the run's value into the store would fail here.
        Assert.Equal(kept, store.HasKey(ReducedMotion.PreferenceKey) ? store.GetInt(ReducedMotion.PreferenceKey) : null);
    }

    [Fact]
    public void The_menus_switch_turns_it_on_and_off_says_so_and_the_next_run_keeps_the_choice()
    {
        var store = new MemoryKeyValueStore();
        var run = new GameRun(new HeadlessGameOptions { Store = store, DesktopAsksReducedMotion = true });
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Host.StepSeconds(2);
        run.Tap("MenuButton");
        run.Tap("SettingsButton");
        Assert.Equal(ReducedMotionSwitch.OnText, run.Find<Text>("ReducedMotionState").Value);

        run.Tap("ReducedMotionToggle");
        Assert.False(ReducedMotion.For(run.World).IsOn);
        Assert.Equal(ReducedMotionSwitch.OffText, run.Find<Text>("ReducedMotionState").Value);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, store.GetInt(ReducedMotion.PreferenceKey, -1));

        // The player's choice now wins over what the desktop asks for.
        var next = new GameRun(new HeadlessGameOptions { Store = store, DesktopAsksReducedMotion = true });
        Assert.False(ReducedMotion.For(next.World).IsOn);
        next.Tap("PlayButton");
        // The second run opens the menu from dress-up instead of the spa, so the same switch is
        // tried from two stages.
        next.Tap("DressUpButton");
        next.Host.StepSeconds(2);
        next.Tap("MenuButton");
        next.Tap("SettingsButton");
        next.Tap("ReducedMotionToggle");
        Assert.True(ReducedMotion.For(next.World).IsOn);
        Assert.Equal(ReducedMotionSwitch.OnText, next.Find<Text>("ReducedMotionState").Value);
        Assert.Equal(1, store.GetInt(ReducedMotion.PreferenceKey, -1));
    }

    [Fact]
    public void Under_it_she_never_reacts_but_a_finished_spa_step_still_chimes()
    {
        var spa = new SpaRun(new HeadlessGameOptions { ReducedMotionForRun = true });
        var her = ReactingCharacter.Instance!;
        // Null is collected too, so a single frame with a reaction would add a second element and
        // break the comparison with [null] below.
        var seen = new HashSet<CharacterReaction?>();
        // Steps one frame at a time, since a reaction that began and ended inside a longer step
        // would go unseen.
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                spa.Host.Step();
                seen.Add(her.Playing);
                Assert.True(her.DrawnPose.IsRest);
            }
        }

        spa.Press("OriginalShower");
        Watch(20);
        spa.Release();
        spa.GoToPage(3);
        spa.Press("OriginalCotton");
        spa.MoveTo("Face");
        Watch(40);
        spa.Release();
        // These 720 untouched frames give an idle reaction its chance to start.
        Watch(12 * 60);

        Assert.Equal([null], seen);
        Assert.Equal(1, spa.Game.Audio.OneShots.Count(e => e.Clip == Art.SoundKeys.Chime));
        Assert.Equal(255, PowderTool.Instance!.dollcolor);
        // Images with such names may exist under reduced motion but must be fully transparent;
        // having none passes as well.
        Assert.All(spa.World.FindAll<Image>().Where(i => i.GameObject.Name.StartsWith("Reaction", StringComparison.Ordinal)), face => Assert.Equal(0f, face.Color.A));
    }

    [Fact]
    public void Under_it_an_item_lands_with_one_still_glint_and_no_hop()
    {
        var room = DressUpRun.Enter(options: new HeadlessGameOptions { ReducedMotionForRun = true });
        room.Run.Host.StepSeconds(1);
        room.Run.Tap("DressItem2");
        room.Land();
        room.Run.Host.Step(2);

        Assert.Null(ReactingCharacter.Instance!.Playing);
        var burst = room.Sparkle("Dress").GetComponent<ParticleEffect>()!;
        Assert.Equal(1, burst.AliveCount);
        // Single demands exactly one child that is both active and visible, so inactive or
        // transparent children do not count as glints.
        var glint = burst.GameObject.Children.Single(c => c.ActiveSelf && c.GetComponent<Image>() is { Color.A: > 0 });
        var at = glint.Transform.LocalPosition;
        room.Run.Host.Step(5);
        Assert.Equal(at, glint.Transform.LocalPosition);
    }

    [Fact]
    public void Under_it_a_slide_shows_where_it_ends_from_its_first_frame_while_its_course_runs_as_before()
    {
        var m = new Tests.MakeUp.MakeUpRun(new HeadlessGameOptions { ReducedMotionForRun = true }, introductionOver: false);
        var content = m.Pages.GetComponent<ScrollRect>()!.Content!;
        // The position has to be read before the introduction runs, or the comparison after it
        // would prove nothing.
        var start = content.AnchoredPosition;
        m.WaitForTheIntroduction();
        // The introduction ran its course with the pages standing still.
        Assert.Equal(start, content.AnchoredPosition);

        m.Run.Tap("ToolPageNext");
        Assert.True(m.Pages.IsGliding);
        // The content is already on the new page while IsGliding is still true; the later
        // comparison shows that the rest of the glide moves it no further.
        var page = content.AnchoredPosition;
        Assert.NotEqual(start, page);
        Assert.True(m.Host.StepUntil(() => !m.Pages.IsGliding, 120));
        Assert.Equal(page, content.AnchoredPosition);

        // The brush rests beside the face from the moment its colour is chosen, and stays where its glide ends.
        m.Run.Tap("BlushColour2");
        m.Host.Step(2);
        var brush = Tests.MakeUp.MakeUpRun.Blush.ChicksBrush!.Transform;
        var rest = Tests.MakeUp.MakeUpRun.Blush.ChickEndAnimPos!.LocalPosition;
        Assert.Equal(rest, brush.LocalPosition);
        m.Host.Step(120);
        // Two frames after the tap the match is exact, but after the whole glide a distance of up
        // to 2 is accepted.
        Assert.True(Vector3.Distance(rest, brush.LocalPosition) < 2, $"the brush ended at {brush.LocalPosition}, its rest is {rest}");

        var room = DressUpRun.Enter(options: new HeadlessGameOptions { ReducedMotionForRun = true });
        room.Run.Host.StepSeconds(1);
        room.Run.Tap("NecklaceCategoryButton");
        var bar = Zelvira.Game.DressUp.BottomToolSelection.Instance!;
        // The scroll value is at its end of 1 at once, yet the flag must stay up for a while and
        // drop within 30 frames, as code waiting on it would expect.
        Assert.True(Zelvira.Game.State.PlayerManagment.IsScrolllerp);
        Assert.Equal(1f, bar.InventoryPanelScroll[2].Value);
        Assert.True(room.Run.Host.StepUntil(() => !Zelvira.Game.State.PlayerManagment.IsScrolllerp, 30));
    }
}
