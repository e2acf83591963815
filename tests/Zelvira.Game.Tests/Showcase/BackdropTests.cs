/*
 * Presses the ready scene's backdrop button and checks which picture of the BackGroundChange list
 * the background then shows, including lists of one picture and of none.
 */
using Zelvira.Engine.Ui;
using Zelvira.Game.Showcase;

namespace Zelvira.Game.Tests.Showcase;

public sealed class BackdropTests
{
    /// <summary>
    /// Indices seen after each tap, starting from 0. Four pictures give 1, 2, 3, then 0 again; a
    /// single one wraps onto itself.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 1, 2, 3, 0, 1 })]
    [InlineData(3, new[] { 1, 2, 0, 1 })]
    [InlineData(1, new[] { 0, 0 })]
    public void The_backdrop_button_steps_through_the_backdrops_and_wraps_round(int count, int[] shown)
    {
        var ready = ReadyRun.Enter();
        var change = ready.Run.World.FindFirst<BackGroundChange>()!;
        // Shortens the list to the wanted length; the first picture stays the one on show.
        change.BackGround = change.BackGround[..count];
        var image = ready.Run.Find<Image>("Background");
        Assert.Same(change.BackGround[0], image.Sprite);

        var seen = new List<int>();
        foreach (var _ in shown)
        {
            ready.Run.Tap("BackdropButton");
            seen.Add(Array.IndexOf(change.BackGround, image.Sprite));
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void With_no_backdrops_the_button_leaves_the_picture_alone()
    {
        var ready = ReadyRun.Enter();
        var change = ready.Run.World.FindFirst<BackGroundChange>()!;
        var image = ready.Run.Find<Image>("Background");
        var before = image.Sprite;
        // An empty list has no next index to wrap to, so the tap must leave the sprite untouched.
        change.BackGround = [];

        ready.Run.Tap("BackdropButton");

        Assert.Same(before, image.Sprite);
    }
}
