using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;
using Zelvira.Engine.Hosting;
using Zelvira.Game.State;

namespace Zelvira.Game.StressTests;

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
        var game = new HeadlessGame(new HeadlessGameOptions { RethrowErrors = true });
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

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        (int Frames, string Scenes) Play(int seed)
        {
            var game = new HeadlessGame();
            var monkey = new Monkey(game, seed);
            monkey.Play(300);
            return (monkey.Frames, string.Join(' ', game.LoadedScenes));
        }

        var first = Play(3);
        Assert.Equal(first, Play(3));
        Assert.NotEqual(first, Play(4));
        Assert.NotEmpty(first.Scenes);
    }

    [Fact]
    public void A_broken_rule_names_the_seed_and_gives_the_last_events_as_a_script()
    {
        var game = new HeadlessGame();
        var monkey = new Monkey(game, seed: 7);

        // A lock nobody lets go of, as a button whose action never ends would leave it.
        var failure = Assert.Throws<MonkeyFailure>(() =>
        {
            for (var i = 0; i < 5000; i++)
            {
                PlayerManagment.isOneTimeButtonPressed = true;
                monkey.Play(1);
            }
        });

        Assert.Contains("seed 7", failure.Message, StringComparison.Ordinal);
        Assert.Contains("the button lock held for", failure.Message, StringComparison.Ordinal);
        var commands = InputScript.Parse(failure.Script);
        Assert.InRange(commands.Count, 1, 60);
        Assert.StartsWith("# random player, seed 7", failure.Script, StringComparison.Ordinal);
    }

    private static long Median(long[] values) => values.Order().ElementAt(values.Length / 2);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
