/*
 * Holds the wording shown on the screenshot panel as rows of the shared Texts table, English
 * first, then Spanish, then German.
 */
namespace Zelvira.Game.Language;

/// <summary>The screenshot panel's texts.</summary>
public static partial class Texts
{
    public static readonly TextRow YourLook = new("Your look", "Tu look", "Dein Look");
    public static readonly TextRow TapOutsideToClose = new("Tap outside the picture to close", "Toca fuera de la foto para cerrar", "Zum Schließen neben das Bild tippen");
    public static readonly TextRow SaveToPictures = new("Save to Pictures", "Guardar en Imágenes", "In Bilder speichern");
    /// <summary>
    /// The {0} is the place for the first value given to TranslatedText.Show: with "Pictures" the
    /// English reads "Saved to Pictures".
    /// </summary>
    public static readonly TextRow SavedTo = new("Saved to {0}", "Guardada en {0}", "Gespeichert unter {0}");
    public static readonly TextRow CopiedTo = new("Copied to {0}", "Copiada en {0}", "Kopiert nach {0}");
    public static readonly TextRow PictureNotSaved = new("The picture could not be saved", "No se ha podido guardar la foto", "Das Bild konnte nicht gespeichert werden");
}
