/*
 * Checks the Texts table as data, without starting a game: every row in every language, the glyphs
 * the fonts need for it, and the lookups by key and by English text. Rows feeds each key to a
 * theory, so a new row is tested as soon as it is in Texts.All. The languages come from the
 * GameLanguage enum, so a new member there is held to the same rules.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zelvira.Art.Drawing;
using Zelvira.Game.Language;

namespace Zelvira.Game.Tests.Language;

/// <summary>The table of texts: whole rows, the same places to fill in every language.</summary>
public sealed partial class TextTableTests
{
    /// <summary>
    /// Ordinal sorting keeps the test cases in the same order whatever the culture or the
    /// dictionary's own order.
    /// </summary>
    public static TheoryData<string> Rows() => [.. Texts.All.Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_is_written_in_every_language_with_the_same_places(string key)
    {
        var row = Texts.All[key];
        var texts = Enum.GetValues<GameLanguage>().Select(row.In).ToArray();

        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), $"{key} has an empty language"));
        // A row ends in a space only where its English does (a title the game's name follows).
        Assert.All(texts, t => Assert.Equal(row.English.TrimEnd() != row.English, t.TrimEnd() != t));
        Assert.All(texts, t => Assert.Equal(t.TrimStart(), t));
        // Places are sorted before comparing, so a language may reorder them: "{0} of {1}" and
        // "{1}: {0}" both give "{0},{1}". A format is part of the place, so "{0}" and "{0:00}"
        // count as different.
        var places = texts.Select(t => string.Join(",", Place().Matches(t).Select(m => m.Value).Order(StringComparer.Ordinal))).Distinct().ToArray();
        Assert.True(places.Length == 1, $"{key}: the languages have different places to fill: {string.Join(" | ", places)}");
    }

    [Fact]
    public void The_game_fonts_draw_every_character_of_every_language_in_both_label_weights()
    {
        // The languages' own names too: the settings list them.
        var characters = Texts.All.Values.SelectMany(r => Enum.GetValues<GameLanguage>().Select(r.In))
            .Concat(Enum.GetValues<GameLanguage>().Select(Languages.OwnName))
            .SelectMany(t => t.EnumerateRunes()).Where(r => !Rune.IsWhiteSpace(r)).Distinct().ToArray();
        // The accented letters and the opening marks are among them, so the check reaches past plain ASCII.
        Assert.Subset(new HashSet<Rune>(characters), new HashSet<Rune>([new('ñ'), new('¿'), new('¡'), new('é'), new('ä'), new('ö'), new('ü'), new('ß')]));

        foreach (var face in new[] { Fonts.Sans, Fonts.SansBold })
        {
            // Works on runes, so a character outside the basic plane is looked up as one code
            // point and not as two surrogate halves.
            var missing = characters.Where(r => !face.ContainsGlyph(r.Value)).Select(r => r.ToString()).ToArray();
            Assert.True(missing.Length == 0, $"{face.FamilyName} {face.FontWeight} lacks: {string.Join(" ", missing)}");
        }
    }

    [Fact]
    public void No_two_rows_share_their_English_so_a_default_finds_its_own_row()
    {
        // OfEnglish looks a row up by its English text, which is ambiguous as soon as two rows
        // share it.
        var shared = Texts.All.Values.GroupBy(r => r.English).Where(g => g.Count() > 1).Select(g => g.Key).ToArray();

        Assert.Empty(shared);
        Assert.All(Texts.All.Values, r => Assert.Same(r, Texts.OfEnglish(r.English)));
    }

    [Fact]
    public void A_row_is_found_by_its_key_and_shown_in_each_language()
    {
        var row = Texts.Find(nameof(Texts.SettingsTitle))!;

        Assert.Same(Texts.SettingsTitle, row);
        // GetValues goes by numeric value, so this list relies on the enum's order: English,
        // Spanish, German.
        Assert.Equal(["Settings", "Ajustes", "Einstellungen"], Enum.GetValues<GameLanguage>().Select(row.In));
        Assert.Null(Texts.Find("NoSuchRow"));
    }

    [Theory]
    [InlineData(GameLanguage.English, "14 Mar, 10:05", "3 Dec, 23:59")]
    [InlineData(GameLanguage.Spanish, "14 mar, 10:05", "3 dic, 23:59")]
    [InlineData(GameLanguage.German, "14. März, 10:05", "3. Dez., 23:59")]
    public void A_moment_is_written_with_the_language_month_names(GameLanguage language, string march, string december)
    {
        Assert.Equal(march, Texts.DayMonthTimeOf(new DateTime(2026, 3, 14, 10, 5, 0), language));
        Assert.Equal(december, Texts.DayMonthTimeOf(new DateTime(2026, 12, 3, 23, 59, 0), language));
        // The twelve names share one string split at spaces, so a name containing a space, or a
        // doubled space, would give thirteen parts.
        Assert.All(Enum.GetValues<GameLanguage>(), l => Assert.Equal(12, Texts.MonthsShort.In(l).Split(' ').Length));
    }

    /// <summary>
    /// Matches "{0}" and "{0:00}" but not "{name}", as digits must follow the brace.
    /// </summary>
    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Place();
}
