using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The category bar between the previous and next buttons: two pages that swipe and snap, the
/// clothes first (dress, head covering, necklace, bindi), then nose ring, earrings and sword, with
/// a dot per page. Each category button (<c>DressCategoryButton</c>, …) opens its side panel.
/// </summary>
internal static class DressUpBarData
{
    public const int ButtonsPerPage = 4;
    /// <summary>
    /// Four buttons at ButtonStep fill a page exactly (4 × 240 = 960), so this width, the step and
    /// ButtonsPerPage have to change together.
    /// </summary>
    private const float PageWidth = 960f;
    private const float BarHeight = 240f;
    private const float ButtonStep = 240f;
    private const float ButtonSize = 210f;

    private static readonly Color DotColour = Color.FromBytes(255, 255, 255, 180);

    /// <summary>
    /// Rounds up, so a last page that is only partly filled still counts: seven categories give (7
    /// + 4 - 1) / 4 = 2 pages, where plain division would give 1.
    /// </summary>
    public static int PageCount => (Enum.GetValues<DressUpCategory>().Length + ButtonsPerPage - 1) / ButtonsPerPage;

    public static ScrollSnapRect Build(GameObject canvas, GameAssets assets, CommonScript common, BottomToolSelection bar)
    {
        var view = canvas.Child("CategoryBar", Bottom, new Vector2(0, 200), new Vector2(PageWidth, BarHeight));
        view.AddImage(null, Color.Clear);
        view.AddComponent<RectMask>();
        var pageCount = PageCount;
        // The page scroller lays the pages out along the content, which spans the bar's height.
        var content = view.CreateChild("CategoryPages").Transform;
        content.AnchorMin = new Vector2(0.5f, 0);
        content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = Centre;

        var categories = Enum.GetValues<DressUpCategory>();
        for (var p = 0; p < pageCount; p++)
        {
            var page = content.GameObject.Child($"CategoryPage{p}", Centre, Vector2.Zero, new Vector2(PageWidth, BarHeight));
            var first = p * ButtonsPerPage;
            var onPage = Math.Min(ButtonsPerPage, categories.Length - first);
            for (var k = 0; k < onPage; k++)
            {
                var category = categories[first + k];
                var at = new Vector2((k - ((onPage - 1) / 2f)) * ButtonStep, 0);
                var button = Button(page, $"{category}CategoryButton", assets.Sprite(DressUpArtKeys.CategoryButton(category)), Centre, at, new Vector2(ButtonSize, ButtonSize), common);
                button.OnClick.Bind(bar.ToolSelection, (int)category);
                bar.CategoryButtons.Add(button.GameObject);
            }
        }

        // The ring round the chosen category; the bar moves it onto the button chosen.
        // It waits on the first button, not among the pages the scroller lays out.
        var mark = bar.CategoryButtons[0].Child("ChosenCategoryMark", Centre, Vector2.Zero, new Vector2(ButtonSize, ButtonSize));
        mark.AddImage(assets.Sprite(InterfaceArtKeys.ChosenRing), raycastTarget: false);
        mark.SetActive(false);
        bar.ChosenMark = mark;
        bar.MarkMargin = new Vector2(BarHeight - 8 - ButtonSize, BarHeight - 8 - ButtonSize);

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = false;
        var track = view.Child("CategoryScrollbar", Bottom, new Vector2(0, 4), new Vector2(PageWidth, 8));
        var scrollbar = track.AddComponent<Scrollbar>();
        scroll.HorizontalScrollbar = scrollbar;

        var snap = view.AddComponent<ScrollSnapRect>();
        snap.Stage = new DressUpPages();
        snap.startingPage = 0;
        snap.scrollbar = scrollbar;
        var dots = canvas.Child("CategoryPageDots", Bottom, new Vector2(0, 52), new Vector2(pageCount * 70, 48));
        var indicator = new Image[pageCount];
        for (var p = 0; p < pageCount; p++)
            indicator[p] = Picture(dots, $"CategoryPageDot{p}", assets.Sprite(ShellArtKeys.PageDotOff), Centre, new Vector2((p - ((pageCount - 1) / 2f)) * 70, 0), new Vector2(40, 40));
        foreach (var dot in indicator) dot.Color = DotColour;
        snap.PivotIndicator = indicator;
        snap.PivotPanel = dots;
        return snap;
    }
}
