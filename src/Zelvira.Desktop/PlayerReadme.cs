/*
 * Builds the readme in memory and hands it to an OutputFile to be put in place. The public Write
 * calls Text, which runs the private Write once per game language over one shared StringBuilder.
 * The helpers only append to that builder, so the order of the calls is the order of the page.
 * Prose and list items go through Wrap, while headings and commands keep their length.
 */
using System.Text;
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;
using static Zelvira.Game.Language.Texts;

namespace Zelvira.Desktop;

/// <summary>
/// The README that comes with a player's download, written from the game's table of texts: the
/// whole of it in English, then in Spanish, then in German, each paragraph wrapped to the width
/// a plain-text editor shows. The packaging script has the program write it (a hidden option).
/// </summary>
internal static class PlayerReadme
{
    public const int Width = 96;

    private const string CodeIndent = "    ";

    public static string Text(DesktopOs os, string version)
    {
        var text = new StringBuilder();
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            // The text before ends its last line itself, so these two leave two empty lines
            // between languages and none at the top.
            if (text.Length > 0) text.Append('\n').Append('\n');
            Write(text, os, version, language);
        }

        return text.ToString();
    }

    public static int Write(OutputFile output, DesktopOs os, string version, ILog log)
    {
        try
        {
            // The path handed in is a temporary one, not output.Path; Text runs inside the
            // callback, before that file is opened.
            output.Write(path => File.WriteAllText(path, Text(os, version)));
            Console.WriteLine($"readme written: {output.Path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot write the readme {output.Path}: {e.Message}");
            return 1;
        }
    }

    private static void Write(StringBuilder text, DesktopOs os, string version, GameLanguage language)
    {
        string Say(TextRow row) => row.In(language);
        // Only Windows is told apart: macOS gets the Linux wording, commands and places.
        var windows = os == DesktopOs.Windows;
        Heading(text, (windows ? ReadmeTitleWindows : ReadmeTitleLinux).Format(language, version), '=');
        text.Append('\n');
        Paragraph(text, Say(ReadmeIntro));
        Paragraph(text, Say(ReadmeLanguage));

        Heading(text, Say(ReadmeStart), '-');
        if (windows)
        {
            Paragraph(text, Say(ReadmeStartWindows));
        }
        else
        {
            Paragraph(text, Say(ReadmeStartLinux));
            Paragraph(text, Say(ReadmeMenuEntry));
            Code(text, "sh install.sh");
            Paragraph(text, Say(ReadmeMenuEntryDone));
        }

        Heading(text, Say(ReadmeWhere), '-');
        TextRow[] places = windows
            ? [ReadmeSavesWindows, ReadmeScreenshotsWindows, ReadmeLogWindows, ReadmeCacheWindows]
            : [ReadmeSavesLinux, ReadmeScreenshotsLinux, ReadmeLooksLinux, ReadmeLogLinux, ReadmeCacheLinux];
        // Wrap adds no empty line, which keeps the items together; the one after the list is
        // appended separately.
        foreach (var place in places) Wrap(text, Say(place), "- ", "  ");
        text.Append('\n');

        Heading(text, Say(ReadmeUninstall), '-');
        if (windows)
        {
            Paragraph(text, Say(ReadmeUninstallWindows));
        }
        else
        {
            Code(text, "sh ~/.local/lib/zelvira/install.sh --uninstall", Say(ReadmeUninstallFromHere));
            Paragraph(text, Say(ReadmeUninstallLinux));
        }

        Wrap(text, Say(ReadmeFontLicence), "", "");
    }

    private static void Heading(StringBuilder text, string heading, char underline) =>
        text.Append(heading).Append('\n').Append(underline, heading.Length).Append('\n');

    private static void Paragraph(StringBuilder text, string paragraph)
    {
        Wrap(text, paragraph, "", "");
        text.Append('\n');
    }

    /// <summary>
    /// Lines are not wrapped, since a break would split a command in two.
    /// </summary>
    private static void Code(StringBuilder text, params string[] lines)
    {
        foreach (var line in lines) text.Append(CodeIndent).Append(line).Append('\n');
        text.Append('\n');
    }

    /// <summary>Breaks the paragraph between words into lines of at most <see cref="Width"/> characters; a word longer than that keeps a line of its own.</summary>
    private static void Wrap(StringBuilder text, string paragraph, string first, string rest)
    {
        var line = new StringBuilder(first);
        // Tells whether the line has a word yet; its length cannot, as it may already hold "- " or
        // the indent. Without it a word too long for the width would leave a bare prefix on a line
        // before it.
        var empty = true;
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The 1 is the space: after 90 characters a word of 5 still fits (96), one of 6 starts
            // a new line.
            if (!empty && line.Length + 1 + word.Length > Width)
            {
                text.Append(line).Append('\n');
                line.Clear().Append(rest);
                empty = true;
            }

            if (!empty) line.Append(' ');
            line.Append(word);
            empty = false;
        }

        text.Append(line).Append('\n');
    }
}
