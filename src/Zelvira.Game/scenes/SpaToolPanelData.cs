using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The spa's tool panel along the bottom of the stage: pages of resting tool icons made from page
/// records when the scene starts, stepped by the spa's own page buttons, with a dot per page.
/// The page scroller owns the view's position (its glide and its introduction); the panel builder
/// only makes the pages, so the two never pull the view in different directions.
/// </summary>
internal static class SpaToolPanelData
{
    public const float PanelHeight = 340;
    public const float PanelY = 480;
    public const float ViewHeight = 270;

    /// <summary>The panel's top edge, from the bottom of the layout.</summary>
    public const float PanelTop = PanelY + (PanelHeight / 2);

    /// <summary>Smaller than the stage's own next and previous buttons below, so the two pairs are not confused, yet a fingertip wide at the smallest window.</summary>
    private const float PageButton = 130;

    private const float Icon = 220;

    /// <summary>The routine, page by page: wash; cream mask, eye covers and the second shower; steam and pimples; eyebrows and powder.</summary>
    public static readonly (string Name, (string Icon, SpaTool Art, string Tool)[] Items)[] Pages =
    [
        ("Wash", [("OriginalSoap", SpaTool.Soap, "Soap"), ("OriginalShower", SpaTool.Shower, "Shower")]),
        ("Mask", [("OriginalBrush", SpaTool.Brush, "Brush"), ("OriginalCreamShower", SpaTool.Shower, "Shower")]),
        ("Treat", [("OriginalSteam", SpaTool.Steam, "Steam"), ("OriginalPimpleRemover", SpaTool.PimpleRemover, "PimpleRemover")]),
        ("Finish", [("OriginalEyeBrowRemover", SpaTool.EyeBrowRemover, "EyeBrowRemover"), ("OriginalCotton", SpaTool.Cotton, "Cotton")]),
    ];

    private static readonly Color Tray = new(1f, 0.97f, 0.99f, 0.88f);

    public static void Build(GameObject canvas, GameAssets assets, SpaMaskScript painter, CommonScript common)
    {
        // As wide as the stage, not the window: beside a portrait stage in a wide window lies the backdrop.
        var panel = canvas.Child("SpaToolPanel", Bottom, new Vector2(0, PanelY), new Vector2(LayoutWidth - 40, PanelHeight));
        // The tray catches presses, so a miss between two icons reaches nothing behind it.
        panel.AddImage(null, Tray);

        var view = panel.CreateChild("SpaToolView");
        view.Transform.Stretch();
        view.Transform.SizeDelta = new Vector2(-440, ViewHeight - PanelHeight);
        view.Transform.AnchoredPosition = new Vector2(0, 15);
        // The view catches the presses between its icons, as a scroll view does; the spa's view just never scrolls by them.
        view.AddImage(null, Color.Clear);
        view.AddComponent<RectMask>();
        var content = view.CreateChild("SpaToolPages");
        content.Transform.AnchorMin = new Vector2(0.5f, 0);
        content.Transform.AnchorMax = new Vector2(0.5f, 1);
        content.Transform.SizeDelta = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.Transform;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Unrestricted;
        scroll.Inertia = false;
        var bar = panel.Child("SpaToolScrollbar", Bottom, new Vector2(0, 4), new Vector2(0, 8));
        bar.Transform.AnchorMin = Vector2.Zero;
        bar.Transform.AnchorMax = new Vector2(1, 0);
        var scrollbar = bar.AddComponent<Scrollbar>();
        scroll.HorizontalScrollbar = scrollbar;

        // The scroller reads the view's direction before the panel locks it against sideways dragging.
        var snap = view.AddComponent<ScrollSnapRect>();
        snap.Stage = new SpaPages();
        var tool = panel.AddComponent<SpaInventoryTool>();
        tool.SpaInventoryScrollPanel = view;
        tool.SpaInventoryToolScrollPanel = content;
        tool.SpaInventoryMainPanel = Records(canvas, assets, painter);

        snap.startingPage = 0;
        snap.scrollbar = scrollbar;
        snap.PivotPanel = Dots(panel, assets, out snap.PivotIndicator);
        var previous = Button(panel, "SpaPreviousPageButton", assets.Sprite(ShellArtKeys.PreviousButton), new Vector2(0, 0.5f), new Vector2(110, 15), new Vector2(PageButton, PageButton), common);
        previous.OnClick.AddListener(snap.SpaPreviousButton);
        var next = Button(panel, "SpaNextPageButton", assets.Sprite(ShellArtKeys.NextButton), new Vector2(1, 0.5f), new Vector2(-110, 15), new Vector2(PageButton, PageButton), common);
        next.OnClick.AddListener(snap.SpaNextButton);
        snap.Buttons = [previous.GameObject, next.GameObject];
    }

    /// <summary>The page records with their templates, kept in a hidden holder that is never drawn.</summary>
    private static List<SpaInventoryPanel> Records(GameObject canvas, GameAssets assets, SpaMaskScript painter)
    {
        var templates = canvas.CreateChild("SpaToolTemplates");
        templates.SetActive(false);
        var page = templates.Child("SpaToolPage", Centre, Vector2.Zero, new Vector2(800, ViewHeight));
        page.AddComponent<LayoutElement>();
        var row = page.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.MiddleCenter;
        row.ChildControlWidth = false;
        row.Spacing = 160;

        var records = new List<SpaInventoryPanel>();
        foreach (var (name, items) in Pages)
        {
            var icons = new List<GameObject>();
            foreach (var (icon, art, toolName) in items)
            {
                // Each icon sits in a slot of its own, so the icons beside it keep their places while it is away.
                var slot = templates.Child($"{icon}Slot", Centre, Vector2.Zero, new Vector2(Icon, Icon));
                var o = slot.FillChild(icon);
                o.AddImage(assets.Sprite(SpaArtKeys.ToolIcon(art)));
                // Pressing the icon picks the tool up; the painter puts it down when the finger lifts.
                o.AddComponent<PointerEvents>().OnDown.Bind(painter.ActiveBrush, toolName);
                o.AddComponent<HoldsOnTap>();
                icons.Add(slot);
            }

            records.Add(new SpaInventoryPanel(name, page, icons));
        }

        return records;
    }

    private static GameObject Dots(GameObject panel, GameAssets assets, out Image[] dots)
    {
        const float dot = 30, gap = 22;
        var width = (Pages.Length * dot) + ((Pages.Length - 1) * gap);
        var holder = panel.Child("SpaPageDots", Bottom, new Vector2(0, 26), new Vector2(width, dot));
        dots = new Image[Pages.Length];
        for (var i = 0; i < Pages.Length; i++)
        {
            dots[i] = holder.Child($"SpaPageDot{i}", new Vector2(0, 0.5f), new Vector2((dot / 2) + (i * (dot + gap)), 0), new Vector2(dot, dot))
                .AddImage(assets.Sprite(ShellArtKeys.PageDotOff), raycastTarget: false);
        }

        return holder;
    }
}
