/*
 * Starts games on an in-memory store and checks both what the one-tap setting reads from it and
 * what it writes back. Sharing one store between several runs stands for closing the game and
 * starting it again.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.OneTap;

/// <summary>The one-tap tools setting: where it starts, what it keeps, and a run started with it on.</summary>
public sealed class OneTapSettingTests
{
    /// <summary>
    /// The row with 7 shows that a kept number other than 0 counts as on, not just 1.
    /// </summary>
    public static TheoryData<int?, bool, bool> Starts() => new()
    {
        // kept choice (null: none yet), the run was started with it on, on
        { null, false, false },
        { 0, false, false },
        { 1, false, true },
        { 7, false, true },
        { null, true, true },
        { 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void It_starts_from_the_players_choice_off_when_none_and_a_run_started_with_it_keeps_nothing(int? kept, bool forRun, bool on)
    {
        var store = new MemoryKeyValueStore();
        // With null the key is left out altogether, which differs from a kept 0.
        if (kept is { } k) store.SetInt(OneTapTools.PreferenceKey, k);
        var run = new GameRun(new HeadlessGameOptions { Store = store, OneTapToolsForRun = forRun });

        Assert.Equal(on, OneTapTools.For(run.World).IsOn);
        // A run started with the setting on leaves the store as it was: a kept 0 is still 0, and a
        // missing key is still missing.
        Assert.Equal(kept, store.HasKey(OneTapTools.PreferenceKey) ? store.GetInt(OneTapTools.PreferenceKey) : null);
    }

    [Fact]
    public void Switching_it_says_so_keeps_the_choice_and_the_next_run_starts_with_it()
    {
        var store = new MemoryKeyValueStore();
        var run = new GameRun(store);
        var setting = OneTapTools.For(run.World);
        var heard = new List<bool>();
        setting.Switched += () => heard.Add(setting.IsOn);

        setting.Toggle();
        Assert.Equal([true], heard);
        // The fallback of -1 tells a missing key from a kept 0 or 1.
        Assert.Equal(1, store.GetInt(OneTapTools.PreferenceKey, -1));
        Assert.True(OneTapTools.For(new GameRun(store).World).IsOn);

        var again = new GameRun(store);
        OneTapTools.For(again.World).Set(false);
        Assert.Equal(0, store.GetInt(OneTapTools.PreferenceKey, -1));
        Assert.False(OneTapTools.For(new GameRun(store).World).IsOn);
    }
}
