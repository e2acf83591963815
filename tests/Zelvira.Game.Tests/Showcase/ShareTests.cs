/*
 * Follows a tap on the share button to the two places a picture can go. For the phone platforms a
 * RecordingShareSheet stands in for the share service and keeps what it was handed, so those
 * checks can follow the tap directly. The other tests let FileShareService encode a JPEG, whose
 * outcome arrives later, so they step frames with StepUntilDone until a button, a log line or the
 * bytes appear. Files go below a temporary folder that is made per test and deleted in Dispose.
 */
using SkiaSharp;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Platform;
using Zelvira.Game.Showcase;
using Zelvira.Game.State;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>Sharing the picture: the message that goes with it, and the files it becomes.</summary>
public sealed class ShareTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a folder
    /// and file names cannot collide between them.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zelvira-share-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Only a path: nothing is created by reading it. The test of the failing write creates the
    /// folder itself.
    /// </summary>
    private string DataFolder => Path.Combine(folder, "data");

    private string PicturesFolder => Path.Combine(folder, "pictures");

    /// <summary>
    /// Returns right after the tap, when a file share may still be under way; callers that need its
    /// result must wait for it.
    /// </summary>
    private ReadyRun SharedOnce(HeadlessGameOptions options)
    {
        var ready = ReadyRun.Enter(options);
        ready.TakeScreenshot();
        ready.Run.Tap("ShareButton");
        return ready;
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, "android words", "android words")]
    [InlineData(RuntimePlatform.Android, "", "")]
    [InlineData(RuntimePlatform.IPhonePlayer, "ios words", "ios words")]
    public void The_share_sends_the_handlers_own_picture_with_the_platforms_message_and_no_subject(RuntimePlatform platform, string remote, string message)
    {
        var sheet = new RecordingShareSheet();
        // The messages are set on the selection screen, before the ready scene is entered. The
        // other platform's field gets "other", so picking the wrong one shows up in the recorded
        // message.
        var ready = ReadyRun.Enter(new HeadlessGameOptions { Platform = platform, ShareService = sheet }, () =>
        {
            PlayerManagment.shareMsgAndroid = platform == RuntimePlatform.Android ? remote : "other";
            PlayerManagment.shareMsgiOS = platform == RuntimePlatform.Android ? "other" : remote;
        });
        // No picture has been taken yet, so a share at this point must send nothing.
        NativeSharehandler.Instance!.Share();
        Assert.Empty(sheet.Shared);

        ready.TakeScreenshot();
        ready.Run.Tap("ShareButton");

        var shared = Assert.Single(sheet.Shared);
        Assert.Same(NativeSharehandler.Instance!.CapturedScreenshot, shared.Picture);
        // The handler holds a texture separate from the panel's, and it is the handler's that goes
        // out.
        Assert.NotSame(ready.Screenshot.CapturedScreenshot, shared.Picture);
        Assert.Equal(("screenshot", message, ""), (shared.Name, shared.Message, shared.Subject));
    }

    [Fact]
    public void In_the_desktop_development_environment_the_share_button_does_nothing()
    {
        var sheet = new RecordingShareSheet();
        SharedOnce(new HeadlessGameOptions { Platform = RuntimePlatform.Desktop, ShareService = sheet });

        Assert.Empty(sheet.Shared);
    }

    [Fact]
    public void The_picture_becomes_a_jpeg_of_the_window_in_the_data_folder_and_a_copy_goes_to_the_pictures_folder()
    {
        var ready = SharedOnce(new HeadlessGameOptions { DataDirectory = DataFolder, PicturesDirectory = PicturesFolder, Width = 600, Height = 900 });
        var file = Path.Combine(DataFolder, "screenshot.jpg");
        // The save button turns up only after a successful write, which makes it the signal that
        // the file can be read.
        Assert.True(ready.StepUntilDone(() => ready.Run.World.Find("SaveToPicturesButton") != null));

        using (var jpeg = SKBitmap.Decode(file))
        {
            Assert.Equal((600, 900), (jpeg.Width, jpeg.Height));
            // The right way up: the file's first row is the picture's top.
            var picture = NativeSharehandler.Instance!.CapturedScreenshot!;
            // Texture rows count from the bottom and JPEG rows from the top, so JPEG row 40 pairs
            // with texture row 900 - 1 - 40 = 859. The next line checks the opposite end.
            AssertClose(picture.GetPixel(300, 900 - 1 - 40), jpeg.GetPixel(300, 40));
            AssertClose(picture.GetPixel(300, 40), jpeg.GetPixel(300, 900 - 1 - 40));
        }

        Assert.Contains($"info: screenshot written: {file}", ready.Run.Log.Lines);
        Assert.Equal($"Saved to {file}", ready.Run.Find<Text>("ShareNote").Value);

        // Both taps fall on the same clock time, so the second copy would take the first one's
        // name; it gets the suffix -2 instead.
        ready.Run.Tap("SaveToPicturesButton");
        ready.Run.Tap("SaveToPicturesButton");
        var copies = Path.Combine(PicturesFolder, FileShareService.PicturesSubfolder);
        // Each finished copy logs a line with this folder in it, so two lines mean both files are
        // complete before they are listed and read.
        Assert.True(ready.StepUntilDone(() => ready.Run.Log.Lines.Count(l => l.Contains(copies, StringComparison.Ordinal)) == 2));
        // Sorted first, because Directory.GetFiles promises no order.
        Assert.Equal(["zelvira-2026-03-14_10-00-00-2.jpg", "zelvira-2026-03-14_10-00-00.jpg"], Directory.GetFiles(copies).Select(Path.GetFileName).Order());
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(Path.Combine(copies, "zelvira-2026-03-14_10-00-00.jpg")));

        // A second share replaces the first file.
        ready.Run.Tap("ShareButton");
        // The file already exists from the first share, so its presence says nothing; the second
        // log line is what marks the new write as done.
        Assert.True(ready.StepUntilDone(() => ready.Run.Log.Lines.Count(l => l == $"info: screenshot written: {file}") == 2));
        Assert.Equal(["screenshot.jpg"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void Without_a_data_folder_the_jpeg_is_kept_in_memory()
    {
        var ready = SharedOnce(new HeadlessGameOptions());
        // With no ShareService in the options, the game's own service is the file one, which the
        // cast relies on.
        var service = (FileShareService)GameRuntime.Share;
        Assert.True(ready.StepUntilDone(() => service.LastJpeg != null));

        using var jpeg = SKBitmap.Decode(service.LastJpeg);
        Assert.Equal((768, 1024), (jpeg.Width, jpeg.Height));
    }

    [Fact]
    public void A_share_into_a_data_folder_that_cannot_be_written_is_logged_and_the_game_goes_on()
    {
        // The folder must exist while the game starts and takes the picture, and be empty when it
        // is deleted: Directory.Delete without the recursive flag throws on a folder with content.
        Directory.CreateDirectory(DataFolder);
        var ready = ReadyRun.Enter(new HeadlessGameOptions { DataDirectory = DataFolder });
        ready.TakeScreenshot();
        // The folder is gone and a plain file stands in its place: nothing can be written there, whoever runs the test.
        Directory.Delete(DataFolder);
        File.WriteAllText(DataFolder, "");

        ready.Run.Tap("ShareButton");

        Assert.True(ready.StepUntilDone(() => ready.Run.Log.Lines.Any(l => l.StartsWith("warn: screenshot not written", StringComparison.Ordinal))));
        Assert.Equal("The picture could not be saved", ready.Run.Find<Text>("ShareNote").Value);
        // With no saved file there is nothing to copy, so the save button is not offered. The
        // panel must still close and the world must have collected no errors.
        Assert.Null(ready.Run.World.Find("SaveToPicturesButton"));
        ready.Run.Host.StepSeconds(1.6f);
        ready.Run.Tap("TapClosePanel");
        Assert.False(ready.Panel.ActiveSelf);
        Assert.Empty(ready.Run.World.Errors);
    }

    /// <summary>
    /// The three channel differences are added up and may reach 30 together. Expected (200, 100,
    /// 50) against (195, 108, 52) gives 5 + 8 + 2 = 15 and passes.
    /// </summary>
    private static void AssertClose(Color32 expected, SKColor actual)
    {
        // JPEG is lossy; a few steps either way are the encoding, a flipped picture is far off.
        Assert.InRange(Math.Abs(expected.R - actual.Red) + Math.Abs(expected.G - actual.Green) + Math.Abs(expected.B - actual.Blue), 0, 30);
    }

    /// <summary>
    /// Keeps each call's arguments in order and answers with a task that is already complete, so a
    /// test can look at Shared right after the tap.
    /// </summary>
    private sealed class RecordingShareSheet : INativeShareService
    {
        public List<(Texture2D Picture, string Name, string Message, string Subject)> Shared { get; } = [];

        public bool CanSaveToPictures => false;

        public Task<ShareResult> Share(Texture2D picture, string fileName, string message, string subject)
        {
            Shared.Add((picture, fileName, message, subject));
            return Task.FromResult(new ShareResult(null, null));
        }

        public Task<ShareResult> SaveToPictures() => Task.FromResult(ShareResult.Failed("none"));
    }
}
