using System.Diagnostics;
using SkiaSharp;
using Zelvira.Desktop.Sharing;
using Zelvira.Engine.Graphics;
using Zelvira.Game.Showcase;
using Zelvira.Game.Testing;

namespace Zelvira.Desktop.Tests.Sharing;

/// <summary>The desktop's share sheet under the real game: the JPEG it writes, the copies into the pictures folder, and a folder it cannot write.</summary>
public sealed class FileShareServiceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvira-share-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string DataFolder => Path.Combine(folder, "data");

    private string PicturesFolder => Path.Combine(folder, "pictures");

    /// <summary>The game in the ready scene on the desktop's share sheet, with the screenshot panel open.</summary>
    private static HeadlessGame Screenshotted(string? data, string? pictures, int width = 768, int height = 1024)
    {
        var game = new HeadlessGame(new HeadlessGameOptions
        {
            Width = width,
            Height = height,
            ShareSheet = world => new FileShareService(data, pictures, world.Services.Clock, world.Services.Log, world.Post),
        });
        game.Tap("PlayButton");
        game.Tap("ReadyButton");
        game.Host.Step();
        game.Tap("MenuButton");
        game.Tap("ScreenshotButton");
        Assert.True(game.Host.StepUntil(() => ScreenShotAndShare.Instance!.ScreenShotPanel!.ActiveSelf, maxFrames: 5));
        return game;
    }

    /// <summary>Steps frames until work done off the main thread has come back, or ten seconds pass.</summary>
    private static bool StepUntilDone(HeadlessGame game, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            Thread.Sleep(2);
            game.Host.Step();
        }

        return true;
    }

    [Fact]
    public void The_picture_becomes_a_jpeg_of_the_window_in_the_data_folder_and_a_copy_goes_to_the_pictures_folder()
    {
        var game = Screenshotted(DataFolder, PicturesFolder, 600, 900);
        game.Tap("ShareButton");
        var file = Path.Combine(DataFolder, "screenshot.jpg");
        Assert.True(StepUntilDone(game, () => game.World.Find("SaveToPicturesButton") != null));

        using (var jpeg = SKBitmap.Decode(file))
        {
            Assert.Equal((600, 900), (jpeg.Width, jpeg.Height));
            // The right way up: the file's first row is the picture's top.
            var picture = NativeSharehandler.Instance!.CapturedScreenshot!;
            AssertClose(picture.GetPixel(300, 900 - 1 - 40), jpeg.GetPixel(300, 40));
            AssertClose(picture.GetPixel(300, 40), jpeg.GetPixel(300, 900 - 1 - 40));
        }

        Assert.Contains($"info: screenshot written: {file}", game.Log.Lines);
        Assert.Equal($"Saved to {file}", game.Find<Engine.Ui.Text>("ShareNote").Value);

        game.Tap("SaveToPicturesButton");
        game.Tap("SaveToPicturesButton");
        var copies = Path.Combine(PicturesFolder, FileShareService.PicturesSubfolder);
        Assert.True(StepUntilDone(game, () => game.Log.Lines.Count(l => l.Contains(copies, StringComparison.Ordinal)) == 2));
        Assert.Equal(["zelvira-2026-03-14_10-00-00-2.jpg", "zelvira-2026-03-14_10-00-00.jpg"], Directory.GetFiles(copies).Select(Path.GetFileName).Order());
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(Path.Combine(copies, "zelvira-2026-03-14_10-00-00.jpg")));

        // A second share replaces the first file.
        game.Tap("ShareButton");
        Assert.True(StepUntilDone(game, () => game.Log.Lines.Count(l => l == $"info: screenshot written: {file}") == 2));
        Assert.Equal(["screenshot.jpg"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_a_data_folder_the_jpeg_is_kept_in_memory()
    {
        FileShareService? sheet = null;
        var game = new HeadlessGame(new HeadlessGameOptions
        {
            ShareSheet = world => sheet = new FileShareService(null, null, world.Services.Clock, world.Services.Log, world.Post),
        });
        var picture = new Texture2D(40, 30, "picture");

        _ = sheet!.Share(picture, "screenshot", "", "");
        Assert.True(StepUntilDone(game, () => sheet.LastJpeg != null));

        using var jpeg = SKBitmap.Decode(sheet.LastJpeg);
        Assert.Equal((40, 30), (jpeg.Width, jpeg.Height));
    }

    [Fact]
    public void A_share_into_a_data_folder_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        Directory.CreateDirectory(DataFolder);
        var game = Screenshotted(DataFolder, null);
        // The folder is gone and a plain file stands in its place: nothing can be written there, whoever runs the test.
        Directory.Delete(DataFolder);
        File.WriteAllText(DataFolder, "");

        game.Tap("ShareButton");

        Assert.True(StepUntilDone(game, () => game.Log.Lines.Any(l => l.StartsWith("warn: screenshot not written", StringComparison.Ordinal))));
        Assert.Equal("The picture could not be saved", game.Find<Engine.Ui.Text>("ShareNote").Value);
        Assert.Empty(game.World.Errors);
    }

    private static void AssertClose(Color32 expected, SKColor actual)
    {
        // JPEG is lossy; a few steps either way are the encoding, a flipped picture is far off.
        Assert.InRange(Math.Abs(expected.R - actual.Red) + Math.Abs(expected.G - actual.Green) + Math.Abs(expected.B - actual.Blue), 0, 30);
    }
}
