/*
 * Holds a fake read on an event to check that TimeLimitedFileRead gives up at its limit, refuses a
 * second read while the first still runs, and calls back once that one ends.
 */
namespace Zelvira.SettingsServer.Tests;

public sealed class TimeLimitedFileReadTests
{
    [Fact]
    public void A_read_that_hangs_is_given_up_and_no_other_starts_until_it_ends()
    {
        using var release = new ManualResetEventSlim();
        var reads = 0;
        using var lookAgain = new ManualResetEventSlim();
        var reader = new TimeLimitedFileRead(
            TimeSpan.FromMilliseconds(200),
            (string _, out byte[] content, out string? fault) =>
            {
                // TryRead returns while this read is still blocked, so the count is raised on
                // another thread.
                Interlocked.Increment(ref reads);
                release.Wait();
                content = [1, 2, 3];
                fault = null;
                return true;
            },
            lookAgain.Set);

        Assert.False(reader.TryRead("settings.json", out _, out var fault));
        Assert.Equal("reading the file took longer than 0.2 s", fault);
        Assert.False(reader.TryRead("settings.json", out _, out fault));
        Assert.Equal("an earlier read of the file has not finished", fault);
        // The refused second call must not have started a read.
        Assert.Equal(1, reads);
        Assert.False(lookAgain.IsSet);

        release.Set();
        Assert.True(lookAgain.Wait(TimeSpan.FromSeconds(5)));
        // The event stays set, so a read started now returns at once, within the 200 ms.
        Assert.True(reader.TryRead("settings.json", out var content, out fault));
        Assert.Equal([1, 2, 3], content);
        Assert.Null(fault);
    }
}
