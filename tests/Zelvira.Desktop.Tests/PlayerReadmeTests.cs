/*
 * Checks the readme made for players on each desktop system, in its wording and its layout. The
 * first test walks through the text once, language by language, and looks for each title and
 * paragraph after the one before. The second looks at the single lines: their width, leftover
 * placeholders, heading underlines and the install command.
 */
using System.Text.RegularExpressions;
using Zelvira.Game.Language;
using static Zelvira.Game.Language.Texts;

namespace Zelvira.Desktop.Tests;

public sealed partial class PlayerReadmeTests
{
    /// <summary>
    /// The order of the rows is part of the test: it is the order in which the paragraphs must
    /// appear for that system.
    /// </summary>
    public static TheoryData<DesktopOs, TextRow[]> Systems => new()
    {
        {
            DesktopOs.Linux,
            [ReadmeIntro, ReadmeLanguage, ReadmeStart, ReadmeStartLinux, ReadmeMenuEntry, ReadmeMenuEntryDone, ReadmeWhere, ReadmeSavesLinux,
                ReadmeScreenshotsLinux, ReadmeLooksLinux, ReadmeLogLinux, ReadmeCacheLinux, ReadmeUninstall, ReadmeUninstallFromHere, ReadmeUninstallLinux, ReadmeFontLicence]
        },
        {
            DesktopOs.Windows,
            [ReadmeIntro, ReadmeLanguage, ReadmeStart, ReadmeStartWindows, ReadmeWhere, ReadmeSavesWindows, ReadmeScreenshotsWindows,
                ReadmeLogWindows, ReadmeCacheWindows, ReadmeUninstall, ReadmeUninstallWindows, ReadmeFontLicence]
        },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void The_readme_says_each_of_its_paragraphs_in_each_language_in_that_order(DesktopOs os, TextRow[] paragraphs)
    {
        var text = PlayerReadme.Text(os, "2.5");
        // Paragraphs are wrapped over several lines, so runs of white space become one space
        // before a paragraph is searched for as a whole.
        var flowing = Spaces().Replace(text, " ");

        // Carried on from one language to the next and not reset, so the languages must also
        // follow in the order of the enum.
        var at = 0;
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            var title = (os == DesktopOs.Windows ? ReadmeTitleWindows : ReadmeTitleLinux).Format(language, "2.5");
            at = flowing.IndexOf(title, at, StringComparison.Ordinal);
            Assert.True(at >= 0, $"no title \"{title}\"");
            foreach (var row in paragraphs)
            {
                var next = flowing.IndexOf(row.In(language), at, StringComparison.Ordinal);
                // Also catches a paragraph that is not found, as -1 is never greater than a
                // position.
                Assert.True(next > at, $"{language}: \"{row.In(language)}\" is missing or out of order");
                at = next;
            }
        }
    }

    [Theory]
    [InlineData(DesktopOs.Linux)]
    [InlineData(DesktopOs.Windows)]
    public void Lines_fit_an_editor_and_commands_and_headings_stand_alone(DesktopOs os)
    {
        var lines = PlayerReadme.Text(os, "2.5").Split('\n');

        // A line may be too long only if it has no space inside, such as a long path, since there
        // is nowhere to break it.
        Assert.All(lines, l => Assert.True(l.Length <= PlayerReadme.Width || !l.Trim().Contains(' '), $"too long: {l}"));
        // An opening brace would be a placeholder that was never filled in.
        Assert.DoesNotContain(lines, l => l.Contains('{') || l.EndsWith(' '));
        // Each heading is underlined to its length.
        for (var i = 1; i < lines.Length; i++)
            if (lines[i].Length > 0 && lines[i].All(c => c is '=' or '-')) Assert.Equal(lines[i - 1].Length, lines[i].Length);
        // Compares whole lines, so the command counts only where it stands alone with its four
        // spaces of indent.
        if (os == DesktopOs.Linux) Assert.Equal(3, lines.Count(l => l == "    sh install.sh"));
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
