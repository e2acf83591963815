using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.Showcase;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The ready scene: the finished character in front of the first backdrop, zoomed and dragged in
/// a pixel space over a zoom area, a button that steps through the backdrops, the stage menu with
/// its screenshot panel.
/// </summary>
internal static class ReadySceneData
{
    /// <summary>The character's size on the layout, as a share of its 1200 x 1600 picture frame.</summary>
    public const float DollScale = 1.15f;

    /// <summary>
    /// 1200 x 1600 at 0.9 gives 1080 x 1440. The rig is built with the same DollScale, so its
    /// holders and the drawn character keep matching sizes.
    /// </summary>
    private static readonly Vector2 LookSize = new Vector2(CharacterLayout.Width, CharacterLayout.Height) * DollScale;

    /// <summary>
    /// Where the character's centre sits, in layout units from the layout's centre: low enough that the
    /// frame's bottom edge, where the figure has faded out, meets the layout's bottom edge, so she
    /// stands in the scene rather than floating over it.
    /// </summary>
    public static readonly Vector2 DollOffset = new(0, (LookSize.Y - LayoutHeight) / 2);

    /// <summary>What the scene shows beyond the character, for drawing ahead of time.</summary>
    public static IEnumerable<string> ArtKeys()
    {
        for (var i = 0; i < ShowcaseArtKeys.BackdropCount; i++) yield return ShowcaseArtKeys.Backdrop(i);
        yield return ShellArtKeys.BackdropButton;
        yield return ShellArtKeys.ShareButton;
        yield return Art.Interface.GalleryArtKeys.SaveLookButton;
        foreach (var key in PresetLookData.ArtKeys()) yield return key;
        foreach (var key in DollRigData.ArtKeys()) yield return key;
    }

    public static Task PrepareArt() => ArtBook.Prepare(ArtKeys());

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.ReadyScene));
        if (ArrayManager.Instance is { } catalogues) DressUpCatalogueData.Fill(catalogues, assets);
        var root = Canvas(world, "ReadyCanvas");
        var backdrop = Backdrop(root, assets.Backdrop(ShowcaseArtKeys.Backdrop(0)));

        var zoomArea = root.FillChild("ZoomArea");
        zoomArea.AddImage(null, Color.Clear);
        var zoomEvents = zoomArea.AddComponent<PointerEvents>();
        zoomArea.AddComponent<HoldsOnTap>();

        var space = root.FillChild("LookSpace");
        space.AddComponent<PixelSpace>();
        var look = space.Child("Look", Centre, Vector2.Zero, LookSize);
        var zoomImage = look.Child("ZoomImage", Centre, Vector2.Zero, LookSize);
        // Lowered inside the zoomed picture, so a zoom still grows the look about the window's centre.
        var rig = DollRigData.Build(zoomImage, assets, Centre, DollOffset, DollScale);
        Dress(rig, assets);
        CharacterReactionsData.Build(rig.Root, assets, rig.Lipstick.GameObject, rig.EyesClosed);

        var zoom = look.AddComponent<PinchZoomPan>();
        zoom.ZoomImage = zoomImage.Transform;
        var figure = CharacterLayout.Figure.ToBottomUp(CharacterLayout.Height);
        zoom.DrawnPart = rig.Root.Child("Figure", Vector2.Zero, new Vector2(figure.X, figure.Y), new Vector2(figure.Width, figure.Height), pivot: Vector2.Zero).Transform;
        zoom.canvas = root.GetComponent<Engine.Ui.Canvas>();
        zoomEvents.OnDown.AddListener(zoom.MouseDown);
        zoomEvents.OnUp.AddListener(zoom.MouseUp);
        zoomEvents.OnScrolled.AddListener(zoom.MouseWheel);

        var backdrops = root.AddComponent<BackGroundChange>();
        backdrops.BackGround = [.. Enumerable.Range(0, ShowcaseArtKeys.BackdropCount).Select(i => assets.Backdrop(ShowcaseArtKeys.Backdrop(i)))];
        backdrops.BGImage = backdrop;
        var backdropButton = Button(root, "BackdropButton", assets.Sprite(ShellArtKeys.BackdropButton), new Vector2(1, 0), new Vector2(-160, 200), new Vector2(200, 200), common);
        backdropButton.OnClick.AddListener(backdrops.ChangeBg);
        var saveLookButton = ReadyLookData.Build(root, assets, common, zoom, backdrops);

        StageMenuData.Build(root, assets, nameof(SceneNames.ReadyScene), common, [backdropButton.GameObject, saveLookButton.GameObject]);
        PopupData.Build(world, common);
    }

    /// <summary>The finished look on the character, and the blink with its preset looks.</summary>
    private static void Dress(DollRig rig, GameAssets assets)
    {
        var doll = rig.Root.AddComponent<SetAllImageToDoll>();
        doll.chicks = rig.Chicks;
        doll.lip = rig.Lipstick;
        doll.eyeBorder = rig.EyeLiner;
        doll.eyeBack = rig.EyeShadow;
        doll.rLens = rig.RLens;
        doll.lLens = rig.LLens;
        doll.dress = rig.Dress;
        doll.safo = rig.Safo;
        doll.neckless = rig.NeckLess;
        doll.Bindi = rig.Bindi;
        doll.Nosering = rig.NoseRing;
        doll.Talwar = rig.Talvar;
        doll.earring = rig.Earring;
        doll.ChickSprite = assets.Layer(PaintedLayers.Blush);
        doll.eyebackSprite = assets.Layer(PaintedLayers.EyeShadow);
        doll.eyelinerSprite = assets.Layer(PaintedLayers.EyeLiner);
        doll.LipSprite = assets.Layer(PaintedLayers.Lipstick);

        var blink = rig.Root.AddComponent<Blinking>();
        blink.Eye = rig.EyesClosed;
        blink.Dress = rig.Dress;
        blink.NeckLess = rig.NeckLess;
        blink.Bindi = rig.Bindi;
        blink.Nosering = rig.NoseRing;
        blink.Earring = rig.Earring;
        blink.RLens = rig.RLens;
        blink.LLens = rig.LLens;
        blink.Chicks = rig.Chicks;
        blink.EyeBack = rig.EyeShadow;
        blink.Lipstick = rig.Lipstick;
        blink.dollcloth = PresetLookData.Looks(assets);
    }

}
