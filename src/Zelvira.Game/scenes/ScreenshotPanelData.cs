using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;
using Zelvira.Game.Showcase;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The screenshot panel every stage carries over its scene: the picture on a card, the share
/// button and, once the picture is stored, where it went and a copy into the pictures folder.
/// A tap outside the card closes it. Hidden until the menu's screenshot button is pressed.
/// </summary>
internal static class ScreenshotPanelData
{
    private static readonly Color Dim = new(0.16f, 0.05f, 0.14f, 0.6f);
    private static readonly Color Card = Color.FromRgb(0xFFF3F8);
    private static readonly Color SaveColour = Color.FromRgb(0xE0457B);

    /// <param name="hiddenButtons">On-screen buttons that turn invisible while the picture is taken.</param>
    /// <param name="leaveOut">Objects the picture leaves out altogether (the open menu).</param>
    public static ScreenShotAndShare Build(World world, GameAssets assets, CommonScript common, GameObject[] hiddenButtons, GameObject[] leaveOut)
    {
        var canvas = world.CreateCanvas("ScreenshotCanvas", LayoutWidth, sortingOrder: 400);
        canvas.ReferenceHeight = LayoutHeight;
        var root = canvas.GameObject;
        var screenshot = root.AddComponent<ScreenShotAndShare>();
        var share = root.AddComponent<NativeSharehandler>();

        var panel = root.FillChild("ScreenshotPanel");
        panel.AddImage(null, Dim);
        var tapClose = panel.FillChild("TapClosePanel");
        tapClose.AddImage(null, Color.Clear);
        tapClose.AddButton().OnClick.AddListener(screenshot.CloseSSPanel);

        var card = panel.Child("ScreenshotCard", Centre, Vector2.Zero, new Vector2(1180, 1800));
        card.AddImage(null, Card);
        var title = Label(card, "BackText", "Your look", 84, Top, new Vector2(0, -85), new Vector2(1080, 110));
        var hint = Label(card, "SkipText", "Tap outside the picture to close", 42, Top, new Vector2(0, -165), new Vector2(1080, 56));
        var picture = card.Child("ScreenShotImage", Centre, new Vector2(0, 30), new Vector2(960, 1290)).AddImage(null, raycastTarget: false);
        picture.PreserveAspect = true;

        var note = card.Child("ShareNote", Bottom, new Vector2(0, 215), new Vector2(1120, 70)).AddText("", 34, Ink);
        Button(card, "ShareButton", assets.Sprite(ShellArtKeys.ShareButton), Bottom, new Vector2(-300, 95), new Vector2(170, 170), common)
            .OnClick.AddListener(screenshot.ShareButton);
        var save = card.Child("SaveToPicturesButton", Bottom, new Vector2(190, 95), new Vector2(540, 140));
        save.AddImage(null, SaveColour);
        var saveButton = save.AddButton();
        saveButton.OnClick.AddListener(common.ButtonClickSound);
        saveButton.OnClick.AddListener(share.SaveToPictures);
        save.FillChild("Label").AddText("Save to Pictures", 52, Color.White, TextAlignment.Center, bold: true);
        save.SetActive(false);

        screenshot.ScreenShotImage = picture;
        screenshot.ScreenShotPanel = panel;
        screenshot.CloseOtherBtn = hiddenButtons;
        screenshot.SkipText = hint.GameObject;
        screenshot.BackText = title.GameObject;
        screenshot.TapClosePanel = tapClose;
        screenshot.LeaveOut = leaveOut;
        share.LeaveOut = leaveOut;
        share.WrittenText = note;
        share.SaveToPicturesButton = save;
        panel.SetActive(false);
        return screenshot;
    }
}
