/*
 * Labels for the home screen and the four stages, read as they stand since none has a place to
 * fill.
 */
namespace Zelvira.Game.Language;

/// <summary>The home screen's and the stage selection's texts.</summary>
public static partial class Texts
{
    public static readonly TextRow PlayWord = new("PLAY", "JUGAR", "SPIELEN");
    public static readonly TextRow ChooseStage = new("Choose a stage", "Elige una etapa", "Wähle eine Station");
    /// <summary>
    /// The same in all three languages, yet still a full row, so it is read like its neighbours.
    /// </summary>
    public static readonly TextRow StageSpa = new("SPA", "SPA", "SPA");
    public static readonly TextRow StageMakeUp = new("MAKE UP", "MAQUILLAJE", "SCHMINKEN");
    public static readonly TextRow StageDressUp = new("DRESS UP", "MODA", "ANZIEHEN");
    public static readonly TextRow StageReady = new("READY", "¡LISTA!", "FERTIG!");
}
