using TamvexGames;
using Zelvira.Game.Ads.Network;

namespace Zelvira.Game.Tests.Ads;

/// <summary>A player who switches away misses nothing: the wait before an ad and the music stand still until the window is back.</summary>
public sealed class FocusLossTests
{
    [Fact]
    public void Away_the_banner_does_not_load_and_the_music_pauses_back_both_go_on()
    {
        var run = new AdsRun().Ready();
        var music = SoundManager.Instance!._audioSource!;
        Assert.True(music.IsPlaying);
        run.Tap("PlayButton");

        run.Host.LoseFocus();
        run.Host.StepSeconds(AdNetwork.LoadSeconds * 5);
        Assert.False(run.IsShown("AdBanner"));
        Assert.True(music.IsPaused);

        run.Host.RegainFocus();
        run.Host.Step();
        Assert.True(music.IsPlaying);
        Assert.False(run.IsShown("AdBanner"));
        run.StepPastLoad();
        Assert.True(run.IsShown("AdBanner"));
    }
}
