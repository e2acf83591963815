using Zelvira.Art;
using Zelvira.Game.Remote;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Tests.Layout;

/// <summary>
/// Walks a run through every screen a player meets, as a player does, and stops on each one
/// settled: the home screen, the grown-ups' gate with each of its questions, the selection under its banner, every tool page of the spa and the
/// make-up, the lens list, each dress-up category's panel on both pages of the bar, the ready
/// scene, and in every stage the open menu, its settings panel, the screenshot panel and, once shared, the panel
/// saying where the picture went; then the gallery's grid, a look's full view, and the grid with
/// its undo after a delete.
/// </summary>
internal static class LayoutTour
{
    private const float Settle = 1.2f;

    /// <summary>Yields the name of each screen once it stands; the caller reads the screen before asking for the next.</summary>
    public static IEnumerable<string> Visit(GameRun run)
    {
        // The banner comes only once the settings have loaded; it is part of every screen from the selection on.
        APIManager.IsAPILoad = true;
        Settled(run);
        yield return "home";
        foreach (var state in Gates(run)) yield return state;

        Tap(run, "PlayButton");
        yield return "selection";

        Tap(run, "SpaButton");
        yield return "spa page 0";
        for (var page = 1; page < SpaPageCount; page++)
        {
            Tap(run, "SpaNextPageButton");
            yield return $"spa page {page}";
        }

        foreach (var state in Menu(run, "spa")) yield return state;

        Tap(run, "NextButton");
        yield return "make-up page 0";
        Tap(run, "LensPanelButton");
        yield return "make-up lens list";
        Tap(run, "LensPanelClose");
        for (var page = 1; page < Scenes.MakeUpToolPagesData.PageCount; page++)
        {
            Tap(run, "ToolPageNext");
            yield return $"make-up page {page}";
        }

        foreach (var state in Menu(run, "make-up")) yield return state;

        Tap(run, "NextButton");
        var bar = run.Find<ScrollSnapRect>("CategoryBar");
        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            var page = (int)category / Scenes.DressUpBarData.ButtonsPerPage;
            if (bar.CurrentPage != page)
            {
                bar.LerpToPage(page);
                Assert.True(run.Host.StepUntil(() => !bar.IsGliding, 300));
            }

            Tap(run, $"{category}CategoryButton");
            yield return $"dress-up {category} (bar page {page})";
        }

        foreach (var state in Menu(run, "dress-up")) yield return state;

        Tap(run, "NextButton");
        yield return "ready";
        Tap(run, "MenuButton");
        Tap(run, "ScreenshotButton");
        Tap(run, "ShareButton");
        Assert.True(Done(run, () => run.World.Find("SaveToPicturesButton") != null));
        Tap(run, "SaveToPicturesButton");
        Settled(run);
        yield return "ready screenshot panel, shared and saved";

        // Four looks kept, so the gallery's grid has a second row.
        run.Host.StepSeconds(Game.Showcase.ScreenShotAndShare.CloseDelaySeconds);
        Tap(run, "TapClosePanel");
        Tap(run, "MenuCloseButton");
        for (var i = 1; i <= 4; i++)
        {
            Tap(run, "SaveLookButton");
            Assert.True(Done(run, () => run.Log.Lines.Count(l => l.Contains("look kept: ", StringComparison.Ordinal)) == i));
        }

        Tap(run, "MenuButton");
        Tap(run, "HomeButton");
        Tap(run, "AlertButton0");
        Tap(run, "GalleryButton");
        yield return "gallery grid";
        Tap(run, "LookThumb0");
        yield return "gallery full view";
        Tap(run, "DeleteLookButton");
        Tap(run, "AlertButton0");
        yield return "gallery grid after a delete";
    }

    private static int SpaPageCount => Scenes.SpaToolPanelData.Pages.Length;

    /// <summary>The grown-ups' gate in front of rating, asked until it has shown both its questions.</summary>
    private static IEnumerable<string> Gates(GameRun run)
    {
        var seen = new HashSet<Game.Engagement.Gate.GateKind>();
        for (var tries = 0; tries < 20 && seen.Count < 2; tries++)
        {
            Tap(run, "RateButton");
            Tap(run, "AlertButton0");
            if (seen.Add(run.Gate.Kind)) yield return $"parental gate ({run.Gate.Kind})";
            run.Host.Key(Engine.Input.Key.Escape);
            Settled(run);
        }

        Assert.Equal(2, seen.Count);
    }

    /// <summary>The stage's menu open, then its screenshot panel.</summary>
    private static IEnumerable<string> Menu(GameRun run, string stage)
    {
        Tap(run, "MenuButton");
        yield return $"{stage} menu";
        Tap(run, "SettingsButton");
        yield return $"{stage} settings";
        Tap(run, "SettingsCloseButton");
        Tap(run, "ScreenshotButton");
        yield return $"{stage} screenshot panel";
        // The panel takes a tap outside the picture only a moment after it opened.
        run.Host.StepSeconds(Game.Showcase.ScreenShotAndShare.CloseDelaySeconds);
        Tap(run, "TapClosePanel");
        Assert.Null(run.World.Find("ScreenshotPanel"));
        Tap(run, "MenuCloseButton");
    }

    private static void Tap(GameRun run, string name)
    {
        run.Tap(name);
        Settled(run);
    }

    private static void Settled(GameRun run) => run.Host.StepSeconds(Settle);

    /// <summary>Steps until work off the main thread (the picture's file) has come back.</summary>
    private static bool Done(GameRun run, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            Thread.Sleep(2);
            run.Host.Step();
        }

        return true;
    }
}
