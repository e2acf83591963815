/*
 * Checks the row of six make-up tool pages: how a swipe or a button chooses a page, how the
 * stage's introduction hands over to paging, and what arriving on a page resets. Swipes are played
 * frame by frame because both their speed and their length decide the result. A page counts as
 * chosen as soon as the finger lifts, while the content glides there afterwards, so tests wait
 * before they read positions. The page is also kept in the static
 * PlayerManagment.MakeUpSelectedIndex, which lets the stage reopen where it was left.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.MakeUp;

public sealed class ToolPageTests
{
    // At 768 x 1024 one window pixel is two layout units; the pages are 1536 units wide.
    private const float UnitsPerPixel = 2f;
    private const int PageWidth = 1536;

    private static Vector2 ContentAt(MakeUpRun m) => m.Pages.GetComponent<ScrollRect>()!.Content!.AnchoredPosition;

    /// <summary>The content's position that shows a page: the pages' row is centred on page 2.5.</summary>
    private static float PageX(int page) => (2.5f - page) * PageWidth;

    /// <summary>
    /// A quick swipe turns one page when it is longer than 100 units but shorter than a page; any
    /// other swipe goes to the nearest page, limited to 0 to 5. For example, 900 units slowly from
    /// page 2 passes the half-way mark of 768 and ends on 3, while 150 units slowly falls back to
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(2, 150, 0.1f, 3)]     // a quick flick turns the page though it moved a tenth of it
    [InlineData(2, -150, 0.1f, 1)]
    [InlineData(2, 150, 0.4f, 2)]     // slow: the nearest page
    [InlineData(2, 100, 0.1f, 2)]     // exactly the distance is not past it
    [InlineData(2, 1536, 0.1f, 3)]    // a whole page is not a flick: the nearest page
    [InlineData(2, 900, 0.5f, 3)]     // slow but past half way
    [InlineData(0, -300, 0.1f, 0)]    // outward on the first page
    [InlineData(5, 300, 0.1f, 5)]     // outward on the last page
    [InlineData(2, 768, 0.5f, 2)]     // half way between two pages: the lower one
    public void A_swipe_settles_on_the_page_its_speed_and_distance_choose(int from, int units, float seconds, int expected)
    {
        var m = new MakeUpRun();
        m.OpenPage(from);
        var start = m.At("ToolPages");

        m.Host.Down(start);
        // The first 10 pixels get the drag going, and the swipe's length is counted from there.
        // Without them the row with exactly 100 units would not test the limit.
        m.MoveTo(start + new Vector2(-10, 0));
        // At 60 frames a second, 0.1 seconds gives 5 frames and 0.4 gives 23; at least one frame
        // is kept so that the move takes place.
        var frames = Math.Max(1, (int)MathF.Round(seconds * 60) - 1);
        // Dragging left leads to higher pages, so positive units are subtracted. 150 units are 75
        // window pixels.
        m.MoveTo(start + new Vector2(-10 - (units / UnitsPerPixel), 0), frames);
        m.Host.Up();

        // The page is already decided at the release, before the glide has run.
        Assert.Equal(expected, m.Pages.CurrentPage);
        Assert.True(m.Host.StepUntil(() => !m.Pages.IsGliding, 300));
        // Page 3 must end at exactly (2.5 - 3) × 1536 = -768, with nothing left over from the
        // glide.
        Assert.Equal(new Vector2(PageX(expected), 0), ContentAt(m));
        Assert.Equal(expected, PlayerManagment.MakeUpSelectedIndex);
    }

    [Fact]
    public void Entering_the_stage_plays_the_introduction_before_paging_is_enabled()
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("MakeUpButton");
        var pages = ScrollSnapRect.Instance!;
        var bar = pages.scrollbar!;

        Assert.False(ScrollSnapRect.IsScroll);
        Assert.Null(run.World.Find("PageDots"));
        run.Host.StepSeconds(0.05f);
        Assert.True(bar.Value > 0.9f, "the introduction starts from the far end");
        // The last page sits at -3840. The 400 units above it allow for the distance the
        // introduction has covered in its first 0.05 seconds.
        Assert.InRange(pages.GetComponent<ScrollRect>()!.Content!.AnchoredPosition.X, PageX(5), PageX(5) + 400);

        run.Host.StepSeconds(0.5f);
        Assert.False(ScrollSnapRect.IsScroll);
        // Half a second later the bar must be between its ends, which shows a gradual run and not
        // a jump.
        Assert.InRange(bar.Value, 0.05f, 0.95f);

        Assert.True(run.Host.StepUntil(() => ScrollSnapRect.IsScroll, 120));
        Assert.Equal(0, bar.Value);
        Assert.NotNull(run.World.Find("PageDots"));
        Assert.Equal(Color.FromBytes(111, 111, 111, 180), run.Find<Image>("PageDot0").Color);
        Assert.Equal(0, pages.GetNearestPage());
    }

    [Fact]
    public void Previous_reopens_the_page_the_stage_was_left_on_without_the_introduction()
    {
        var m = new MakeUpRun();
        m.Run.Tap("ToolPageNext");
        m.Run.Tap("ToolPageNext");
        m.Run.Tap("ToolPageNext");
        m.Host.StepSeconds(1);
        Assert.Equal(3, PlayerManagment.MakeUpSelectedIndex);

        m.Run.Tap("NextButton");
        m.Run.Tap("PreviousButton");

        Assert.Equal("MakeUpScene", m.Run.Scene);
        var pages = ScrollSnapRect.Instance!;
        // One frame is stepped so that the reopened stage can place its content before the
        // position is read.
        m.Host.Step();
        Assert.Equal(new Vector2(PageX(3), 0), pages.GetComponent<ScrollRect>()!.Content!.AnchoredPosition);
        Assert.NotNull(m.World.Find("PageDots"));
        Assert.Equal(Color.FromBytes(111, 111, 111, 180), m.Find<Image>("PageDot3").Color);
        Assert.Equal(Color.FromBytes(255, 255, 255, 180), m.Find<Image>("PageDot0").Color);
        // The eraser of page 3 shows that reopening also ran the arrival on that page, not just
        // the scroll position.
        Assert.NotNull(m.World.Find("EyeLinerEraser"));
        // No introduction runs it back to the first page.
        m.Host.StepSeconds(1.5f);
        Assert.Equal(new Vector2(PageX(3), 0), pages.GetComponent<ScrollRect>()!.Content!.AnchoredPosition);

        // Next enters it fresh: the first page, after the introduction.
        m.Run.Tap("PreviousButton");
        m.Run.Tap("NextButton");
        Assert.Equal("MakeUpScene", m.Run.Scene);
        m.WaitForTheIntroduction();
        Assert.Equal(0, ScrollSnapRect.Instance!.GetNearestPage());
    }

    [Theory]
    [InlineData(0, null, true)]
    [InlineData(1, "BlushEraser", false)]
    [InlineData(2, "EyeShadowEraser", false)]
    [InlineData(3, "EyeLinerEraser", false)]
    [InlineData(4, "LipstickEraser", false)]
    [InlineData(5, null, false)]
    public void Each_page_shows_its_own_eraser_and_only_the_first_keeps_the_lens_panel(int page, string? eraser, bool lensPanelStays)
    {
        var m = new MakeUpRun();
        // The panel is opened first, so its absence afterwards can only come from the change of
        // page.
        m.Run.Tap("LensPanelButton");
        Assert.NotNull(m.World.Find("LensPanel"));

        m.OpenPage(page);

        string[] erasers = ["BlushEraser", "EyeShadowEraser", "EyeLinerEraser", "LipstickEraser"];
        // The whole list is compared, so an eraser left over from another page fails the test as
        // well as a missing one.
        Assert.Equal(eraser is null ? [] : [eraser], erasers.Where(e => m.World.Find(e) != null));
        Assert.Equal(lensPanelStays, m.World.Find("LensPanel") != null);
        Assert.Equal(page, PlayerManagment.MakeUpSelectedIndex);
    }

    [Fact]
    public void The_page_buttons_step_one_page_and_stop_at_the_ends()
    {
        var m = new MakeUpRun();
        m.Run.Tap("ToolPagePrevious");
        m.Host.StepSeconds(1);
        Assert.Equal(0, m.Pages.CurrentPage);

        // Seven taps are two more than the five steps from first to last page. They come without
        // waiting for a glide to finish, so quick taps have to add up too.
        for (var i = 0; i < 7; i++) m.Run.Tap("ToolPageNext");
        m.Host.StepSeconds(1);
        Assert.Equal(5, m.Pages.CurrentPage);
        Assert.Equal(new Vector2(PageX(5), 0), ContentAt(m));
    }

    [Fact]
    public void Every_arrival_puts_the_make_up_tools_back_also_on_the_page_a_drag_started_from()
    {
        var m = new MakeUpRun();
        m.OpenPage(1);
        var brush = m.Find<Image>("BlushBrush").Transform;
        // Taken before a colour is chosen, because the choice moves the brush away from here.
        var start = brush.AnchoredPosition;
        m.Run.Tap("BlushColour2");
        m.Host.StepSeconds(1);
        Assert.Equal(2, MakeUpRun.Blush.CIndex);
        Assert.Null(m.World.Find("BlushColour2"));
        Assert.NotEqual(start, brush.AnchoredPosition);

        var at = m.At("ToolPages");
        m.Host.Down(at);
        // 30 pixels are 60 units, too short for a flick and far from half a page, so the drag
        // settles on page 1 where it began.
        m.MoveTo(at + new Vector2(-30, 0), 20);
        m.Host.Up();
        m.Host.StepSeconds(0.5f);

        Assert.Equal(1, m.Pages.CurrentPage);
        Assert.Equal(-1, MakeUpRun.Blush.CIndex);
        Assert.NotNull(m.World.Find("BlushColour2"));
        Assert.Equal(start, brush.AnchoredPosition);
        Assert.False(MakeUpRun.Blush.IsActiveChicksBrush);
    }

    [Fact]
    public void A_view_without_pages_ignores_paging()
    {
        var m = new MakeUpRun();
        var view = m.World.CreateObject("EmptyView");
        var scroll = view.AddComponent<ScrollRect>();
        // The content object has no children, which leaves the view with a page count of zero.
        scroll.Content = view.CreateChild("NoPages").Transform;
        var empty = view.AddComponent<ScrollSnapRect>();
        m.Host.Step();

        // Stepping, setting and gliding are each tried, with targets above and below the range;
        // none may throw or start a glide.
        empty.NextScreen();
        empty.SetPage(3);
        empty.LerpToPage(-2);
        m.Host.Step(3);

        Assert.Equal(0, empty.PageCount);
        Assert.Equal(0, empty.GetNearestPage());
        Assert.False(empty.IsGliding);
    }
}
