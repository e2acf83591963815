/*
 * Rows for the gallery's labels, its two confirmations and its results. The failure lines are
 * built from two parts: a sentence with a {0}, and a reason that is put into it. A reason that
 * starts as plain English, as SaveFailure.Describe returns it, has to pass through Languages.Own
 * first, or a Spanish or German sentence ends in English.
 */
namespace Zelvira.Game.Language;

/// <summary>The gallery's texts: its screen, its buttons and the lines it writes near the top.</summary>
public static partial class Texts
{
    public static readonly TextRow MyLooks = new("My Looks", "Mis looks", "Meine Looks");
    public static readonly TextRow NoLooksYet = new(
        "No looks yet. Keep one in the ready scene with the ribbon button.",
        "Aún no hay looks. Guarda uno en la última etapa con el botón del lazo.",
        "Noch keine Looks. Speichere einen in der letzten Station mit dem Schleifen-Knopf.");
    public static readonly TextRow UndoDelete = new("Undo delete", "Deshacer borrado", "Wiederherstellen");
    public static readonly TextRow Show = new("Show", "Ver", "Zeigen");
    public static readonly TextRow Continue = new("Continue", "Seguir", "Weitermachen");
    public static readonly TextRow ExportPng = new("Export PNG", "Exportar PNG", "Als PNG speichern");
    public static readonly TextRow Delete = new("Delete", "Borrar", "Löschen");
    public static readonly TextRow KeepInMyLooks = new("Keep in my looks", "Guardar en mis looks", "Zu meinen Looks");
    public static readonly TextRow Cancel = new("Cancel", "Cancelar", "Abbrechen");
    public static readonly TextRow Replace = new("Replace", "Sustituir", "Ersetzen");
    public static readonly TextRow MadeByNewerVersion = new("Made by a newer version", "Hecho con una versión más nueva", "Mit einer neueren Version gemacht");
    /// <summary>
    /// Capital letters and the question mark count: lookup by English is ordinal, so "Delete look?"
    /// would not find this row.
    /// </summary>
    public static readonly TextRow DeleteLookTitle = new("Delete Look?", "¿Borrar el look?", "Look löschen?");
    public static readonly TextRow DeleteLookMessage = new("This look will be taken out of the gallery.", "Este look se quitará de la galería.", "Dieser Look wird aus der Galerie entfernt.");
    public static readonly TextRow GalleryFullTitle = new("Gallery Full", "Galería llena", "Galerie voll");
    /// <summary>
    /// {0} is how many looks the gallery holds. The limit comes in as a value, so changing it needs
    /// no new wording: 50 gives "The gallery keeps 50 looks."
    /// </summary>
    public static readonly TextRow GalleryFullMessage = new(
        "The gallery keeps {0} looks. Replace the oldest with this one?",
        "La galería guarda {0} looks. ¿Sustituimos el más antiguo por este?",
        "Die Galerie fasst {0} Looks. Den ältesten durch diesen ersetzen?");
    public static readonly TextRow LookKept = new("Look kept in the gallery!", "¡Look guardado en la galería!", "Look in der Galerie gespeichert!");
    public static readonly TextRow LooksCannotBeKept = new("Looks cannot be kept on this device.", "En este dispositivo no se pueden guardar looks.", "Auf diesem Gerät können keine Looks gespeichert werden.");
    /// <summary>
    /// {0} is a lower-case reason without a full stop, since the row adds its own. In German, with
    /// DiskFull as the reason, it reads "Der Look konnte nicht gespeichert werden: der Speicher ist
    /// voll."
    /// </summary>
    public static readonly TextRow LookNotKept = new("The look could not be kept: {0}.", "No se ha podido guardar el look: {0}.", "Der Look konnte nicht gespeichert werden: {0}.");
    /// <summary>
    /// Here {0} comes after the full stop and nothing follows it, so it takes a whole sentence with
    /// its own capital and stop, the way MadeByNewerGame and NotALook are written.
    /// </summary>
    public static readonly TextRow LookCannotOpen = new("That look cannot be opened. {0}", "Ese look no se puede abrir. {0}", "Dieser Look lässt sich nicht öffnen. {0}");
    public static readonly TextRow MadeByNewerGame = new("It was made by a newer version of the game.", "Se hizo con una versión más nueva del juego.", "Er wurde mit einer neueren Version des Spiels gemacht.");
    public static readonly TextRow NotALook = new("It is not a look this game can read.", "No es un look que este juego pueda leer.", "Das ist kein Look, den dieses Spiel lesen kann.");
    public static readonly TextRow NoPicturesFolder = new("This device keeps no pictures folder.", "Este dispositivo no tiene carpeta de imágenes.", "Dieses Gerät hat keinen Bilderordner.");
    public static readonly TextRow LookNotDeleted = new("The look could not be deleted: {0}.", "No se ha podido borrar el look: {0}.", "Der Look konnte nicht gelöscht werden: {0}.");
    public static readonly TextRow PictureNotSavedBecause = new("The picture could not be saved: {0}.", "No se ha podido guardar la foto: {0}.", "Das Bild konnte nicht gespeichert werden: {0}.");
    /// <summary>
    /// The English must stay letter for letter what SaveFailure.Describe returns for a refused or
    /// read-only folder. If only one of the two changes, Languages.Own finds no row and shows the
    /// English in every language.
    /// </summary>
    public static readonly TextRow FolderNotWritable = new("the folder cannot be written", "no se puede escribir en la carpeta", "in den Ordner kann nicht geschrieben werden");
    /// <summary>
    /// Tied in the same way to the words SaveFailure.Describe returns when space has run out or a
    /// file is too large.
    /// </summary>
    public static readonly TextRow DiskFull = new("the disk is full", "el disco está lleno", "der Speicher ist voll");
}
