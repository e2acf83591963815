using System.Globalization;

namespace Zelvira.Game.Language;

/// <summary>
/// One text of the game in each of its languages. A row may hold places for values ({0}, {1}),
/// filled in by <see cref="Format"/>; every language has the same places.
/// </summary>
public sealed class TextRow(string english, string spanish, string german)
{
    /// <summary>The row's name in the table (the name of its field on <see cref="Texts"/>).</summary>
    public string Key => TextIndex.KeyOf(this);

    public string English { get; } = english;
    public string Spanish { get; } = spanish;
    public string German { get; } = german;

    public string In(GameLanguage language) => language switch
    {
        GameLanguage.Spanish => Spanish,
        GameLanguage.German => German,
        _ => English,
    };

    /// <summary>The row in <paramref name="language"/> with its places filled in, numbers written the same in every language.</summary>
    public string Format(GameLanguage language, params object?[] values) =>
        values.Length == 0 ? In(language) : string.Format(CultureInfo.InvariantCulture, In(language), values);

    public override string ToString() => Key;
}
