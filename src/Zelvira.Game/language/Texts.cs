using System.Reflection;

namespace Zelvira.Game.Language;

/// <summary>
/// The table of every text of the game's own, one row a text. The rows live in partial files by
/// the part of the game that shows them (Texts.Home.cs, Texts.Menu.cs, ...), each a public static
/// readonly <see cref="TextRow"/> whose field name is its key; code names a row directly, so a
/// missing row is a build error rather than a blank label.
/// </summary>
public static partial class Texts
{
    private static readonly Lazy<IReadOnlyDictionary<string, TextRow>> ByKey = new(Collect);

    /// <summary>Every row, by key.</summary>
    public static IReadOnlyDictionary<string, TextRow> All => ByKey.Value;

    /// <summary>The row of <paramref name="key"/>, or null when the table has none.</summary>
    public static TextRow? Find(string key) => All.GetValueOrDefault(key);

    private static Dictionary<string, TextRow> Collect()
    {
        var rows = new Dictionary<string, TextRow>(StringComparer.Ordinal);
        foreach (var field in typeof(Texts).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is not TextRow row) continue;
            row.Key = field.Name;
            rows.Add(field.Name, row);
        }

        return rows;
    }
}
