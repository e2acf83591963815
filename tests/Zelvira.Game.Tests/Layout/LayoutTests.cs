using System.Numerics;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Layout;

/// <summary>Every screen of the game, at the window sizes players use, portrait and landscape.</summary>
public sealed class LayoutTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvira-layout-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(600, 800)]
    [InlineData(768, 1024)]
    [InlineData(810, 1080)]
    [InlineData(1024, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_control_sits_on_its_panel_inside_the_window_apart_from_the_others_and_big_enough_to_press(int width, int height)
    {
        var run = new GameRun(new HeadlessGameOptions
        {
            Width = width,
            Height = height,
            DataDirectory = Path.Combine(folder, "data"),
            // The panel's notes as a desktop writes them, long paths included.
            ShareSheet = _ => new MemoryShareSheet
            {
                Answer = new(Path.Combine(folder, "data", "screenshot.jpg"), null),
                CanSaveToPictures = true,
                SaveAnswer = new(Path.Combine(folder, "pictures", "Zelvira", "zelvira-2026-03-14_10-00-00.jpg"), null),
            },
        });

        var faults = new List<string>();
        foreach (var screen in LayoutTour.Visit(run))
            faults.AddRange(ScreenLayout.Faults(run.World).Select(f => $"{screen}: {f}"));

        Assert.True(faults.Count == 0, $"{faults.Count} faults at {width}x{height}:\n{string.Join("\n", faults)}");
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
        Assert.Empty(ScreenLayout.Faults(run.World));

        var target = run.World.Find(control)!.Transform;
        switch (fault)
        {
            case "card cut to its lower half":
                var card = run.World.Find("MenuCard")!.Transform;
                card.SizeDelta = new Vector2(card.SizeDelta.X, card.SizeDelta.Y / 2);
                card.AnchoredPosition -= new Vector2(0, card.SizeDelta.Y / 2);
                break;
            case "menu button half out of the window":
                run.Tap("MenuCloseButton");
                target.AnchoredPosition += new Vector2(target.SizeDelta.X, 0);
                break;
            case "reset over home":
                target.AnchoredPosition = run.World.Find("HomeButton")!.Transform.AnchoredPosition + new Vector2(60, 0);
                break;
            case "volume button shrunk":
                target.SizeDelta = new Vector2(80, 80);
                break;
            default:
                target.SizeDelta = new Vector2(900, target.SizeDelta.Y);
                break;
        }

        run.Host.Step();
        var faults = ScreenLayout.Faults(run.World);
        Assert.Contains(faults, f => f.Contains(control, StringComparison.Ordinal) && f.Contains(expected, StringComparison.Ordinal));
    }
}
