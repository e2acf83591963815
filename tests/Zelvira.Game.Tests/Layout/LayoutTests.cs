/*
 * Walks a run through the game's screens at each window size and language and gathers what three
 * checkers report: ScreenLayout for the controls, LabelFit for text against its box and fonts,
 * LabelLanguage for text missing from the table. The checkers read the live world, so they have to
 * run inside the tour's loop while that screen is up. The two later theories test the checkers
 * themselves: they start from a screen with no faults, spoil one thing, step a frame and expect
 * the matching message.
 */
using System.Numerics;
using Zelvira.Game.Language;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Layout;

/// <summary>Every screen of the game, at the window sizes players use, portrait and landscape, in each of its languages.</summary>
public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Runs from portrait through square to landscape. Six sizes in three languages make 18 cases.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(600, 800), (768, 1024), (810, 1080), (1024, 1024), (1280, 720), (1920, 1080)];

    /// <summary>
    /// xUnit builds a new instance for each test case, so each has a folder of its own, which
    /// Dispose removes with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zelvira-layout-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<int, int, GameLanguage> SizesAndLanguages()
    {
        var cases = new TheoryData<int, int, GameLanguage>();
        foreach (var language in Enum.GetValues<GameLanguage>())
            foreach (var (width, height) in Sizes) cases.Add(width, height, language);
        return cases;
    }

    [Theory]
    [MemberData(nameof(SizesAndLanguages))]
    public void Every_control_sits_on_its_panel_inside_the_window_apart_from_the_others_and_big_enough_to_press_and_every_label_fits_in_the_language(int width, int height, GameLanguage language)
    {
        // One set of faces serves the whole tour and is disposed with the test.
        using var faces = LabelFit.Faces();
        var run = new GameRun(new HeadlessGameOptions
        {
            Width = width,
            Height = height,
            LanguageForRun = language,
            DataDirectory = Path.Combine(folder, "data"),
            // The panel's notes as a desktop writes them, long paths included.
            ShareSheet = _ => new MemoryShareSheet
            {
                Answer = new(Path.Combine(folder, "data", "screenshot.jpg"), null),
                CanSaveToPictures = true,
                SaveAnswer = new(Path.Combine(folder, "pictures", "Zelvira", "zelvira-2026-03-14_10-00-00.jpg"), null),
            },
        });

        // Faults are collected over the whole tour, so one failure lists all the screens that need
        // work.
        var faults = new List<string>();
        foreach (var screen in LayoutTour.Visit(run))
        {
            faults.AddRange(ScreenLayout.Faults(run.World).Select(f => $"{screen}: {f}"));
            faults.AddRange(LabelFit.Faults(run.World, faces).Select(f => $"{screen}: {f}"));
            faults.AddRange(LabelLanguage.Faults(run.World, language).Select(f => $"{screen}: {f}"));
        }

        // The count includes repeats, while the list below it shows each distinct message once.
        Assert.True(faults.Count == 0, $"{faults.Count} faults at {width}x{height} in {language}:\n{string.Join("\n", faults.Distinct())}");
    }

    /// <summary>The check itself: each kind of fault, made on purpose in the spa's open menu, is reported.</summary>
    [Theory]
    [InlineData("card cut to its lower half", "HomeButton", "leaves its panel MenuCard")]
    [InlineData("menu button half out of the window", "MenuButton", "leaves the window")]
    [InlineData("reset over home", "ResetButton", "overlaps")]
    [InlineData("volume button shrunk", "MusicVolumeUp", "under a fingertip")]
    [InlineData("title over the close button", "MenuTitle", "overlaps MenuCloseButton")]
    public void A_control_out_of_place_is_reported(string fault, string control, string expected)
    {
        var run = new GameRun();
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Tap("MenuButton");
        // The volumes sit in the settings panel over the menu.
        if (control.Contains("Volume", StringComparison.Ordinal)) run.Tap("SettingsButton");
        // The screen must start without faults, or the one found at the end might not come from
        // the change made here.
        Assert.Empty(ScreenLayout.Faults(run.World));

        var target = run.World.Find(control)!.Transform;
        switch (fault)
        {
            case "card cut to its lower half":
                var card = run.World.Find("MenuCard")!.Transform;
                // Halving the height and then moving down by half the new height keeps the lower
                // half, given a centred pivot: 800 becomes 400, moved down 200, and so covers -400
                // to 0 around the old centre. The next line reads the height already halved, so
                // the order matters.
                card.SizeDelta = new Vector2(card.SizeDelta.X, card.SizeDelta.Y / 2);
                card.AnchoredPosition -= new Vector2(0, card.SizeDelta.Y / 2);
                break;
            case "menu button half out of the window":
                run.Tap("MenuCloseButton");
                // A shift by its own width is enough to carry the button across the window's edge.
                target.AnchoredPosition += new Vector2(target.SizeDelta.X, 0);
                break;
            case "reset over home":
                // Sixty units to the side, so the two buttons overlap in part and do not coincide.
                target.AnchoredPosition = run.World.Find("HomeButton")!.Transform.AnchoredPosition + new Vector2(60, 0);
                break;
            case "volume button shrunk":
                target.SizeDelta = new Vector2(80, 80);
                break;
            // The title case lands here, as would any fault name without a case of its own.
            default:
                target.SizeDelta = new Vector2(900, target.SizeDelta.Y);
                break;
        }

        // One frame lets the changed transforms take effect before they are measured.
        run.Host.Step();
        var faults = ScreenLayout.Faults(run.World);
        // Both fragments must stand in the same message, so an unrelated fault on another control
        // does not count.
        Assert.Contains(faults, f => f.Contains(control, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal));
    }

    /// <summary>The label checks themselves: each kind of fault, made on purpose on the German selection screen, is reported.</summary>
    [Theory]
    [InlineData("English left in", "Heading", "Choose a stage", 96, "is no text of the table in German")]
    [InlineData("a text of nobody's table", "Heading", "Wähle eine Bühne", 96, "is no text of the table in German")]
    [InlineData("too wide for one line and too long for two", "Heading", "Wähle eine Station", 200, "line(s)")]
    [InlineData("a word wider than its box", "SpaButtonName", "Gesichtspflegestation", 48, "breaks a word")]
    [InlineData("a character the fonts lack", "Heading", "Wähle eine Station \u4E2D", 96, "cannot draw")]
    public void A_label_left_untranslated_or_not_fitting_is_reported(string fault, string label, string value, float size, string expected)
    {
        using var faces = LabelFit.Faces();
        var run = new GameRun(new HeadlessGameOptions { LanguageForRun = GameLanguage.German });
        run.Tap("PlayButton");
        // Lets the selection screen settle, so that the checks for a clean start see it at rest.
        run.Host.StepSeconds(1.2f);
        Assert.Empty(LabelFit.Faults(run.World, faces));
        Assert.Empty(LabelLanguage.Faults(run.World, GameLanguage.German));

        var text = run.Find<Zelvira.Engine.Ui.Text>(label);
        // The label must not write its row again over the fault.
        text.GameObject.GetComponent<TranslatedText>()!.Enabled = false;
        text.Value = System.Text.RegularExpressions.Regex.Unescape(value);
        text.FontSize = size;
        run.Host.Step();

        // LabelFit gives only a label's first fault, in the order missing glyphs, width, broken
        // word, height. Each sample must therefore pass the earlier checks to reach its own: at
        // size 200 the heading has to wrap between whole words before its lines can be reported as
        // too tall.
        var faults = LabelFit.Faults(run.World, faces).Concat(LabelLanguage.Faults(run.World, GameLanguage.German));
        // Messages begin with the object's name, so StartsWith ties the fault to the label that
        // was spoiled.
        Assert.True(faults.Any(f => f.StartsWith(label, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal)), $"{fault}: {string.Join("; ", faults)}");
    }
}
