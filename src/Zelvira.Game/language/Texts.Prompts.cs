/*
 * Titles, messages and button labels for the game's prompts, none with a place for a value, so In
 * or Languages.Text is enough to read them. A prompt whose text reaches Languages.Own as plain
 * English is translated only when it matches a row exactly, with its case, spaces and punctuation.
 * Changing an English text here therefore means changing it wherever the same words are written
 * out.
 */
namespace Zelvira.Game.Language;

/// <summary>The questions and notices the game asks in its prompts, and their answers.</summary>
public static partial class Texts
{
    public static readonly TextRow ExitTitle = new("Exit Game", "Salir del juego", "Spiel beenden");
    public static readonly TextRow ExitMessage = new("Are you sure you want to exit?", "¿Seguro que quieres salir?", "Willst du das Spiel wirklich beenden?");
    /// <summary>
    /// A plain answer that any prompt can share. A second row with the English "Yes" would be a
    /// duplicate key and make TextIndex fail to build.
    /// </summary>
    public static readonly TextRow Yes = new("Yes", "Sí", "Ja");
    public static readonly TextRow No = new("No", "No", "Nein");

    // The title of the rating prompt is this followed by the game's name.
    public static readonly TextRow RatingTitle = new("Rate ", "Valora ", "Bewerte ");
    public static readonly TextRow RatingMessage = new(
        "Rate Game 5 star and write your review, that would help us a lot.",
        "Dale 5 estrellas al juego y escribe tu opinión. ¡Nos ayudarías mucho!",
        "Gib dem Spiel 5 Sterne und schreib eine Bewertung. Das hilft uns sehr!");
    public static readonly TextRow RateNow = new("Rate Now!", "¡Valorar ahora!", "Jetzt bewerten!");
    public static readonly TextRow Later = new("Later", "Más tarde", "Später");
    public static readonly TextRow GoHomeTitle = new("Go Home?", "¿Volver al inicio?", "Zurück zum Start?");
    public static readonly TextRow GoHomeMessage = new(
        "Are you sure to go Home? All changes will be lost.",
        "¿Seguro que quieres volver al inicio? Se perderán todos los cambios.",
        "Willst du wirklich zurück zum Start? Alle Änderungen gehen verloren.");
    /// <summary>
    /// The missing space after the comma is part of the key: Languages.Own given "Yes, Proceed"
    /// would find nothing and return it untranslated.
    /// </summary>
    public static readonly TextRow YesProceed = new("Yes,Proceed", "Sí, continuar", "Ja, weiter");
    public static readonly TextRow ResetTitle = new("Reset?", "¿Empezar de nuevo?", "Neu anfangen?");
    /// <summary>
    /// Close to GoHomeMessage but a row of its own, because the action asked about differs and a
    /// row's places cannot carry a phrase that needs translating.
    /// </summary>
    public static readonly TextRow ResetMessage = new(
        "Are you sure to reset? All changes will be lost.",
        "¿Seguro que quieres empezar de nuevo? Se perderán todos los cambios.",
        "Willst du wirklich neu anfangen? Alle Änderungen gehen verloren.");
    public static readonly TextRow MoreGamesTitle = new("More Games", "Más juegos", "Mehr Spiele");
    public static readonly TextRow MoreGamesMessage = new(
        "Do you want more amazing games like this?",
        "¿Quieres más juegos geniales como este?",
        "Möchtest du mehr tolle Spiele wie dieses?");
    /// <summary>
    /// Differs from YesProceed and GoProceed in its first word alone, which is enough to keep the
    /// three apart in the lookup by English.
    /// </summary>
    public static readonly TextRow OkProceed = new("Ok,Proceed", "Vale, continuar", "Okay, weiter");
    public static readonly TextRow WarningTitle = new("Warning!", "¡Atención!", "Achtung!");
    public static readonly TextRow InternetMessage = new(
        "Please check your internet connection.",
        "Comprueba tu conexión a internet.",
        "Bitte prüfe deine Internetverbindung.");
    /// <summary>
    /// The field's name is the key and "OK" is the English, so Find takes "Ok" while a lookup by
    /// English takes "OK"; neither ignores case.
    /// </summary>
    public static readonly TextRow Ok = new("OK", "Vale", "OK");
    public static readonly TextRow UpdateTitle = new("New Update Available", "Hay una nueva versión", "Neues Update verfügbar");
    public static readonly TextRow UpdateMessage = new(
        "We've made changes to the game that will improve your experience!",
        "¡Hemos mejorado el juego para que disfrutes aún más!",
        "Wir haben das Spiel verbessert, damit es dir noch mehr Spaß macht!");
    /// <summary>
    /// Spanish and German name the update itself, so this label fits UpdateMessage and would
    /// mislead on another prompt, although its English is general.
    /// </summary>
    public static readonly TextRow GoProceed = new("Go,Proceed", "Sí, actualizar", "Jetzt aktualisieren");
    public static readonly TextRow Skip = new("Skip", "Omitir", "Überspringen");
}
