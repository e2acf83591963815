/*
 * Checks what losing and regaining focus does to a World. Build makes a scene with a component
 * that has two half-second timers, a playing source and one the game paused itself, along with a
 * device that records audio events. The test runs a while, loses focus, lets time pass, regains
 * focus and compares the state at each stage.
 */
using Zelvira.Engine.Audio;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Scheduling;

namespace Zelvira.Engine.Tests.Hosting;

/// <summary>While the window is away (out of focus, minimised) game time stands still and the sounding sources wait.</summary>
public sealed class SuspendedFrameTests
{
    private sealed class Timed : Component
    {
        public int Updates;
        public bool DelayFired;
        public bool SequenceDone;

        /// <summary>
        /// Starts a delayed call and a coroutine with the same half-second length, so both kinds of
        /// timer are shown to stop and go on.
        /// </summary>
        protected internal override void Start()
        {
            Invoke(() => DelayFired = true, 0.5f);
            StartCoroutine(Sequence());
        }

        protected internal override void Update() => Updates++;

        private IEnumerator<Wait> Sequence()
        {
            yield return Wait.Seconds(0.5f);
            SequenceDone = true;
        }
    }

    private static (HeadlessHost Host, Timed Timed, AudioSource Music, AudioSource Held, RecordingAudioDevice Audio) Build()
    {
        Timed? timed = null;
        AudioSource? music = null, held = null;
        World? world = null;
        // The device is needed before the world exists, so it gets a clock that looks the world up
        // on each call and gives 0 until it is set.
        var audio = new RecordingAudioDevice(() => world?.Time.UnscaledTime ?? 0);
        world = IsolatedWorld.With(
            w =>
            {
                var o = w.CreateObject("Thing");
                timed = o.AddComponent<Timed>();
                music = o.AddComponent<AudioSource>();
                held = o.AddComponent<AudioSource>();
            },
            services: IsolatedWorld.Services(audio: audio));
        var clip = new AudioClip("tune", new float[44100], 1, 4410);
        music!.Clip = clip;
        music.Loop = true;
        music.Play();
        held!.Clip = clip;
        held.Play();
        // Played and then paused, so this source is already paused when focus is lost and must be
        // told apart from those the suspension pauses.
        held.Pause();
        return (new HeadlessHost(world), timed!, music, held, audio);
    }

    [Fact]
    public void Away_no_timer_runs_and_the_music_pauses_back_everything_goes_on_from_where_it_stood()
    {
        var (host, timed, music, held, audio) = Build();
        var suspended = 0;
        var resumed = 0;
        host.World.Suspended += () => suspended++;
        host.World.Resumed += () => resumed++;
        // 0.3 seconds is short of the 0.5 the timers need, while the two seconds away would set
        // them off if game time went on.
        host.StepSeconds(0.3f);
        var time = host.World.Time.Time;
        var updates = timed.Updates;
        var position = music.Position;

        host.LoseFocus();
        host.StepSeconds(2f);

        Assert.True(host.World.IsSuspended);
        Assert.Equal((1, 0), (suspended, resumed));
        Assert.Equal(time, host.World.Time.Time);
        Assert.Equal(updates, timed.Updates);
        Assert.False(timed.DelayFired);
        Assert.False(timed.SequenceDone);
        Assert.True(music.IsPaused);
        Assert.Equal(position, music.Position, 3);

        host.RegainFocus();
        host.Step();
        Assert.Equal((1, 1), (suspended, resumed));
        Assert.True(music.IsPlaying);
        // The source the game had paused itself is left paused.
        Assert.True(held.IsPaused);
        // The "or" belongs to the pattern on Kind, so the source name is required for both kinds.
        // Thing#0 is the music and Thing#1 the source the game paused.
        Assert.Equal(["pause", "resume"], audio.Events.Where(e => e.Source == "Thing#0" && e.Kind is "pause" or "resume").Select(e => e.Kind));
        Assert.DoesNotContain(audio.Events, e => e.Source == "Thing#1" && e.Kind == "resume");
        // With the 0.3 seconds from before and the one frame since, this passes 0.5, so the timers
        // fire only if they kept the time they had already run.
        host.StepSeconds(0.25f);
        Assert.True(timed.DelayFired);
        Assert.True(timed.SequenceDone);
    }
}
