/*
 * Checks which addresses UrlOpener opens, how it hands them to the system, and what it logs.
 * RecordingPrograms takes the place of real programs: Started holds what was launched and left
 * alone, Ran holds what was run for its result, and RunAnswer decides that result. The operating
 * system is passed in, so the Linux, Windows and macOS paths can all be tested on one machine. Web
 * pages are started directly, while store and mail addresses on Linux first need a handler to be
 * found.
 */
using System.ComponentModel;
using System.Diagnostics;
using Zelvira.Engine.Platform;

namespace Zelvira.Desktop.Tests;

public sealed class UrlOpenerTests
{
    // Characters a shell would act on, which must reach the opener untouched.
    private const string Page = "https://example.com/page?a=1&b=$(touch x);`id` 'q'";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the recorder and the log
    /// start out empty and exact counts can be asserted.
    /// </summary>
    private readonly RecordingPrograms programs = new();
    private readonly MemoryLog log = new();

    private UrlOpener On(DesktopOs os) => new(os, programs, log);

    [Fact]
    public void On_linux_a_page_goes_to_xdg_open_as_its_one_argument()
    {
        Assert.True(On(DesktopOs.Linux).Open(Page));

        var start = Assert.Single(programs.Started);
        Assert.Equal("xdg-open", start.FileName);
        // With no shell in between and the page as one list entry, its quotes, backticks and
        // ampersand arrive as plain text.
        Assert.False(start.UseShellExecute);
        Assert.Equal([Page], start.ArgumentList);
        Assert.Empty(programs.Ran);
    }

    [Theory]
    [InlineData(DesktopOs.Windows)]
    [InlineData(DesktopOs.MacOs)]
    public void On_windows_and_macos_a_page_goes_to_the_systems_own_opener(DesktopOs os)
    {
        Assert.True(On(os).Open(Page));

        var start = Assert.Single(programs.Started);
        // With shell execution the address itself is the file name, and the system picks the
        // program. The arguments must therefore stay empty.
        Assert.True(start.UseShellExecute);
        Assert.Equal(Page, start.FileName);
        Assert.Empty(start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData(DesktopOs.Linux, "file:///etc/passwd")]
    [InlineData(DesktopOs.Windows, "file:///C:/Windows/System32/calc.exe")]
    [InlineData(DesktopOs.MacOs, "javascript:alert(1)")]
    [InlineData(DesktopOs.Windows, "C:\\Windows\\System32\\calc.exe")]
    [InlineData(DesktopOs.MacOs, "/Applications/Calculator.app")]
    [InlineData(DesktopOs.Linux, "https://example.com/\nsecond")]
    [InlineData(DesktopOs.Windows, "ms-settings:privacy")]
    [InlineData(DesktopOs.Linux, "")]
    public void A_refused_address_never_reaches_any_program(DesktopOs os, string url)
    {
        Assert.False(On(os).Open(url));

        // The refusal has to come before both ways of reaching a program, the plain start and the
        // run that asks for a handler.
        Assert.Empty(programs.Started);
        Assert.Empty(programs.Ran);
        Assert.StartsWith("warn: refused to open", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// On Linux both the exit code and the output count: exit 0 with a blank line means no handler,
    /// and so does exit 1 even though a name was printed.
    /// </summary>
    [Theory]
    // Linux asks xdg-mime which program takes the scheme, then opens it with xdg-open; no exit code: it did not run.
    [InlineData(DesktopOs.Linux, 0, "store.desktop\n", true)]
    [InlineData(DesktopOs.Linux, 0, "\n", false)]
    [InlineData(DesktopOs.Linux, 1, "store.desktop", false)]
    [InlineData(DesktopOs.Linux, null, "", false)]
    // macOS's opener is itself the question: it fails when no application takes the scheme.
    [InlineData(DesktopOs.MacOs, 0, "", true)]
    [InlineData(DesktopOs.MacOs, 1, "", false)]
    [InlineData(DesktopOs.MacOs, null, "", false)]
    public void A_store_address_opens_only_when_a_program_takes_its_scheme(DesktopOs os, int? exit, string output, bool opened)
    {
        const string Store = "market://details?id=com.example.game";
        // A null exit code becomes a null result, which is how a program that could not be run is
        // reported.
        programs.RunAnswer = _ => exit is { } code ? new ProgramResult(code, output) : null;

        Assert.Equal(opened, On(os).Open(Store));

        var asked = Assert.Single(programs.Ran);
        if (os == DesktopOs.Linux)
        {
            Assert.Equal(("xdg-mime", "query default x-scheme-handler/market"), (asked.FileName, string.Join(' ', asked.ArgumentList)));
            Assert.Equal(opened ? 1 : 0, programs.Started.Count);
            if (opened) Assert.Equal([Store], programs.Started[0].ArgumentList);
        }
        else
        {
            // The run that asked was the opening; nothing starts a second time.
            Assert.Equal((Store, true), (asked.FileName, asked.UseShellExecute));
            Assert.Empty(programs.Started);
        }

        // The success line leaves out the query, so the id does not appear in the log. The failure
        // line names only the scheme.
        Assert.Equal(opened ? "info: opened market://details/" : "info: no program on this machine opens market addresses", Assert.Single(log.Lines));
    }

    [Fact]
    public void On_windows_a_scheme_nobody_registered_comes_back_as_not_opened()
    {
        // The recorder notes the start before it throws, so the attempt is still counted below.
        // The exception must end as a false result and one warning, not reach the caller.
        programs.StartFails = new Win32Exception(1155, "No application is associated with the specified file for this operation");

        Assert.False(On(DesktopOs.Windows).Open("itms-apps://itunes.apple.com/app/id1"));

        Assert.Single(programs.Started);
        Assert.StartsWith("warn: could not open itms-apps://itunes.apple.com/app/id1: No application", Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each reason is matched against the end of the log line. The first address has 20 characters
    /// before the 5000 added, hence 5020. Mail field names are compared after decoding and
    /// lowercasing: CC is reported as 'cc', and att%61ch, where %61 is the letter a, as 'attach'.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "https://example.com/" + new string('a', 5000), "it is 5020 characters long, over the 4096 allowed" },
        { " https://example.com/", "it starts with a space" },
        { "https://example.com/\u0007", "it holds a control character" },
        { "file:///etc/passwd", "the scheme 'file' is not one the game opens" },
        // A mail program would attach the file, or copy the mail to someone, on the player's behalf.
        { "mailto:help@example.com?subject=Hi&attach=/etc/passwd", "may carry only a subject and a body, not 'attach'" },
        { "mailto:help@example.com?CC=other@example.com", "not 'cc'" },
        { "mailto:help@example.com?att%61ch=/etc/passwd", "not 'attach'" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_address_is_logged_with_the_reason_it_was_refused(string url, string why)
    {
        Assert.False(On(DesktopOs.Linux).Open(url));

        Assert.Empty(programs.Started);
        Assert.EndsWith(why, Assert.Single(log.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_mail_address_with_a_subject_and_a_body_opens()
    {
        const string Mail = "mailto:help@example.com?subject=Zelvira%20feedback&body=Hello";
        // A mail address goes through the same handler question as a store address. Without this
        // answer the recorder's default null would mean that no program takes it.
        programs.RunAnswer = _ => new ProgramResult(0, "mail.desktop\n");

        Assert.True(On(DesktopOs.Linux).Open(Mail));

        // The address is passed on with its percent escapes as they were, not decoded.
        Assert.Equal([Mail], Assert.Single(programs.Started).ArgumentList);
    }
}
