/*
 * Four notices for windows shown outside the game, each a row that TextIndex finds by its field
 * name and by its English. Two of them carry a {0} and have to be read through Format, because In
 * alone would show the braces to the player. The English of a row must differ from that of every
 * other row in the table, or building TextIndex.ByEnglish throws.
 */
namespace Zelvira.Game.Language;

/// <summary>What the desktop program says in a window of its own, outside the game.</summary>
public static partial class Texts
{
    public static readonly TextRow AlreadyRunningTitle = new("Zelvira is already running", "Zelvira ya está abierto", "Zelvira läuft schon");
    /// <summary>
    /// {0} is the data folder. Only the row is parsed for places, so a path that itself contains
    /// braces is inserted unharmed. --data-dir is typed as it stands and is not translated.
    /// </summary>
    public static readonly TextRow AlreadyRunningMessage = new(
        "Another game is using the data folder {0}. Close that game first, or start this one with its own --data-dir.",
        "Otro juego está usando la carpeta de datos {0}. Cierra primero ese juego o abre este con su propio --data-dir.",
        "Ein anderes Spiel nutzt gerade den Datenordner {0}. Schließe zuerst das andere Spiel oder starte dieses mit einem eigenen --data-dir.");
    public static readonly TextRow CloseHint = new("Click or press Enter to close", "Haz clic o pulsa Intro para cerrar", "Klicke oder drücke die Eingabetaste zum Schließen");
    public static readonly TextRow StoppedTitle = new("Zelvira stopped", "Zelvira se ha cerrado", "Zelvira wurde beendet");
    public static readonly TextRow StoppedMessage = new(
        "Something went wrong and the game had to close. The details are in {0}. Please send that file to us with a few words on what you were doing.",
        "Algo ha fallado y el juego se ha tenido que cerrar. Los detalles están en {0}. Envíanos ese archivo y cuéntanos en pocas palabras qué estabas haciendo.",
        "Etwas ist schiefgegangen und das Spiel musste sich schließen. Die Einzelheiten stehen in {0}. Bitte schick uns diese Datei und schreib in ein paar Worten dazu, was du gerade gemacht hast.");
    /// <summary>
    /// The opening of StoppedMessage without the sentence about the file, for use when there is no
    /// path to put in a {0}.
    /// </summary>
    public static readonly TextRow StoppedMessageNoFile = new(
        "Something went wrong and the game had to close.",
        "Algo ha fallado y el juego se ha tenido que cerrar.",
        "Etwas ist schiefgegangen und das Spiel musste sich schließen.");
}
