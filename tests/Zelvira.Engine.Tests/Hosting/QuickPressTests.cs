/*
 * Checks that presses shorter than a frame are not lost. ButtonWorld builds a scene with one
 * button and a list that notes down, up and click in the order they arrive; each test sends quick
 * clicks through the headless host, steps it so that pending input is delivered, and reads the
 * list.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class QuickPressTests
{
    private static (Engine.Hosting.HeadlessHost Host, List<string> Heard) ButtonWorld()
    {
        var heard = new List<string>();
        var host = TestWorld.Host(new SceneCatalog().Add("A", w =>
        {
            var canvas = w.CreateCanvas("c", 0).GameObject;
            // Anchor and pivot at zero put the button in the bottom-left corner, covering 0 to 100
            // both ways, so a click at (50, 50) hits its middle.
            var button = canvas.Child("Button", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), pivot: Vector2.Zero);
            button.AddImage(null);
            button.AddButton().OnClick.AddListener(() => heard.Add("click"));
            var events = button.AddComponent<PointerEvents>();
            events.OnDown.AddListener(() => heard.Add("down"));
            events.OnUp.AddListener(() => heard.Add("up"));
        }), "A", 300, 300);
        return (host, heard);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_reaches_the_button_as_a_whole_press()
    {
        var (host, heard) = ButtonWorld();

        host.QuickClick(new Vector2(50, 50));
        Assert.True(host.World.Input.PointerPressedThisFrame);
        host.Step();

        Assert.Equal(["down", "up", "click"], heard);
        Assert.False(host.World.Input.PointerHeld);
    }

    [Fact]
    public void Two_quick_clicks_in_two_frames_both_count()
    {
        var (host, heard) = ButtonWorld();

        host.QuickClick(new Vector2(50, 50));
        host.QuickClick(new Vector2(50, 50));
        host.Step(3);

        Assert.Equal(2, heard.Count(h => h == "click"));
    }

    /// <summary>
    /// The first press is never released by the test, so its up and click have to be heard before
    /// the second down; otherwise the two presses would merge into one click.
    /// </summary>
    [Fact]
    public void A_quick_click_right_after_a_held_press_is_its_own_second_click()
    {
        var (host, heard) = ButtonWorld();

        host.Down(new Vector2(50, 50));
        host.QuickClick(new Vector2(50, 50));
        host.Step(2);

        Assert.Equal(["down", "up", "click", "down", "up", "click"], heard);
    }
}
