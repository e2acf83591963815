namespace Zelvira.Game.Language;

/// <summary>
/// The table of every text of the game's own, one row a text. The rows live in partial files by
/// the part of the game that shows them (Texts.Home.cs, Texts.Menu.cs, ...), each a public static
/// readonly <see cref="TextRow"/> whose field name is its key; code names a row directly, so a
/// missing row is a build error rather than a blank label.
/// </summary>
public static partial class Texts
{
    /// <summary>Every row, by key.</summary>
    public static IReadOnlyDictionary<string, TextRow> All => TextIndex.ByKey;

    /// <summary>The row of <paramref name="key"/>, or null when the table has none.</summary>
    public static TextRow? Find(string key) => TextIndex.ByKey.GetValueOrDefault(key);

    /// <summary>The row whose English is <paramref name="english"/> exactly, or null; no two rows share their English.</summary>
    public static TextRow? OfEnglish(string english) => TextIndex.ByEnglish.GetValueOrDefault(english);
}
