using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Stress;

/// <summary>
/// A random player goes through the whole game. The number of events and the seed come from
/// ZELVIRA_MONKEY_EVENTS and ZELVIRA_MONKEY_SEED when set, for the long run.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    // Loads before the heap counts: the first visits fill the caches a run keeps.
    private const int WarmUpLoads = 60;
    private const long HeapGrowthLimit = 8L << 20;

    [Fact]
    public void A_random_player_breaks_nothing_and_reaches_every_scene_in_bounded_memory()
    {
        var events = Setting("ZELVIRA_MONKEY_EVENTS", 10_000);
        var seed = Setting("ZELVIRA_MONKEY_SEED", 20261224);
        var game = new GameRun(new HeadlessGameOptions { RethrowErrors = true });
        var monkey = new Monkey(game, seed, loadsPerHeapSample: 5);
        var watch = Stopwatch.StartNew();

        monkey.Play(events);

        watch.Stop();
        var samples = monkey.Watch.HeapSamples;
        output.WriteLine($"seed {seed}: {events} events, {monkey.Frames} frames in {watch.Elapsed.TotalSeconds:F1} s ({events / watch.Elapsed.TotalSeconds:F0} events/s), {monkey.Watch.SceneLoads} scene loads");
        output.WriteLine($"scenes reached: {string.Join(", ", monkey.Watch.ScenesReached.Order())}");
        output.WriteLine("heap after full collections (scene loads: MB): " + string.Join(", ", samples.Select(s => $"{s.SceneLoads}: {s.Bytes / 1e6:F1}")));

        Assert.Equal(Enum.GetNames<SceneNames>().Order(), monkey.Watch.ScenesReached.Order());
        var settled = samples.Where(s => s.SceneLoads > WarmUpLoads).Select(s => s.Bytes).ToArray();
        Assert.True(settled.Length >= 6, $"only {settled.Length} heap samples after the warm-up");
        // The heap's level late in the run against its level early on: a few megabytes of noise, no trend.
        var third = settled.Length / 3;
        var growth = Median(settled[^third..]) - Median(settled[..third]);
        Assert.True(growth < HeapGrowthLimit, $"the heap grew by {growth / 1e6:F1} MB across {monkey.Watch.SceneLoads} scene loads");
    }

    private static long Median(long[] values) => values.Order().ElementAt(values.Length / 2);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
