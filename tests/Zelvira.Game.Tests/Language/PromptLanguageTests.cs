/*
 * Opens the game's prompts in runs whose language is set through LanguageForRun and compares the
 * wording of the alert that appears. Each test reaches its prompt as a player or the platform
 * would: by taps through the menu, by Escape, or by resuming the app. Assert.Single on the open
 * alerts also catches a prompt raised twice.
 */
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;
using Zelvira.Game.Language;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Language;

/// <summary>The prompts the game words itself come in the player's language; what the settings server words stays as sent.</summary>
public sealed class PromptLanguageTests
{
    /// <summary>
    /// Buttons are compared as a sequence, so their order counts; "Yes,Proceed" is one label with a
    /// comma in it, not two.
    /// </summary>
    public static TheoryData<GameLanguage, string, string, string[]> GoingHome => new()
    {
        { GameLanguage.English, "Go Home?", "Are you sure to go Home? All changes will be lost.", ["Yes,Proceed", "No"] },
        { GameLanguage.Spanish, "¿Volver al inicio?", "¿Seguro que quieres volver al inicio? Se perderán todos los cambios.", ["Sí, continuar", "No"] },
        { GameLanguage.German, "Zurück zum Start?", "Willst du wirklich zurück zum Start? Alle Änderungen gehen verloren.", ["Ja, weiter", "Nein"] },
    };

    [Theory]
    [MemberData(nameof(GoingHome))]
    public void The_home_prompt_asks_in_the_language(GameLanguage language, string title, string message, string[] buttons)
    {
        var run = new GameRun(new HeadlessGameOptions { LanguageForRun = language });
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Tap("MenuButton");
        run.Tap("HomeButton");

        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal((title, message), (alert.Title, alert.Message));
        Assert.Equal(buttons, alert.Buttons);
    }

    [Theory]
    [InlineData(GameLanguage.Spanish, "Salir del juego", "¿Seguro que quieres salir?", "Sí")]
    [InlineData(GameLanguage.German, "Spiel beenden", "Willst du das Spiel wirklich beenden?", "Ja")]
    public void The_exit_prompt_asks_in_the_language(GameLanguage language, string title, string message, string yes)
    {
        var run = new GameRun(new HeadlessGameOptions { LanguageForRun = language });
        run.Host.Key(Key.Escape);

        var alert = Assert.Single(run.Alerts.Open);
        // Only the first button is compared here, the one that confirms.
        Assert.Equal((title, message, yes), (alert.Title, alert.Message, alert.Buttons[0]));
    }

    [Theory]
    [InlineData(null, "Wir haben das Spiel verbessert, damit es dir noch mehr Spaß macht!")]
    [InlineData("New things.", "New things.")]
    public void An_update_message_is_the_game_own_in_the_language_and_a_served_one_as_sent(string? served, string shown)
    {
        var run = new GameRun(new HeadlessGameOptions { LanguageForRun = GameLanguage.German, Platform = RuntimePlatform.Android });
        // These values are set once the run exists and before the resume, which is what opens the
        // update prompt.
        PlayerManagment.VersionAndroid = "1.1";
        // With null the field is left alone and the game's own German sentence is expected; a
        // served text must come through untranslated.
        if (served != null) PlayerManagment.HardAnroidMsg = served;

        run.App.RaiseResumed();

        var alert = Assert.Single(run.Alerts.Open);
        Assert.Equal(("Neues Update verfügbar", shown), (alert.Title, alert.Message));
        // Title and buttons are German in both cases, even around a served English message.
        Assert.Equal(["Jetzt aktualisieren", "Überspringen"], alert.Buttons);
    }
}
