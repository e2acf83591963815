using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.Showcase;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The screenshot panel every stage carries over its scene: the picture on a card, the share
/// button and, once the picture is stored, where it went and a copy into the pictures folder.
/// A tap outside the card closes it. Hidden until the menu's screenshot button is pressed.
/// The card takes the picture's shape: tall for a portrait window, wide for a landscape one.
/// </summary>
internal static class ScreenshotPanelData
{
    private static readonly Color Dim = new(0.16f, 0.05f, 0.14f, 0.6f);
    private static readonly Color Card = Color.FromRgb(0xFFF3F8);

    /// <summary>The card's bands above and below the picture (title and hint; note and buttons), and its margin beside it.</summary>
    private const float Header = 240;
    private const float Footer = 270;
    private const float Side = 60;

    /// <summary>The picture's greatest height, and the narrowest the card gets (room for its buttons).</summary>
    private const float PictureHeight = 1290;
    private const float CardMinWidth = 1180;

    /// <summary>What the window leaves free around the card at least: each side, and at the top the banner's band.</summary>
    private const float WindowMargin = 60;
    private const float BannerBand = 170;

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

        var card = panel.Child("ScreenshotCard", Centre, new Vector2(0, (WindowMargin - BannerBand) / 2), new Vector2(CardMinWidth, Header + PictureHeight + Footer));
        card.AddImage(null, Card);
        var title = Label(card, "BackText", Texts.YourLook, 84, Top, new Vector2(0, -85), new Vector2(1080, 110));
        var hint = Label(card, "SkipText", Texts.TapOutsideToClose, 42, Top, new Vector2(0, -180), new Vector2(1080, 56));
        var picture = card.Child("ScreenShotImage", Centre, new Vector2(0, (Footer - Header) / 2), new Vector2(960, PictureHeight)).AddImage(null, raycastTarget: false);
        picture.PreserveAspect = true;

        var note = card.Child("ShareNote", Bottom, new Vector2(0, 215), new Vector2(CardMinWidth - 60, 70)).AddText("", 34, Ink);
        Button(card, "ShareButton", assets.Sprite(ShellArtKeys.ShareButton), Bottom, new Vector2(-330, 95), new Vector2(170, 170), common)
            .OnClick.AddListener(screenshot.ShareButton);
        var save = Button(card, "SaveToPicturesButton", assets.Sprite(InterfaceArtKeys.SaveToPictures), Bottom, new Vector2(160, 95), new Vector2(640, 160), common);
        save.OnClick.AddListener(share.SaveToPictures);
        // The label fills the pill right of its symbol.
        Label(save.GameObject, "SaveToPicturesLabel", Texts.SaveToPictures, 42, Centre, new Vector2(70, 4), new Vector2(460, 120), Color.White)
            .Outline = Color.FromRgb(0xB81F66);
        save.GameObject.SetActive(false);

        screenshot.ScreenShotImage = picture;
        screenshot.ScreenShotPanel = panel;
        screenshot.CloseOtherBtn = hiddenButtons;
        screenshot.SkipText = hint.GameObject;
        screenshot.BackText = title.GameObject;
        screenshot.TapClosePanel = tapClose;
        screenshot.LeaveOut = leaveOut;
        screenshot.ShapeCard = aspect => Shape(world, card.Transform, picture.Transform, note.Transform, aspect);
        share.WrittenText = note;
        share.SaveToPicturesButton = save.GameObject;
        panel.SetActive(false);
        return screenshot;
    }

    /// <summary>
    /// Sizes the card around a picture of this width-to-height shape: as tall as the portrait card,
    /// as wide as the picture then needs, and narrower and lower where the window has no room.
    /// </summary>
    private static void Shape(World world, RectTransform card, RectTransform picture, RectTransform note, float aspect)
    {
        if (!(aspect > 0)) return;
        var free = Layout(world.Screen).ToLayout(new Vector2(world.Screen.Width, world.Screen.Height)) - new Vector2(2 * WindowMargin, BannerBand + WindowMargin);
        var width = MathF.Min(PictureHeight * aspect, free.X - (2 * Side));
        width = MathF.Min(width, (free.Y - Header - Footer) * aspect);
        var size = new Vector2(width, width / aspect);
        picture.SizeDelta = size;
        card.SizeDelta = new Vector2(MathF.Max(CardMinWidth, size.X + (2 * Side)), size.Y + Header + Footer);
        // Centred in what the banner leaves of the window.
        card.AnchoredPosition = new Vector2(0, (WindowMargin - BannerBand) / 2);
        note.SizeDelta = new Vector2(card.SizeDelta.X - 60, note.SizeDelta.Y);
    }
}
