/*
 * Checks how Preparation runs a list of actions in the background and reports on them through
 * Done, Total, Share and Task. The tests hold pieces back with events, release them in a chosen
 * order and watch the count rise. The last test runs the real home screen's preparation to its
 * end.
 */
using Zelvira.Art;
using Zelvira.Game.Platform;

namespace Zelvira.Game.Tests.Platform;

/// <summary>Work started ahead of the home screen, counted piece by piece as it finishes.</summary>
public sealed class PreparationTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The second piece is released first, so the count can reach 1 only if pieces run side by side
    /// and are counted in the order they finish, not the order they are listed.
    /// </summary>
    [Fact]
    public async Task Pieces_count_as_they_finish_and_the_whole_completes_only_with_the_last()
    {
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        using var third = new ManualResetEventSlim();
        var preparation = new Preparation([() => first.Wait(), () => second.Wait(), () => third.Wait()]);
        Assert.Equal((0, 3, 0f), (preparation.Done, preparation.Total, preparation.Share));

        second.Set();
        WaitUntil(() => preparation.Done == 1);
        Assert.False(preparation.Task.IsCompleted);
        Assert.Equal(1 / 3f, preparation.Share);

        first.Set();
        third.Set();
        await preparation.Task.WaitAsync(Limit);
        Assert.Equal((3, 1f), (preparation.Done, preparation.Share));
    }

    /// <summary>
    /// The failure is held back: Task stays incomplete while the slow piece runs, and only then
    /// throws.
    /// </summary>
    [Fact]
    public async Task A_failed_piece_counts_as_done_and_the_whole_reports_its_failure_once_the_rest_are_done()
    {
        using var slow = new ManualResetEventSlim();
        var preparation = new Preparation([() => throw new InvalidOperationException("no picture"), () => slow.Wait()]);
        WaitUntil(() => preparation.Done == 1);
        Assert.False(preparation.Task.IsCompleted);

        slow.Set();
        await Assert.ThrowsAsync<InvalidOperationException>(() => preparation.Task.WaitAsync(Limit));
        Assert.Equal(2, preparation.Done);
    }

    /// <summary>
    /// With no pieces, Share is 1 rather than the result of 0 / 0.
    /// </summary>
    [Fact]
    public void Nothing_to_prepare_is_ready_at_once_and_full()
    {
        var preparation = new Preparation([]);
        Assert.True(preparation.Task.IsCompletedSuccessfully);
        Assert.Equal((0, 0, 1f), (preparation.Done, preparation.Total, preparation.Share));
    }

    [Fact]
    public async Task The_home_screen_is_prepared_as_one_piece_per_picture_and_sound_all_ready_at_the_end()
    {
        var preparation = ZelviraGame.PrepareHomeScreen();

        Assert.Equal(ArtBook.HomeScreenKeys.Count + 2, preparation.Total);
        await preparation.Task.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(preparation.Total, preparation.Done);
    }

    /// <summary>
    /// Pieces finish on other threads, so Done has to be polled; the test fails if the condition is
    /// not met within Limit.
    /// </summary>
    private static void WaitUntil(Func<bool> condition)
    {
        Assert.True(SpinWait.SpinUntil(condition, Limit));
    }
}
