using System.Runtime.InteropServices;

namespace Zelvira.Desktop;

/// <summary>
/// The desktop's language, read by the program itself: it runs without the culture data, so the
/// framework cannot say. On Linux the locale variables in the order programs honour them for
/// messages here (LC_ALL, LC_MESSAGES, LANG, then the first of LANGUAGE's list); on Windows the
/// user's interface language. The answer is a locale as the system writes it ("de_DE.UTF-8",
/// "es"), or null when nothing says.
/// </summary>
internal static partial class DesktopLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE"];

    public static string? Read() => OperatingSystem.IsWindows() ? WindowsUiLanguage() : FromVariables(Environment.GetEnvironmentVariable);

    /// <summary>The first locale variable that is set and not empty; LANGUAGE may list several, the first counts.</summary>
    internal static string? FromVariables(Func<string, string?> variable)
    {
        foreach (var name in Variables)
        {
            if (variable(name) is not { Length: > 0 } value) continue;
            var first = value.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (first is { Length: > 0 }) return first;
        }

        return null;
    }

    /// <summary>The primary language of a Windows language number, as a tag: 0x0C0A is Spanish, 0x0407 German.</summary>
    internal static string TagOfWindowsLanguage(ushort languageId) => (languageId & 0x3FF) switch
    {
        0x0A => "es",
        0x07 => "de",
        0x09 => "en",
        _ => $"x-windows-{languageId:x4}",
    };

    private static string? WindowsUiLanguage()
    {
        try
        {
            return TagOfWindowsLanguage(GetUserDefaultUILanguage());
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();
}
