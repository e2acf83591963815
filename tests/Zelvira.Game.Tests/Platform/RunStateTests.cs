/*
 * Searches the game's assemblies for static fields that keep state and fails with a list of those
 * not accounted for. The search and its rule live in StaticFields; here are its two inputs, the
 * assemblies to look through and the table of fields shared by the whole process. A key in that
 * table is the full type name followed by the field name, with a generic type written by its
 * number of type parameters, as in ScratchArrays`1.pool. Each value gives the reason why no run
 * owns the field.
 */
using System.Reflection;
using Zelvira.Testing.Runs;

namespace Zelvira.Game.Tests.Platform;

/// <summary>The run owns its state: no static field of the game's code holds state of its own (the rule is <see cref="StaticFields"/>).</summary>
public sealed class RunStateTests
{
    /// <summary>What the whole process shares on purpose, and why no run owns it.</summary>
    public static readonly IReadOnlyDictionary<string, string> ProcessWide = new Dictionary<string, string>
    {
        ["Zelvira.Engine.Core.World.current"] = "which world this flow of control runs: the run itself, one per flow",
        ["Zelvira.Engine.Graphics.SceneRenderer.canvases"] = "a scratch list of each thread's own, filled and read within one drawing",
        ["Zelvira.Engine.Graphics.DiscPainter.halfWidthCache"] = "each thread's row widths of the last brush radius: worked out from the radius alone",
        ["Zelvira.Engine.Graphics.DiscPainter.cachedRadius"] = "the radius those row widths belong to",
        ["Zelvira.Engine.Graphics.PixelBlocks.Kept"] = "spare pixel blocks lent out under a lock; what a block held is written over before use",
        ["Zelvira.Engine.Graphics.ScratchArrays`1.pool"] = "scratch arrays lent for a moment's work within one frame; what an array held is written over before use",
        ["Zelvira.Art.ArtBook.Cache"] = "the process's drawn pictures: drawn once, the same for every run, and read before any run starts",
        ["Zelvira.Art.ArtBook.Taken"] = "pictures the process's book handed over for good",
        ["Zelvira.Art.ArtBook.Stored"] = "pictures the process's book knows to be on its disk",
        ["Zelvira.Art.ArtBook.disk"] = "where the process keeps drawn pictures between starts: the host's choice, before the first picture",
        ["Zelvira.Art.SoundBook.Cache"] = "the process's made sounds: made once, the same for every run",
        ["Zelvira.Art.Drawing.Fonts.SansFace"] = "a font face, loaded once for the process",
        ["Zelvira.Art.Drawing.Fonts.SansBoldFace"] = "a font face, loaded once for the process",
        ["Zelvira.Art.Drawing.Fonts.SerifBoldItalicFace"] = "a font face, loaded once for the process",
        ["Zelvira.Game.Remote.SettingsDownload.Network"] = "one HTTP client for the process, as the platform advises: its connections, no run's settings",
        ["Zelvira.Game.Engagement.NotificationScheduleFile.Options"] = "how the schedule is written as JSON: fixed at its first use",
    };

    /// <summary>
    /// One type from each assembly is enough to name it. An assembly missing from this list is not
    /// searched, so a new one holding game code has to be added here.
    /// </summary>
    private static readonly Assembly[] GameAssemblies =
    [
        typeof(Engine.Core.World).Assembly,
        typeof(Art.ArtBook).Assembly,
        typeof(SettingsFormat.SettingsDocumentFormat).Assembly,
        typeof(Game.Platform.ZelviraGame).Assembly,
    ];

    [Fact]
    public void No_static_field_of_the_game_keeps_state_a_run_does_not_own()
    {
        var offending = StaticFields.Offending(GameAssemblies, ProcessWide);

        // The message puts each offending field on its own line, so one failure shows the full
        // list and not just the first.
        Assert.True(offending.Count == 0, $"{offending.Count} static fields keep state of their own:\n{string.Join("\n", offending)}");
    }
}
