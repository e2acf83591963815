/*
 * Tests the gate that stands between the game and any outside address. A request through
 * App.OpenUrl, made directly or by a way out from GateWaysOut, opens the gate and holds the
 * address back; passing opens it, and refusing drops it. The gate asks one of two questions, a
 * padlock to hold or a sum to answer, chosen by the run's chance. RunMeeting searches for a seed
 * that gives the kind a test needs. App.OpenedUrls is the final evidence, as it lists what really
 * got out.
 */
using System.Numerics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Testing;
using Zelvira.Game.Tests.Ads;

namespace Zelvira.Game.Tests.Engagement.Gate;

public sealed class ParentalGateTests
{
    private const string Page = GateWaysOut.DeveloperPage;

    public static TheoryData<string> WaysOut => new(GateWaysOut.All);

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_stops_at_the_gate_and_carries_on_once_it_is_passed(string way)
    {
        var run = new AdsRun();

        var address = GateWaysOut.Take(run, way);

        Assert.True(run.Gate.IsOpen, $"{way}: no gate");
        // Checked before the gate is passed, since an address that opened behind the gate would
        // otherwise look the same at the end.
        Assert.Empty(run.App.OpenedUrls);
        run.PassParentalGate();
        Assert.False(run.Gate.IsOpen);
        Assert.Equal([address], run.App.OpenedUrls);
    }

    [Fact]
    public void Ten_random_taps_never_pass_the_gate()
    {
        // A child drumming on the screen: ten taps each, now anywhere, now aimed at the gate's own
        // buttons (the right answer too), a few frames long and up to 0.6 s apart. A gate a tap
        // closed opens again at once, so every tap meets one.
        var kinds = new HashSet<GateKind>();
        string[] aims = ["GateHold", "GateAnswer0", "GateAnswer1", "GateAnswer2", "GateAnswer3", "GateCloseButton", "GateTitle", "GatePrompt"];
        for (var seed = 1; seed <= 24; seed++)
        {
            var run = new GameRun(new HeadlessGameOptions { ChanceSeed = seed });
            // The taps have their own generator, seeded apart from the game's, so a failing
            // sequence can be replayed from the number in its message.
            var taps = new Random(seed * 7919);
            run.World.Services.App.OpenUrl(Page);
            for (var tap = 0; tap < 10; tap++)
            {
                kinds.Add(run.Gate.Kind);
                // About half the taps aim at a named part. When that part has no press point, as
                // may happen with the other kind of gate, the tap falls back to a random spot.
                var aimed = taps.Next(2) == 0 ? ScreenLocator.PressPointOf(run.World, aims[taps.Next(aims.Length)]) : null;
                var at = aimed ?? new Vector2(taps.Next(run.World.Screen.Width), taps.Next(run.World.Screen.Height));
                run.Host.Down(at);
                // A tap lasts 0 to 11 frames, under 0.2 s at 60 frames a second, far short of the
                // hold the padlock wants.
                run.Host.Step(taps.Next(0, 12));
                run.Host.Up();
                Assert.True(run.App.OpenedUrls.Count == 0, $"sequence {seed}, tap {tap} passed a {run.Gate.Kind} gate at {at}");
                if (!run.Gate.IsOpen) run.World.Services.App.OpenUrl(Page);
                run.Host.StepSeconds((float)(0.05 + (taps.NextDouble() * 0.55)));
            }
        }

        // Guards the test itself: had the seeds brought up one kind only, the taps would have
        // proved nothing about the other.
        Assert.Equal([GateKind.Hold, GateKind.Sum], kinds.Order());
    }

