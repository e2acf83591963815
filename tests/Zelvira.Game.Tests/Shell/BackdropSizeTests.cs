/*
 * Opens the game in a window of the given size and compares the background textures of the home
 * and selection screens with the expected size.
 */
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Tests.Shell;

public sealed class BackdropSizeTests
{
    /// <summary>
    /// At 1024 x 768 the width exceeds 768, half of 1536, so the full picture is kept although the
    /// height would fit in half.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, 768, 1024)]
    [InlineData(600, 900, 768, 1024)]
    // A window bigger than half the drawn size in either direction shows the full picture.
    [InlineData(1024, 768, 1536, 2048)]
    [InlineData(1536, 2048, 1536, 2048)]
    public void A_full_window_backdrop_is_kept_at_the_size_the_window_shows_it_at(int width, int height, int texW, int texH)
    {
        var run = new GameRun(width: width, height: height);
        // Both scenes call their backdrop "Background", so the home texture must be fetched before
        // the tap replaces the scene.
        var home = run.Find<Image>("Background").Sprite!.Texture;
        run.Tap("PlayButton");
        var selection = run.Find<Image>("Background").Sprite!.Texture;

        Assert.Equal((texW, texH), (home.Width, home.Height));
        Assert.Equal((texW, texH), (selection.Width, selection.Height));
    }
}
