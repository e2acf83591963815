/*
 * Lets a test wait for a state the server reaches in its own time; the overload for a plain
 * condition wraps it as a probe and runs the same loop.
 */
namespace Zelvira.SettingsServer.Tests;

/// <summary>Waits for something that happens in the background, by polling with a deadline.</summary>
internal static class Eventually
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(25);

    public static async Task<T> UntilAsync<T>(Func<Task<T>> probe, Func<T, bool> done, string what)
    {
        var deadline = DateTime.UtcNow + Timeout;
        while (true)
        {
            var value = await probe();
            if (done(value))
            {
                return value;
            }
            // Checked only after a failed try, so the probe runs at least once. A probe that hangs
            // is not cut off, and one that throws ends the wait.
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Gave up waiting for {what} after {Timeout.TotalSeconds} s.");
            }
            await Task.Delay(Interval);
        }
    }

    public static Task UntilAsync(Func<bool> done, string what) =>
        UntilAsync(() => Task.FromResult(done()), d => d, what);
}
