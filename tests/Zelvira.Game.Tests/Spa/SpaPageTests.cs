/*
 * Exercises the paging of the spa's tool panel in the real game, opened through SpaRun after the
 * introduction has ended. Pages change by taps on the page buttons, and each check waits for the
 * glide to finish before it reads the selected index, the dots or the icons. Further tests follow
 * what arriving on a page does to the face mask and eye covers, and what survives leaving the
 * scene and coming back.
 */
using System.Numerics;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Spa;

public sealed class SpaPageTests
{
    /// <summary>
    /// Dots are compared with this colour exactly, alpha included, so a change to the selected
    /// dot's look has to be repeated here.
    /// </summary>
    private static readonly Color CurrentDot = Color.FromBytes(111, 111, 111, 180);

    [Fact]
    public void The_panel_is_made_of_four_view_wide_pages_holding_the_painters_icons()
    {
        var spa = new SpaRun();
        var content = spa.Object("SpaToolPages");
        var viewWidth = spa.Object("SpaToolView").Transform.Rect.Width;

        Assert.Equal(4, content.ChildCount);
        for (var i = 0; i < 4; i++) Assert.Equal(viewWidth, content.GetChild(i).Transform.Rect.Width);
        Assert.False(spa.Object("SpaToolView").GetComponent<ScrollRect>()!.Horizontal);
        string[][] icons =
        [
            ["OriginalSoap", "OriginalShower"], ["OriginalBrush", "OriginalCreamShower"],
            ["OriginalSteam", "OriginalPimpleRemover"], ["OriginalEyeBrowRemover", "OriginalCotton"],
        ];
        var painter = spa.Painter;
        GameObjectOnPage(painter.OriginalSoap, 0);
        GameObjectOnPage(painter.OriginalCreamShower, 1);
        GameObjectOnPage(painter.OriginalPimpleRemover, 2);
        GameObjectOnPage(painter.OriginalCotton, 3);
        for (var page = 0; page < 4; page++)
            foreach (var icon in icons[page]) Assert.NotNull(content.GetChild(page).Find(icon));

        // Looks the icon up by name under the page and demands the very same object, so a painter
        // property pointing to a like-named object elsewhere fails.
        void GameObjectOnPage(Zelvira.Engine.Core.GameObject? icon, int page)
        {
            Assert.NotNull(icon);
            Assert.Same(content.GetChild(page).Find(icon.Name), icon);
        }
    }

    [Fact]
    public void The_page_buttons_step_one_page_and_stop_at_both_ends()
    {
        var spa = new SpaRun();
        var dots = ScrollSnapRect.Instance!.PivotIndicator;

        // The spa opens on page 0, so this tap must change nothing; waiting until no glide runs
        // keeps a late change from going unseen.
        spa.Game.Tap("SpaPreviousPageButton");
        spa.Host.StepUntil(() => !ScrollSnapRect.Instance!.IsGliding);
        Assert.Equal(0, PlayerManagment.SpaSelectedIndex);
        for (var page = 1; page <= 3; page++)
        {
            spa.GoToPage(page);
            Assert.Equal(CurrentDot, dots[page].Color);
            Assert.Equal(page, ScrollSnapRect.Instance!.CurrentPage);
        }

        spa.Game.Tap("SpaNextPageButton");
        spa.Host.StepUntil(() => !ScrollSnapRect.Instance!.IsGliding);
        Assert.Equal(3, PlayerManagment.SpaSelectedIndex);
        // The button stays shown on the last page, and the cotton icon lying inside the 768 wide
        // window shows that the view did not run past page 3.
        Assert.True(spa.Object("SpaNextPageButton").ActiveSelf);
        Assert.True(spa.Object("OriginalCotton").Transform.Position.X is > 0 and < 768);
    }

    [Fact]
    public void A_drag_across_the_panel_changes_no_page()
    {
        var spa = new SpaRun();
        var content = spa.Object("SpaToolPages").Transform;
        var before = content.AnchoredPosition;
        var start = spa.At("SpaToolView");

        // Between two icons, where the press reaches the view itself.
        spa.Host.Down(start);
        // Ten moves of 40 carry the finger 400 to the left, and the half second after the lift
        // gives a glide time to show if one was started.
        for (var i = 1; i <= 10; i++) spa.Host.Move(start - new Vector2(i * 40, 0));
        spa.Host.Up();
        spa.Host.StepSeconds(0.5f);

        Assert.Equal(before, content.AnchoredPosition);
        Assert.Equal(0, PlayerManagment.SpaSelectedIndex);
    }

    [Fact]
    public void Arriving_on_the_first_three_pages_clears_the_face_and_the_second_lays_the_covers_out()
    {
        var spa = new SpaRun();
        var covers = EyeCoverScript.Instance!;
        spa.Press("OriginalSoap");
        spa.MoveTo(spa.ScreenOfTexel(270, 560));
        spa.Release();
        // Without this check the transparent texel below would prove nothing, since the soap might
        // never have painted it.
        Assert.NotEqual(0, spa.MaskTexture.GetPixel(270, 560).A);

        spa.GoToPage(1);
        Assert.Equal(Color32.Transparent, spa.MaskTexture.GetPixel(270, 560));
        Assert.True(covers.CoverLeft!.ActiveSelf && covers.CoverRight!.ActiveSelf);
        Assert.False(spa.Painter.IsEyeBlink);

        // One cover is tapped and the other left alone, so the arrival on page 2 must hide covers
        // and eyes without relying on both sides having been handled.
        spa.Game.Tap("CoverLeft");
        spa.GoToPage(2);
        Assert.False(covers.CoverLeft.ActiveSelf || covers.CoverRight.ActiveSelf || covers.EyeLeft!.ActiveSelf || covers.EyeRight!.ActiveSelf);
        Assert.True(spa.Painter.IsEyeBlink);
    }

    [Fact]
    public void The_spa_entered_again_by_previous_reopens_its_page_at_once()
    {
        var spa = new SpaRun();
        spa.GoToPage(2);
        spa.Game.Tap("NextButton");
        Assert.Equal("MakeUpScene", spa.Game.Scene);

        spa.Game.Tap("PreviousButton");

        Assert.Equal("SpaScene", spa.Game.Scene);
        // No wait comes before these checks: the view must already rest on page 2 instead of
        // gliding there from page 0. Instance is read anew because the scene has been loaded
        // again.
        Assert.Equal(2, ScrollSnapRect.Instance!.CurrentPage);
        Assert.False(ScrollSnapRect.Instance.IsGliding);
        Assert.Equal(CurrentDot, ScrollSnapRect.Instance.PivotIndicator[2].Color);
        Assert.True(spa.Object("SpaPageDots").ActiveSelf);
        var steam = spa.Object("OriginalSteam").Transform.Position.X;
        Assert.InRange(steam, 0, 768);
        // No introduction: the view stays on the page.
        spa.Host.StepSeconds(1f);
        Assert.Equal(steam, spa.Object("OriginalSteam").Transform.Position.X);
        Assert.True(ScrollSnapRect.IsScroll);
    }
}
