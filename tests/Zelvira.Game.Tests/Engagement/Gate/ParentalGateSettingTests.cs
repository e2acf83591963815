/*
 * Checks the switch that turns the parental gate on and off, and how the choice is kept. Several
 * runs share one MemoryKeyValueStore, which stands for the same device being started again, and
 * InStageMenu brings each to the settings where the switch is. Turning the gate off has to pass
 * the gate itself; turning it on does not.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement.Gate;
using Zelvira.Game.Testing;
using Zelvira.Game.Tests.Ads;

namespace Zelvira.Game.Tests.Engagement.Gate;

public sealed class ParentalGateSettingTests
{
    [Fact]
    public void Only_the_gate_turns_it_off_and_the_choice_outlives_the_run()
    {
        var store = new MemoryKeyValueStore();
        var first = InStageMenu(store);
        Assert.True(first.Gate.IsOn);

        first.Tap("GateSwitchButton");
        Assert.True(first.Gate.IsOpen);
        // Closing the gate counts as a refusal, so the setting must survive it. Only the second
        // attempt, which passes, turns it off.
        first.Tap("GateCloseButton");
        Assert.True(first.Gate.IsOn);
        first.Tap("GateSwitchButton");
        first.PassParentalGate();
        Assert.False(first.Gate.IsOn);
        Assert.Equal("gate/button_off", SpriteOf(first));

        // The next run leaves at once, and switching the gate back on asks nothing.
        var second = new AdsRun(store: store);
        var address = GateWaysOut.Take(second, "more games from the home screen");
        Assert.False(second.Gate.IsOpen);
        Assert.Equal([address], second.App.OpenedUrls);
        var menu = InStageMenu(store);
        Assert.Equal("gate/button_off", SpriteOf(menu));
        menu.Tap("GateSwitchButton");
        Assert.False(menu.Gate.IsOpen);
        Assert.Equal("gate/button_on", SpriteOf(menu));

        // A further run on the same store shows that "on" was saved and not merely held by the run
        // that switched it.
        Assert.True(new GameRun(store).Gate.IsOn);
        Assert.Equal("on", store.GetString(ParentalGate.SettingKey));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("off", false)]
    [InlineData("OFF", true)]
    [InlineData("0", true)]
    public void A_stored_value_other_than_off_keeps_the_gate_on(string stored, bool on)
    {
        var store = new MemoryKeyValueStore();
        // A row with no text writes nothing, so it covers a device where the setting was never
        // stored.
        if (stored.Length > 0) store.SetString(ParentalGate.SettingKey, stored);
        var run = new GameRun(store);

        Assert.Equal(on, run.Gate.IsOn);
        // The setting is read twice on purpose: an unknown value such as "OFF" must be logged
        // once, not at each read. The match is exact, so capitals do not turn the gate off.
        Assert.Equal(on, run.Gate.IsOn);
        var warnings = run.Log.Lines.Count(l => l.Contains($"the preference {ParentalGate.SettingKey} holds", StringComparison.Ordinal));
        Assert.Equal(stored is "OFF" or "0" ? 1 : 0, warnings);
    }

    /// <summary>
    /// The switch sits in a stage's menu, so the way there is play, the Spa stage, its menu, then
    /// settings.
    /// </summary>
    private static GameRun InStageMenu(IKeyValueStore store)
    {
        var run = new GameRun(store);
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Host.Step();
        run.Tap("MenuButton");
        run.Tap("SettingsButton");
        return run;
    }

    private static string SpriteOf(GameRun run) =>
        run.Find<Zelvira.Engine.Ui.Image>("GateSwitchButton").Sprite!.Texture.Name;
}
