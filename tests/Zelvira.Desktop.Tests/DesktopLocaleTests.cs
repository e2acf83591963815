/*
 * Checks how the desktop's language is found, from environment variables and from a Windows
 * language id turned first into a tag and then into a game language. Both tests pass their inputs
 * in, the variables through a lookup function.
 */
using Zelvira.Game.Language;

namespace Zelvira.Desktop.Tests;

public sealed class DesktopLocaleTests
{
    /// <summary>
    /// LANGUAGE counts only when the other three are null or empty, and gives its first entry with
    /// text: ":de_CH" gives "de_CH".
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "es_ES.UTF-8", "en_GB.UTF-8", "fr", "de_DE.UTF-8")]
    [InlineData(null, "es_ES.UTF-8", "en_GB.UTF-8", "fr", "es_ES.UTF-8")]
    [InlineData("", "", "de_AT.UTF-8", "fr", "de_AT.UTF-8")]
    [InlineData(null, null, null, "es:en_GB:de", "es")]
    [InlineData(null, null, null, ":de_CH", "de_CH")]
    [InlineData(null, null, null, null, null)]
    public void The_locale_is_the_first_variable_set_in_the_order_messages_follow(string? all, string? messages, string? lang, string? language, string? expected)
    {
        // All four names get an entry even when null, because the dictionary's indexer throws for
        // a missing key.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang, ["LANGUAGE"] = language };

        Assert.Equal(expected, DesktopLocale.FromVariables(name => variables[name]));
    }

    /// <summary>
    /// Regional ids of one language must agree, as 0x0C0A and 0x080A do; 0x040C is neither Spanish
    /// nor German and falls back to English.
    /// </summary>
    [Theory]
    [InlineData(0x0C0A, GameLanguage.Spanish)]
    [InlineData(0x080A, GameLanguage.Spanish)]
    [InlineData(0x0407, GameLanguage.German)]
    [InlineData(0x0C07, GameLanguage.German)]
    [InlineData(0x0409, GameLanguage.English)]
    [InlineData(0x040C, GameLanguage.English)]
    public void A_windows_interface_language_reads_as_its_language(int id, GameLanguage expected) =>
        Assert.Equal(expected, Languages.FromLocale(DesktopLocale.TagOfWindowsLanguage((ushort)id)));
}
