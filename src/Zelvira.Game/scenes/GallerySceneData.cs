/*
 * Builds the gallery scene and hands its parts to two components on the canvas root: LookGrid,
 * which gets the list, the note and the undo button, and LookFullView, which gets the panel for a
 * single look. Build makes the grid's parts first and the full view after them, so that the view
 * lies in front, and links the two through the grid's FullView field. FullView dresses its panel
 * with the same character rig as the dressing room and binds the pills to the component's methods.
 * No tiles are made here; the grid is given the content, the viewport and a tile sprite.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Gallery;
using Zelvira.Game.Language;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The gallery: a scrolled grid of the kept looks under a title and the home button, a note when
/// there are none, the undo of a delete, and the full view of one look over it all with its
/// show, continue, export and delete pills.
/// </summary>
internal static class GallerySceneData
{
    /// <summary>
    /// The strips kept free above the list for the title and home button, and below it for the undo
    /// pill; the list takes the remaining LayoutHeight - 630.
    /// </summary>
    private const float ListTop = 300f;
    private const float ListBottom = 330f;
    private static readonly Color PillOutline = Color.FromRgb(0xB81F66);

    public static void Build(World world, GameAssets assets)
    {
        var common = Services(world, assets, nameof(SceneNames.GalleryScene));
        // The look's items are drawn from these catalogues, and a player may come here before the
        // dressing room has filled them. Arrays that already hold items are left alone, and
        // without an ArrayManager the step is skipped.
        if (ArrayManager.Instance is { } catalogues) DressUpCatalogueData.Fill(catalogues, assets);
        var root = Canvas(world, "GalleryCanvas");
        Backdrop(root, assets.Backdrop(ShellArtKeys.SelectionBackground));
        Label(root, "GalleryTitle", Texts.MyLooks, 96, Top, new Vector2(0, -170), new Vector2(900, 140));

        // Added before its parts exist because the home and undo buttons bind to its methods; its
        // fields are set further down, once the parts are built.
        var grid = root.AddComponent<LookGrid>();
        var home = Button(root, "GalleryHomeButton", assets.Sprite(ShellArtKeys.HomeButton), TopLeft, new Vector2(160, -170), new Vector2(200, 200), common);
        home.OnClick.AddListener(grid.GoHome);

        var view = root.Child("LookList", Top, new Vector2(0, -ListTop), new Vector2(1420, LayoutHeight - ListTop - ListBottom), pivot: new Vector2(0.5f, 1f));
        view.AddImage(null, Color.Clear);
        view.AddComponent<RectMask>();
        // The height of 1 is only a start value. The top pivot lets the content grow downwards
        // from the list's upper edge.
        var content = view.Child("LookTiles", Top, Vector2.Zero, new Vector2(1420, 1), pivot: new Vector2(0.5f, 1f)).Transform;
        var list = view.AddComponent<ScrollRect>();
        list.Content = content;
        list.Horizontal = false;
        list.Vertical = true;

        var empty = Label(root, "NoLooksNote", Texts.NoLooksYet, 52, Centre, Vector2.Zero, new Vector2(1200, 240));
        var undo = Pill(root, "UndoDeleteButton", Texts.UndoDelete, assets.Sprite(GalleryArtKeys.UndoPill), Bottom, new Vector2(0, 165), common);
        undo.OnClick.AddListener(grid.UndoDelete);

        grid.List = list;
        grid.Content = content;
        grid.Viewport = view.Transform;
        grid.TileSprite = assets.Sprite(GalleryArtKeys.Tile);
        grid.EmptyNote = empty.GameObject;
        grid.UndoButton = undo;
        grid.HomeButton = home;
        grid.FullView = FullView(root, assets, common);
        // Made on the root after the panel, so the notice lies in front of the full view and does
        // not depend on the panel being active.
        grid.FullView.Notice = ReadyLookData.NoticeLine(root);
        PopupData.Build(world, common);
    }

    private static LookFullView FullView(GameObject root, GameAssets assets, CommonScript common)
    {
        var panel = root.FillChild("LookFullView");
        // Sits on the root, not on the panel, so the component stays active while the panel is
        // switched off.
        var full = root.AddComponent<LookFullView>();
        // The look's backdrop takes the presses meant for the grid beneath.
        var backdrop = panel.FillChild("LookBackdrop").AddImage(assets.Backdrop(ShowcaseArtKeys.Backdrop(0)));
        backdrop.CropToFill = true;
        // Uses the ready scene's offset and scale, so a look stands here just as it does there.
        var rig = DollRigData.Build(panel, assets, Centre, ReadySceneData.DollOffset, ReadySceneData.DollScale);
        full.Panel = panel;
        full.RunLayers = [.. PaintedLayers.MakeUp.Select(assets.Layer)];
        // These lists go by position. Backdrops holds picture i at index i, and Items follows the
        // category order: dress, head covering, necklace, bindi, nose ring, earrings, sword.
        // Reordering one would put sprites on the wrong images.
        full.Doll = new LookOnScreen
        {
            Backdrop = backdrop,
            Backdrops = [.. Enumerable.Range(0, ShowcaseArtKeys.BackdropCount).Select(i => assets.Backdrop(ShowcaseArtKeys.Backdrop(i)))],
            Layers = [rig.Chicks, rig.EyeShadow, rig.EyeLiner, rig.Lipstick],
            RLens = rig.RLens,
            LLens = rig.LLens,
            Items = [rig.Dress, rig.Safo, rig.NeckLess, rig.Bindi, rig.NoseRing, rig.Earring, rig.Talvar],
            Nothing = rig.Nothing,
        };

        // The pills form two columns and two rows: 640 wide at -340 and 340, and 160 high at 380
        // and 180, which leaves a gap of 40 both ways.
        Pill(panel, "ShowLookButton", Texts.Show, assets.Sprite(GalleryArtKeys.ShowPill), Bottom, new Vector2(-340, 380), common).OnClick.AddListener(full.ShowLook);
        Pill(panel, "ContinueLookButton", Texts.Continue, assets.Sprite(GalleryArtKeys.ContinuePill), Bottom, new Vector2(340, 380), common).OnClick.AddListener(full.ContinueLook);
        Pill(panel, "ExportLookButton", Texts.ExportPng, assets.Sprite(GalleryArtKeys.ExportPill), Bottom, new Vector2(-340, 180), common).OnClick.AddListener(full.ExportLook);
        var delete = Pill(panel, "DeleteLookButton", Texts.Delete, assets.Sprite(GalleryArtKeys.DeletePill), Bottom, new Vector2(340, 180), common);
        delete.OnClick.AddListener(full.DeleteLook);
        full.DeleteButton = delete;
        // In Delete's place: a look from elsewhere is not the gallery's to delete, only to keep.
        var keep = Pill(panel, "KeepLookButton", Texts.KeepInMyLooks, assets.Sprite(GalleryArtKeys.KeepPill), Bottom, new Vector2(340, 180), common);
        keep.OnClick.AddListener(full.KeepLook);
        // Keep and Delete share one spot, so just one of them may be active at a time; Delete is
        // the one shown at first.
        keep.GameObject.SetActive(false);
        full.KeepButton = keep;
        Button(panel, "CloseLookButton", assets.Sprite(ShellArtKeys.CloseButton), TopRight, new Vector2(-160, -170), new Vector2(200, 200), common)
            .OnClick.AddListener(full.Close);
        // Hidden once everything is wired, so the scene opens on the grid.
        panel.SetActive(false);
        return full;
    }

    /// <summary>A pill with its label over the part right of its symbol.</summary>
    private static Button Pill(GameObject parent, string name, TextRow label, Sprite sprite, Vector2 anchor, Vector2 position, CommonScript common)
    {
        var button = Button(parent, name, sprite, anchor, position, new Vector2(640, 160), common);
        // The label spans -160 to 300 from the pill's centre, which leaves 160 on the left for the
        // symbol and 20 on the right.
        Label(button.GameObject, name + "Label", label, 48, Centre, new Vector2(70, 4), new Vector2(460, 120), Color.White).Outline = PillOutline;
        return button;
    }
}
