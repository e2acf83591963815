/*
 * Checks how StartProgress.WaitFor holds a start until a Preparation is done, and when it opens a
 * view to draw progress meanwhile. The tests decide when the pieces finish, through events or a
 * sleep, and pass in a RecordingView that keeps the shares drawn. Its AfterFrame hook runs inside
 * Draw, so a test can finish a piece at a known frame.
 */
using Zelvira.Game.Platform;

namespace Zelvira.Desktop.Tests;

/// <summary>The frames a start shows while the home screen's pictures are still being drawn.</summary>
public sealed class StartProgressTests
{
    [Fact]
    public async Task A_start_that_finds_everything_ready_shows_no_frame_and_opens_no_view()
    {
        // The single piece does nothing and is awaited first, so the wait begins with the work
        // already complete.
        var preparation = new Preparation([() => { }]);
        await preparation.Task.WaitAsync(TimeSpan.FromSeconds(10));
        var opened = false;
        var ready = StartProgress.WaitFor(preparation, () =>
        {
            opened = true;
            return new RecordingView();
        }, () => false, out var frames);

        Assert.True(ready);
        Assert.Equal(0, frames);
        Assert.False(opened);
    }

    [Fact]
    public void Frames_show_the_share_done_while_pieces_are_missing_and_stop_once_the_last_is_done()
    {
        // Each piece blocks on its own event, so the done count rises only when the test sets one.
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        var preparation = new Preparation([() => first.Wait(), () => second.Wait()]);
        // The pictures come in while frames are shown: one after the second frame, the other after the third.
        var view = new RecordingView
        {
            AfterFrame = frame =>
            {
                if (frame == 2)
                {
                    first.Set();
                    // Setting the event only releases the piece; its count rises on another
                    // thread. Waiting for it here, still inside Draw, makes the third frame's
                    // share certain.
                    Assert.True(SpinWait.SpinUntil(() => preparation.Done == 1, 10_000));
                }
                else if (frame == 3)
                {
                    second.Set();
                    Assert.True(preparation.Task.Wait(10_000));
                }
            },
        };

        // Told once, when the first frame is on the window and before the second is drawn.
        var shownAfter = new List<int>();
        Assert.True(StartProgress.WaitFor(preparation, () => view, () => false, out var frames, () => shownAfter.Add(view.Shares.Count)));
        Assert.Equal([1], shownAfter);
        Assert.Equal(3, frames);
        // Frames one and two have 0 of 2 pieces done, frame three has 1 of 2, hence 0.5. The last
        // piece finishes during frame three, so no frame with a full share follows.
        Assert.Equal([0f, 0f, 0.5f], view.Shares);
        Assert.True(view.Disposed);
    }

    [Theory]
    [InlineData(50, 0)]
    [InlineData(1500, 1)]
    public void Kept_pictures_read_back_within_a_second_open_no_view_and_a_slower_read_shows_progress(int readMs, int views)
    {
        var preparation = new Preparation([() => Thread.Sleep(readMs)]);
        var opened = 0;
        Assert.True(StartProgress.WaitFor(preparation, () =>
        {
            opened++;
            return new RecordingView();
        }, () => false, out var frames, kept: true));

        Assert.Equal(views, opened);
        // A slow read draws a number of frames that depends on timing, so only zero or not zero is
        // checked.
        Assert.Equal(views == 0, frames == 0);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Closing_the_window_or_a_signal_ends_the_wait_at_once_as_not_ready(bool windowClosed, bool signalled)
    {
        using var never = new ManualResetEventSlim();
        // This piece cannot finish by itself, so only the close request or the signal can end the
        // wait.
        var preparation = new Preparation([() => never.Wait()]);
        var view = new RecordingView { CloseRequested = windowClosed };
        try
        {
            Assert.False(StartProgress.WaitFor(preparation, () => view, () => signalled, out var frames));
            // Both conditions hold from the start, yet one frame is still drawn before the wait
            // ends.
            Assert.Equal(1, frames);
            Assert.True(view.Disposed);
        }
        finally
        {
            // Releases the blocked piece even when an assertion fails, and before the event is
            // disposed.
            never.Set();
        }
    }

    private sealed class RecordingView : IProgressView
    {
        public List<float> Shares { get; } = [];

        public Action<int>? AfterFrame { get; init; }

        public bool CloseRequested { get; init; }

        public bool Disposed { get; private set; }

        public void Draw(float share)
        {
            Shares.Add(share);
            AfterFrame?.Invoke(Shares.Count);
        }

        public void Dispose() => Disposed = true;
    }
}
