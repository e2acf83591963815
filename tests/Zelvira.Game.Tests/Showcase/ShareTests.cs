/*
 * Shares a screenshot into a MemoryShareSheet, which records what it was given and returns the
 * answer the test prepared. The route is the same throughout: enter the ready scene, take the
 * screenshot, then tap the share button, since nothing is shared before a picture exists. The
 * first tests look at what reached the sheet, the later ones at the note the panel shows once a
 * frame has passed.
 */
using Zelvira.Engine.Platform;
using Zelvira.Engine.Ui;
using Zelvira.Game.Platform;
using Zelvira.Game.Showcase;
using Zelvira.Game.State;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Showcase;

/// <summary>Sharing the picture: which picture goes, the message that goes with it, and what the panel says of the result.</summary>
public sealed class ShareTests
{
    /// <summary>
    /// The caller makes the sheet and passes it in through the options, so it can still inspect the
    /// sheet after the share.
    /// </summary>
    private static ReadyRun SharedOnce(HeadlessGameOptions options)
    {
        var ready = ReadyRun.Enter(options);
        ready.TakeScreenshot();
        ready.Run.Tap("ShareButton");
        return ready;
    }

    /// <summary>
    /// An empty message is a case of its own: it goes out empty and no other text takes its place.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "android words", "android words")]
    [InlineData(RuntimePlatform.Android, "", "")]
    [InlineData(RuntimePlatform.IPhonePlayer, "ios words", "ios words")]
    public void The_share_sends_the_panel_s_picture_with_the_platforms_message_and_no_subject(RuntimePlatform platform, string remote, string message)
    {
        var sheet = new MemoryShareSheet();
        var ready = ReadyRun.Enter(new HeadlessGameOptions { Platform = platform, ShareSheet = _ => sheet }, () =>
        {
            // The other platform's message is set to "other", so a share that picks the wrong
            // field fails on the text.
            PlayerManagment.shareMsgAndroid = platform == RuntimePlatform.Android ? remote : "other";
            PlayerManagment.shareMsgiOS = platform == RuntimePlatform.Android ? "other" : remote;
        });
        // Called directly and before any screenshot, Share must send nothing.
        NativeSharehandler.Instance!.Share();
        Assert.Equal(0, sheet.Count);

        ready.TakeScreenshot();
        ready.Run.Tap("ShareButton");

        // One capture of the moment: the panel shows it and the share sends it.
        Assert.Equal(1, sheet.Count);
        var shared = sheet.Last!;
        // Same compares references: the handler, the panel and the sheet hold one texture, so no
        // second capture was made for sharing.
        Assert.Same(NativeSharehandler.Instance!.CapturedScreenshot, shared.Picture);
        Assert.Same(ready.Screenshot.CapturedScreenshot, shared.Picture);
        Assert.Equal(("screenshot", message, ""), (shared.Name, shared.Message, shared.Subject));
    }

    [Fact]
    public void In_the_desktop_development_environment_the_share_button_does_nothing()
    {
        var sheet = new MemoryShareSheet();
        SharedOnce(new HeadlessGameOptions { Platform = RuntimePlatform.Desktop, ShareSheet = _ => sheet });

        Assert.Equal(0, sheet.Count);
    }

    [Fact]
    public void A_stored_picture_is_said_where_it_went_and_can_then_be_copied_to_the_pictures_folder()
    {
        // The two answers carry different paths, so the note shows which of the two actions it
        // reports.
        var sheet = new MemoryShareSheet
        {
            Answer = new ShareResult("/data/zelvira/screenshot.jpg", null),
            CanSaveToPictures = true,
            SaveAnswer = new ShareResult("/home/player/Pictures/Zelvira/zelvira-2026-03-14_10-00-00.jpg", null),
        };
        var ready = SharedOnce(new HeadlessGameOptions { ShareSheet = _ => sheet });
        // The note is read after a further frame, in which the answer reaches the panel.
        ready.Run.Host.Step();

        Assert.Equal("Saved to /data/zelvira/screenshot.jpg", ready.Run.Find<Text>("ShareNote").Value);
        ready.Run.Tap("SaveToPicturesButton");
        ready.Run.Host.Step();
        Assert.Equal("Copied to /home/player/Pictures/Zelvira/zelvira-2026-03-14_10-00-00.jpg", ready.Run.Find<Text>("ShareNote").Value);
    }

    [Fact]
    public void A_picture_that_could_not_be_stored_is_said_so_and_the_panel_still_closes()
    {
        // Saving to the pictures folder is allowed here, so the missing button below follows from
        // the failure and not from the sheet's abilities.
        var sheet = new MemoryShareSheet { Answer = ShareResult.Failed("the disk is full"), CanSaveToPictures = true };
        var ready = SharedOnce(new HeadlessGameOptions { ShareSheet = _ => sheet });
        ready.Run.Host.Step();

        // The player gets a general sentence; the reason, "the disk is full", is not shown.
        Assert.Equal("The picture could not be saved", ready.Run.Find<Text>("ShareNote").Value);
        Assert.Null(ready.Run.World.Find("SaveToPicturesButton"));
        // Longer than the delay during which the panel ignores the closing tap.
        ready.Run.Host.StepSeconds(1.6f);
        ready.Run.Tap("TapClosePanel");
        Assert.False(ready.Panel.ActiveSelf);
        // A failed store is an answer to be handled, so it must leave no error in the world's
        // list.
        Assert.Empty(ready.Run.World.Errors);
    }
}
