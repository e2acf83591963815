/*
 * Holds a pointer on a button in a small world of its own and counts how often the long press
 * fires. Only stepped time passes, so the hold lengths are exact to the frame and need no real
 * waiting.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.Shell;

public sealed class ButtonLongPressTests
{
    /// <summary>
    /// The hold time lies between 0.3 and 0.6 seconds, and holding on for 3 seconds still fires
    /// once.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, 0)]
    [InlineData(0.6f, false, 1)]
    [InlineData(3f, false, 1)]
    [InlineData(0.3f, true, 0)]
    public void The_long_press_fires_once_only_after_the_hold_time(float holdSeconds, bool dragOffFirst, int expectedFires)
    {
        var fired = new List<int>();
        var scenes = new SceneCatalog().Add("S", w =>
        {
            var canvas = w.CreateCanvas("c", 0);
            // Centred in the 400 by 400 window, the button lies under (200, 200) but not under
            // (390, 390).
            var o = canvas.GameObject.Child("brush", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            o.AddImage(null);
            var press = o.AddComponent<ButtonLongPress>();
            press.onLongPress.Bind(fired.Add, 5);
        });
        var world = new World(IsolatedWorld.Services(), scenes, 400, 400);
        world.LoadSceneNow("S");
        var host = new HeadlessHost(world);
        host.Step();

        host.Down(new Vector2(200, 200));
        if (dragOffFirst) host.Move(new Vector2(390, 390));
        host.StepSeconds(holdSeconds);
        host.Up();
        // Steps on after the release, so a late or repeated firing would be counted too.
        host.StepSeconds(1);

        Assert.Equal(Enumerable.Repeat(5, expectedFires), fired);
    }
}