    [Fact]
    public void Holding_the_padlock_fills_the_ring_and_passes_at_two_seconds_and_letting_go_empties_it()
    {
        var run = RunMeeting(GateKind.Hold);
        var at = ScreenLocator.PressPointOf(run.World, "GateHold")!.Value;
        var view = run.World.Find("ParentalGateCanvas")!.GetComponent<ParentalGateView>()!;

        run.Host.Down(at);
        run.Host.StepSeconds(1.5f);
        // 1.5 s is three quarters of the two-second hold, and 18 beads are three quarters of a
        // ring of 24.
        Assert.Equal(18, view.Beads.Count(b => b.Color == ParentalGateView.BeadReached));
        run.Host.Up();
        Assert.True(run.Gate.IsOpen);
        Assert.All(view.Beads, b => Assert.Equal(ParentalGateView.BeadWaiting, b.Color));

        // Sliding off the padlock lets go of it too.
        run.Host.Down(at);
        run.Host.StepSeconds(1.5f);
        // The finger stays down but leaves the padlock. The press then lasts 2.5 s in all, so a
        // gate that timed the press alone would have opened.
        run.Host.Move(at + new Vector2(0, 400));
        run.Host.StepSeconds(1f);
        Assert.True(run.Gate.IsOpen);
        run.Host.Up();
        Assert.Empty(run.App.OpenedUrls);

        run.Host.Down(at);
        // Two seconds are 120 frames. After 118 the gate must still be open, and the next two pass
        // it, which pins the hold time to within two frames.
        run.Host.Step((int)(ParentalGate.HoldSeconds * 60) - 2);
        Assert.True(run.Gate.IsOpen);
        run.Host.Step(2);
        Assert.False(run.Gate.IsOpen);
        Assert.Equal([Page], run.App.OpenedUrls);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("pad A")]
    public void With_the_ring_on_the_padlock_a_held_key_or_pad_button_fills_the_ring_as_a_finger_does(string held)
    {
        var run = RunMeeting(GateKind.Hold);
        var view = run.World.Find("ParentalGateCanvas")!.GetComponent<ParentalGateView>()!;
        var focus = run.World.System<Zelvira.Engine.Ui.KeyboardFocus>();
        var key = held == "Space" ? Key.Space : Key.Enter;
        void Down()
        {
            if (held == "pad A") run.Host.PadDown(PadButtons.A);
            else run.Host.KeyDown(key);
        }

        void Up()
        {
            if (held == "pad A") run.Host.PadUp(PadButtons.A);
            else run.Host.KeyUp(key);
        }

        // Focus has to reach the padlock first, and each device has its own way there: the pad is
        // connected and pressed down once, the keyboard uses Tab.
        if (held == "pad A")
        {
            run.Host.ConnectPad();
            run.Host.PadPress(PadButtons.DpadDown);
        }
        else
        {
            run.Host.Key(Key.Tab);
        }

        Assert.Equal("GateHold", focus.Focused?.GameObject.Name);
        Down();
        run.Host.StepSeconds(1.5f);
        // One bead fewer than in the finger test is accepted here.
        Assert.InRange(view.Beads.Count(b => b.Color == ParentalGateView.BeadReached), 17, 18);
        Up();
        Assert.True(run.Gate.IsOpen);
        Assert.All(view.Beads, b => Assert.Equal(ParentalGateView.BeadWaiting, b.Color));

        // The ring moved off the padlock lets go of it, as a finger sliding off does.
        Down();
        run.Host.StepSeconds(1.5f);
        // Tab moves the focus while the key is still held. The beads must empty even though no
        // release has happened.
        run.Host.Key(Key.Tab);
        run.Host.StepSeconds(1f);
        Assert.All(view.Beads, b => Assert.Equal(ParentalGateView.BeadWaiting, b.Color));
        Up();
        run.Host.Key(Key.Tab, KeyModifiers.Shift);
        Assert.Equal("GateHold", focus.Focused?.GameObject.Name);
        Assert.Empty(run.App.OpenedUrls);

        Down();
        run.Host.StepSeconds(ParentalGate.HoldSeconds + 0.1f);
        Assert.False(run.Gate.IsOpen);
        Assert.Equal([Page], run.App.OpenedUrls);
        // The key comes up only after the address has opened, so passing depends on the time held
        // and not on the release.
        Up();
    }

    [Fact]
    public void The_right_total_passes_once_the_sum_has_been_read()
    {
        var run = RunMeeting(GateKind.Sum);
        var sum = run.Gate.Sum!;
        Assert.Equal(sum.Words + "?", run.Find<Zelvira.Engine.Ui.Text>("GateQuestion").Value);
        Assert.Equal(sum.Total.ToString(System.Globalization.CultureInfo.InvariantCulture), run.Find<Zelvira.Engine.Ui.Text>($"GateAnswer{sum.RightAnswer}Label").Value);

        // An answer given before this time counts as a refusal even when it is right, so the wait
        // is part of passing.
        run.Host.StepSeconds(ParentalGate.ReadingSeconds);
        run.Tap($"GateAnswer{sum.RightAnswer}");

        Assert.Equal([Page], run.App.OpenedUrls);
    }

    public static TheoryData<string> WaysToSayNo => ["a wrong answer", "the right answer at once", "the back key", "the close button", "a tap beside the card", "a tap on the card"];

