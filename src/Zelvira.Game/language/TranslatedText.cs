using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Language;

/// <summary>
/// Keeps the label on its object in the current language: writes its row when the label shows
/// and again whenever the language changes, so a label built with a row follows the player's
/// choice at once.
/// </summary>
public sealed class TranslatedText : Component
{
    public TextRow? Row;

    /// <summary>The values for the row's places, if it has any.</summary>
    public object?[] Values = [];

    private Languages? languages;

    protected override void Awake()
    {
        languages = Languages.For(World);
        languages.Changed += Write;
        Write();
    }

    protected override void OnEnable() => Write();

    protected override void OnDestroy()
    {
        if (languages != null) languages.Changed -= Write;
    }

    /// <summary>Shows another row (and values) from now on.</summary>
    public void Show(TextRow row, params object?[] values)
    {
        Row = row;
        Values = values;
        Write();
    }

    private void Write()
    {
        if (Row == null || GameObject.GetComponent<Text>() is not { } text) return;
        text.Value = Row.Format(Languages.For(World).Current, Values);
    }
}
