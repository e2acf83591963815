using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The make-up stage's tool panel along the bottom: six pages in a swipeable view — the lenses,
/// then blush, eye shadow, eye liner and lipstick with eight colours each, then a finish page
/// that leads on to the dress-up — with page dots and page buttons under it.
/// </summary>
internal static class MakeUpToolPagesData
{
    /// <summary>
    /// One lens page, four layer pages and one finish page; the kit count must stay at four for the
    /// palettes to fit between the first page and FinishPage.
    /// </summary>
    public const int PageCount = 6;
    public const int FinishPage = 5;

    private const float PanelY = 490;
    private static readonly Vector2 PanelSize = new(LayoutWidth, 320);

    /// <summary>The panel's top edge, from the bottom of the layout.</summary>
    public const float PanelTop = PanelY + 160;

    /// <summary>The page arrows: small beside the stage's own arrows, a fingertip wide at the smallest window.</summary>
    private const float PageButton = 130;
    private static readonly Color PanelTint = new(1f, 0.96f, 0.98f, 0.82f);
    private static readonly Color DotColour = Color.FromBytes(255, 255, 255, 180);

    public sealed record Pages(ScrollSnapRect Scroller, MakeUpPages Stage, GameObject[][] Palettes, Button LensPanelButton, Button FinishButton);

    public static Pages Build(GameObject canvas, GameAssets assets, CommonScript common, MakeUpLayerKit[] kits)
    {
        var panel = canvas.Child("ToolPanel", Bottom, new Vector2(0, PanelY), PanelSize);
        panel.AddImage(assets.Sprite(ShellArtKeys.Panel), PanelTint, raycastTarget: false);

        var view = panel.FillChild("ToolPages");
        view.AddImage(null, Color.Clear);
        view.AddComponent<RectMask>();
        var content = view.CreateChild("ToolPageContent").Transform;
        content.AnchorMin = new Vector2(0.5f, 0);
        content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = Centre;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var bar = panel.Child("ToolPageBar", Bottom, new Vector2(0, 6), new Vector2(LayoutWidth - 200, 8)).AddComponent<Scrollbar>();
        scroll.HorizontalScrollbar = bar;
        var scroller = view.AddComponent<ScrollSnapRect>();
        var stage = new MakeUpPages();
        scroller.Stage = stage;
        scroller.scrollbar = bar;

        var pages = new GameObject[PageCount];
        for (var i = 0; i < PageCount; i++)
            pages[i] = content.GameObject.Child($"ToolPage{i}", Centre, Vector2.Zero, PanelSize);

        Label(pages[0], "LensPageTitle", Texts.Lenses, 60, Top, new Vector2(0, -40), new Vector2(900, 80));
        var lensButton = Button(pages[0], "LensPanelButton", assets.Sprite(MakeUpArtKeys.LensButton(0)), Centre, new Vector2(0, -30), new Vector2(180, 180), common);

        var palettes = new GameObject[kits.Length][];
        for (var k = 0; k < kits.Length; k++)
            palettes[k] = Palette(pages[k + 1], assets, common, kits[k]);

        // Lower than the other titles: it runs nearly from end to end, under the buttons that stand on the rim.
        Label(pages[FinishPage], "FinishTitle", Texts.OnToDressUp, 56, Top, new Vector2(0, -40 - UndoRedoData.OverRim), new Vector2(1300, 80));
        var finish = Button(pages[FinishPage], "FinishButton", assets.Sprite(ShellArtKeys.NextButton), Centre, new Vector2(0, -40), new Vector2(180, 180), common);

        var dots = canvas.Child("PageDots", Bottom, new Vector2(0, 230), new Vector2(60 * PageCount, 60));
        scroller.PivotPanel = dots;
        scroller.PivotIndicator =
        [
            .. Enumerable.Range(0, PageCount).Select(i =>
                Picture(dots, $"PageDot{i}", assets.Sprite(ShellArtKeys.PageDotOff), new Vector2(0, 0.5f), new Vector2(30 + (60 * i), 0), new Vector2(40, 40))),
        ];
        foreach (var dot in scroller.PivotIndicator) dot.Color = DotColour;

        scroller.prevButton = Button(canvas, "ToolPagePrevious", assets.Sprite(ShellArtKeys.PreviousButton), Bottom, new Vector2(-330, 230), new Vector2(PageButton, PageButton), common).GameObject;
        scroller.nextButton = Button(canvas, "ToolPageNext", assets.Sprite(ShellArtKeys.NextButton), Bottom, new Vector2(330, 230), new Vector2(PageButton, PageButton), common).GameObject;
        return new Pages(scroller, stage, palettes, lensButton, finish);
    }

    /// <summary>The layer's name over a row of its colours; a tap loads a colour, holding it picks the brush up.</summary>
    private static GameObject[] Palette(GameObject page, GameAssets assets, CommonScript common, MakeUpLayerKit kit)
    {
        Label(page, $"{kit.Name}PageTitle", kit.Title, 60, Top, new Vector2(0, -40), new Vector2(900, 80));
        var buttons = new GameObject[MakeUpArtKeys.ColoursPerLayer];
        const float step = 176;
        // Centres the row on the page: eight buttons have seven gaps, so the first sits at -176 *
        // 7 / 2 = -616 and the last at 616.
        var first = -step * (buttons.Length - 1) / 2;
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = Button(page, $"{kit.Name}Colour{i}", assets.Sprite(MakeUpArtKeys.PaletteButton(kit.Layer, i)), Centre, new Vector2(first + (step * i), -30), new Vector2(140, 140), common);
            // Tap and hold pass the same colour index, which is also the button's place in the
            // returned array.
            button.OnClick.Bind(kit.Tap, i);
            button.GameObject.AddComponent<ButtonLongPress>().onLongPress.Bind(kit.Hold, i);
            buttons[i] = button.GameObject;
        }

        return buttons;
    }
}
