using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Core;

public sealed class StoreAutoSaveTests
{
    [Theory]
    // frame seconds per frame, wall seconds per frame: either clock reaching half a second saves
    [InlineData(1f / 60f, 0.0)]
    [InlineData(1f / 60f, 0.2)]
    public void An_unsaved_change_is_saved_once_half_a_second_has_passed_on_either_clock(float frameSeconds, double wallSeconds)
    {
        var host = TestWorld.Host(new SceneCatalog().Add("A", _ => { }), "A");
        var store = (MemoryKeyValueStore)host.World.Services.Store;
        var clock = (ManualClock)host.World.Services.Clock;
        host.Step();
        var before = store.SaveCount;

        store.SetInt("MusicPreference", 1);
        var frames = 0;
        while (store.SaveCount == before && frames < 100)
        {
            clock.Advance(TimeSpan.FromSeconds(wallSeconds));
            host.StepFrame(frameSeconds);
            frames++;
        }

        Assert.Equal(before + 1, store.SaveCount);
        // A replayed script's fixed step must not stretch the wait when the wall clock runs ahead.
        var expected = wallSeconds > 0 ? (int)Math.Ceiling(0.5 / wallSeconds) : (int)Math.Ceiling(0.5 / frameSeconds);
        Assert.InRange(frames, expected - 1, expected + 1);
        Assert.False(store.HasUnsavedChanges);
    }
}
