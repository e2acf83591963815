/*
 * Two plain labels for the menu, found by field name or by English.
 */
namespace Zelvira.Game.Language;

/// <summary>The in-scene menu's texts.</summary>
public static partial class Texts
{
    public static readonly TextRow MenuTitle = new("Menu", "Menú", "Menü");

    public static readonly TextRow MenuLanguage = new("Language", "Idioma", "Sprache");
}
