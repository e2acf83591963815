using System.Text.RegularExpressions;
using Zelvira.Game.Language;

namespace Zelvira.Game.Tests.Language;

/// <summary>The table of texts: whole rows, the same places to fill in every language.</summary>
public sealed partial class TextTableTests
{
    public static TheoryData<string> Rows() => [.. Texts.All.Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_row_is_written_in_every_language_with_the_same_places(string key)
    {
        var row = Texts.All[key];
        var texts = Enum.GetValues<GameLanguage>().Select(row.In).ToArray();

        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), $"{key} has an empty language"));
        Assert.All(texts, t => Assert.Equal(t.Trim(), t));
        var places = texts.Select(t => string.Join(",", Place().Matches(t).Select(m => m.Value).Order(StringComparer.Ordinal))).Distinct().ToArray();
        Assert.True(places.Length == 1, $"{key}: the languages have different places to fill: {string.Join(" | ", places)}");
    }

    [Fact]
    public void A_row_is_found_by_its_key_and_shown_in_each_language()
    {
        var row = Texts.Find(nameof(Texts.SettingsTitle))!;

        Assert.Same(Texts.SettingsTitle, row);
        Assert.Equal(["Settings", "Ajustes", "Einstellungen"], Enum.GetValues<GameLanguage>().Select(row.In));
        Assert.Null(Texts.Find("NoSuchRow"));
    }

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Place();
}
