/*
 * These tests drive a headless world to check which on-screen object a tap by name reaches when
 * several share that name or something lies over it. Each test fills a scene or raises system
 * alerts, runs one step, and then taps by name through the host or an input script. The listeners
 * record which copy was really pressed, so the assertions cover the whole route from name to press
 * point to click.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class ScreenLocatorTests
{
    [Fact]
    public void A_scripted_tap_answers_the_alert_on_top_first()
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A", 768, 1024);
        var alerts = new SystemAlertService(host.World);
        var answered = new List<string>();
        // This alert is raised first, so it lies under the next one while sharing the button name
        // AlertButton0 with it.
        alerts.ShowAlert("Go Home?", "Are you sure you want to go home?", ["Yes, Proceed", "No"])!.OnComplete(i => answered.Add($"home {i}"));
        // A longer message makes a taller card, so the two first buttons sit at different heights.
        alerts.ShowAlert("New Update Available", "A new version is ready in the store with new looks and fixes for you to enjoy.", ["Update", "No Thanks"])!
            .OnComplete(i => answered.Add($"update {i}"));
        host.Step();
        // Both taps use the same name. The first should answer the update alert on top, and once
        // that is gone the second finds the button of the alert beneath.
        var player = new InputScriptPlayer(InputScript.Parse("tap AlertButton0\ntap AlertButton0\nquit"));

        var runner = new FrameRunner(host.World, new ScriptSource(player));
        while (!player.Finished) runner.RunFrame(1f / 60f);

        Assert.Null(player.Error);
        Assert.Equal(["update 0", "home 0"], answered);
    }

    public static TheoryData<string, string> Layouts => new()
    {
        // layout, the copy a press must reach
        { "overlay over camera", "overlay" },
        { "higher sorting order", "high" },
        { "later sibling", "later" },
        { "top copy hidden under a panel", "bare" },
        { "centre covered", "edge" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void A_tap_reaches_the_copy_a_finger_would(string layout, string expected)
    {
        var pressed = new List<string>();
        var scenes = new SceneCatalog().Add("A", w =>
        {
            // Every copy carries the name "Target", so only the tag added by its listener tells
            // which one took the press.
            void Target(GameObject parent, string tag, Vector2 anchor) =>
                parent.Child("Target", anchor, Vector2.Zero, new Vector2(120, 60)).AddButton().OnClick.AddListener(() => pressed.Add(tag));
            void Cover(GameObject parent, Vector2 anchor, Vector2 size) => parent.Child("Cover", anchor, Vector2.Zero, size).AddImage(null, Color.White);

            // The copy to reach is made last, and apart from the other, so finding the first
            // copy made, or pressing where they overlap, does not pass by chance.
            var centre = new Vector2(0.5f, 0.5f);
            // In the 400-wide window these anchors lie at x = 100 and x = 300, so two 120-wide
            // targets span 40–160 and 240–360 and never overlap.
            var left = new Vector2(0.25f, 0.5f);
            var right = new Vector2(0.75f, 0.5f);
            switch (layout)
            {
                case "overlay over camera":
                    // The camera canvas has the higher sorting order, 5 against 0, yet the overlay
                    // copy is expected: the canvas mode counts before the sorting order.
                    Target(w.CreateCanvas("camera", 0, sortingOrder: 5, mode: CanvasMode.Camera).GameObject, "camera", left);
                    Target(w.CreateCanvas("overlay", 0, sortingOrder: 0).GameObject, "overlay", right);
                    break;
                case "higher sorting order":
                    Target(w.CreateCanvas("low", 0, sortingOrder: 1).GameObject, "low", left);
                    Target(w.CreateCanvas("high", 0, sortingOrder: 2).GameObject, "high", right);
                    break;
                case "later sibling":
                    var shared = w.CreateCanvas("c", 0).GameObject;
                    Target(shared, "earlier", left);
                    Target(shared, "later", right);
                    break;
                case "top copy hidden under a panel":
                    var top = w.CreateCanvas("top", 0, sortingOrder: 1).GameObject;
                    Target(top, "hidden", left);
                    // The cover is made after the target and spans 0–200 around x = 100, which
                    // hides the whole 40–160 target. The search has to pass over the higher canvas
                    // and settle for the free copy on the lower one.
                    Cover(top, left, new Vector2(200, 200));
                    Target(w.CreateCanvas("bottom", 0).GameObject, "bare", right);
                    break;
                case "centre covered":
                    var c = w.CreateCanvas("c", 0).GameObject;
                    Target(c, "edge", centre);
                    // The cover spans 170–230 over a target spanning 140–260. The centre is
                    // blocked, but a 30-unit strip stays free on each side, and the press must
                    // land in one of them.
                    Cover(c, centre, new Vector2(60, 200));
                    break;
            }
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        host.Step();

        host.Tap("Target");

        Assert.Equal([expected], pressed);
    }

    [Fact]
    public void A_copy_covered_everywhere_is_pressed_at_its_centre_and_the_cover_takes_the_press()
    {
        // A counter that stays at zero shows that the press went to the cover and not through it.
        var pressed = 0;
        var scenes = new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            canvas.Child("Target", new Vector2(0.25f, 0.25f), Vector2.Zero, new Vector2(80, 40)).AddButton().OnClick.AddListener(() => pressed++);
            // The blocker is fully transparent and still takes the press, so an image blocks by
            // its area and not by its visible colour.
            canvas.FillChild("Blocker").AddImage(null, Color.Clear);
        });
        var host = TestWorld.Host(scenes, "A", 400, 400);
        host.Step();

        // With no free point left, the locator falls back to the centre: 0.25 × 400 = 100 on both
        // axes.
        Assert.Equal(new Vector2(100, 100), ScreenLocator.PressPointOf(host.World, "Target"));
        host.Tap("Target");
        Assert.Equal(0, pressed);
    }

    /// <summary>
    /// Adapts the script player to the input source that FrameRunner asks for a frame, passing each
    /// request straight on.
    /// </summary>
    private sealed class ScriptSource(InputScriptPlayer player) : IInputSource
    {
        public Input.InputFrame? NextFrame(World world, float deltaSeconds) => player.NextFrame(world, deltaSeconds);
    }
}
