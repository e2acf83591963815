/*
 * Checks that ArtBook.Take gives a picture away without keeping it, so the next Get builds a new
 * object with equal pixels, which later Gets then share.
 */
namespace Zelvira.Art.Tests;

public sealed class ArtBookTakeTests
{
    [Fact]
    public void A_taken_picture_is_let_go_and_a_later_request_draws_the_same_picture_afresh()
    {
        var key = ShowcaseArtKeys.Backdrop(1);
        var taken = ArtBook.Take(key);
        var again = ArtBook.Get(key);

        Assert.NotSame(taken, again);
        Assert.Equal((taken.Width, taken.Height), (again.Width, again.Height));
        Assert.True(taken.Pixels.AsSpan().SequenceEqual(again.Pixels));
        // What is drawn again is kept as before.
        Assert.Same(again, ArtBook.Get(key));
    }
}
