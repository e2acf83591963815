using System.Collections.ObjectModel;
using System.Reflection;

namespace Zelvira.Game.Language;

/// <summary>
/// The rows of <see cref="Texts"/> by key and by their English, read from its fields once. A
/// class of its own, so the table's fields, spread over several files, are all set before they
/// are read.
/// </summary>
internal static class TextIndex
{
    public static readonly IReadOnlyDictionary<string, TextRow> ByKey = new ReadOnlyDictionary<string, TextRow>(
        typeof(Texts).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(TextRow))
            .ToDictionary(f => f.Name, f => (TextRow)f.GetValue(null)!, StringComparer.Ordinal));

    public static readonly IReadOnlyDictionary<string, TextRow> ByEnglish = new ReadOnlyDictionary<string, TextRow>(
        ByKey.Values.ToDictionary(r => r.English, StringComparer.Ordinal));

    // A row is equal only to itself, so each row finds its own field's name.
    private static readonly IReadOnlyDictionary<TextRow, string> Keys = new ReadOnlyDictionary<TextRow, string>(
        ByKey.ToDictionary(p => p.Value, p => p.Key));

    public static string KeyOf(TextRow row) => Keys.GetValueOrDefault(row, "");
}
