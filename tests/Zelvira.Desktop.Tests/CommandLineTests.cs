/*
 * Pins down what CommandLine.Parse accepts, its defaults, and the FormatException it throws for
 * anything else. Parsing alone is tested, apart from the data folder, which ResolveDataDir works
 * out from the parsed result.
 */
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;

namespace Zelvira.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void With_no_options_the_game_opens_a_portrait_window_as_an_android_device()
    {
        var line = CommandLine.Parse([]);
        Assert.Equal((768, 1024, RuntimePlatform.Android), (line.Width, line.Height, line.Platform));
        Assert.Null(line.ScriptPath);
    }

    /// <summary>
    /// Letter case is ignored in the size's separator and in platform names, as "640X960" and "IOS"
    /// show. An option left out keeps its default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--size", "1024x768" }, 1024, 768, RuntimePlatform.Android)]
    [InlineData(new[] { "--size", "640X960", "--platform", "IOS" }, 640, 960, RuntimePlatform.IPhonePlayer)]
    [InlineData(new[] { "--platform", "desktop" }, 768, 1024, RuntimePlatform.Desktop)]
    public void Options_are_read(string[] args, int width, int height, RuntimePlatform platform)
    {
        var line = CommandLine.Parse(args);
        Assert.Equal((width, height, platform), (line.Width, line.Height, line.Platform));
    }

    /// <summary>
    /// Covers unknown options, missing or blank values, sizes that are malformed or out of range,
    /// and a second look file. A look file starting with a dash is refused as an option, and
    /// language codes, unlike platform names, must be in lower case.
    /// </summary>
    [Theory]
    [InlineData("--size", "100x100")]
    [InlineData("--size", "800")]
    [InlineData("--size", "-800x600")]
    [InlineData("--size", "99999x600")]
    [InlineData("--platform", "windows")]
    [InlineData("--colour", "pink")]
    [InlineData("--script")]
    [InlineData("--write-icon")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--script", "")]
    [InlineData("--contact-sheet", "")]
    [InlineData("--write-icon", "")]
    [InlineData("--frame-stats", "")]
    [InlineData("--frame-stats")]
    [InlineData("one.zlook", "two.zlook")]
    [InlineData("-look.zlook")]
    [InlineData("--language", "fr")]
    [InlineData("--language", "DE")]
    [InlineData("--language")]
    public void A_bad_option_is_refused(params string[] args) => Assert.Throws<FormatException>(() => CommandLine.Parse(args));

    /// <summary>
    /// An option's value is consumed with its option, so "800x600" isn't taken for a look file, and
    /// the file may stand between options.
    /// </summary>
    [Theory]
    [InlineData(new[] { "looks/a friend's look.zlook" }, "looks/a friend's look.zlook")]
    [InlineData(new[] { "--size", "800x600", "/tmp/x.zlook", "--platform", "desktop" }, "/tmp/x.zlook")]
    [InlineData(new[] { "--size", "800x600" }, null)]
    public void A_look_file_is_the_one_argument_without_a_dash(string[] args, string? look) => Assert.Equal(look, CommandLine.Parse(args).LookPath);

    /// <summary>
    /// Null means no language was asked for, which differs from asking for English.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--language", "es" }, GameLanguage.Spanish)]
    [InlineData(new[] { "--language", "de", "--size", "800x600" }, GameLanguage.German)]
    [InlineData(new[] { "--language", "en" }, GameLanguage.English)]
    public void A_language_for_the_run_is_read(string[] args, GameLanguage? language) => Assert.Equal(language, CommandLine.Parse(args).Language);

    [Fact]
    public void The_data_folder_follows_the_option_then_the_user_data_folder()
    {
        // A relative folder is resolved to a full path against the current directory.
        Assert.Equal(Path.GetFullPath("some/dir"), CommandLine.Parse(["--data-dir", "some/dir"]).ResolveDataDir());
        // Only the ending is compared, because the folder above it depends on the user and the
        // system.
        Assert.EndsWith(Path.Combine("", "zelvira"), CommandLine.Parse([]).ResolveDataDir(), StringComparison.Ordinal);
    }
}