    [Theory]
    [MemberData(nameof(WaysToSayNo))]
    public void Saying_no_closes_the_gate_quietly_and_the_next_way_out_asks_again(string no)
    {
        var run = RunMeeting(GateKind.Sum);
        var sum = run.Gate.Sum!;
        // Sounds from before are cleared, so the later check for silence covers the closing alone.
        run.Audio.Clear();
        // The other cases wait out the reading time, so a wrong answer is refused for being wrong
        // and not for being early.
        if (no != "the right answer at once") run.Host.StepSeconds(ParentalGate.ReadingSeconds);

        switch (no)
        {
            // Takes the place after the right one and wraps round: with the right answer in place
            // 3, (3 + 1) % 4 gives 0.
            case "a wrong answer": run.Tap($"GateAnswer{(sum.RightAnswer + 1) % GateSum.Choices}"); break;
            case "the right answer at once": run.Tap($"GateAnswer{sum.RightAnswer}"); break;
            case "the back key": run.Host.Key(Key.Escape); break;
            case "the close button": run.Tap("GateCloseButton"); break;
            case "a tap beside the card":
                run.Host.Down(new Vector2(10, 10));
                run.Host.Up();
                break;
            case "a tap on the card": run.Tap("GatePrompt"); break;
        }

        Assert.False(run.Gate.IsOpen);
        Assert.Empty(run.App.OpenedUrls);
        Assert.Empty(run.Audio.OneShots);
        Assert.Empty(run.Alerts.Open);
        Assert.Equal("SplashScene", run.Scene);
        // A refusal must not be remembered as a pass or leave the gate blocked, so a new request
        // has to open it again.
        run.World.Services.App.OpenUrl(Page);
        Assert.True(run.Gate.IsOpen);
    }

    [Fact]
    public void The_focus_ring_keeps_to_the_gate_and_enter_answers()
    {
        var run = RunMeeting(GateKind.Sum);
        var focus = run.World.System<Zelvira.Engine.Ui.KeyboardFocus>();
        var reached = new List<string>();
        // The gate has five stops, so the sixth Tab shows the focus wrapping to the first answer
        // instead of leaving for the screen behind.
        for (var i = 0; i < 6; i++)
        {
            run.Host.Key(Key.Tab);
            reached.Add(focus.Focused!.GameObject.Name);
        }

        Assert.Equal(["GateAnswer0", "GateAnswer1", "GateAnswer2", "GateAnswer3", "GateCloseButton", "GateAnswer0"], reached);
        run.Host.StepSeconds(ParentalGate.ReadingSeconds);
        // The focus rests on answer 0 here, so the number of Tabs equals the right place: for
        // place 2, two Tabs reach GateAnswer2.
        for (var i = 0; i < run.Gate.Sum!.RightAnswer; i++) run.Host.Key(Key.Tab);
        run.Host.Key(Key.Enter);
        Assert.Equal([Page], run.App.OpenedUrls);
    }

    [Fact]
    public void A_second_way_out_while_the_gate_is_open_is_dropped_and_an_address_refused_anyway_asks_nothing()
    {
        var run = RunMeeting(GateKind.Hold);
        // The second address is neither opened nor queued. Passing afterwards opens the first
        // address alone.
        Assert.False(run.World.Services.App.OpenUrl("https://elsewhere.example"));
        run.PassParentalGate();
        Assert.Equal([Page], run.App.OpenedUrls);

        // An address that would be refused anyway is turned down before the gate, so nobody is
        // asked to pass for something that cannot open.
        Assert.False(run.World.Services.App.OpenUrl("file:///etc/passwd"));
        Assert.False(run.World.Services.App.OpenUrl(""));
        Assert.False(run.Gate.IsOpen);
    }

    /// <summary>A run whose first gate, opened on the home screen by asking for the developer's page, asks this question.</summary>
    private static GameRun RunMeeting(GateKind kind)
    {
        // The kind cannot be set directly, so seeds are tried in turn and the first run showing
        // the wanted kind is returned with its gate already open. If none fits, the throw names
        // the missing kind instead of letting a test run against the wrong question.
        for (var seed = 1; seed < 100; seed++)
        {
            var run = new GameRun(new HeadlessGameOptions { ChanceSeed = seed });
            run.World.Services.App.OpenUrl(Page);
            run.Host.Step();
            if (run.Gate.Kind == kind) return run;
        }

        throw new InvalidOperationException($"no seed below 100 opens with a {kind} gate");
    }
}
