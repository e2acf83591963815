/*
 * Texts of a gate that asks for a held padlock and a sum, two of them with places for numbers.
 */
namespace Zelvira.Game.Language;

/// <summary>The grown-ups' gate in front of everything that leaves the game.</summary>
public static partial class Texts
{
    public static readonly TextRow GateTitle = new("For grown-ups", "Para adultos", "Für Erwachsene");
    public static readonly TextRow GateHold = new("Hold the padlock for {0} seconds", "Mantén pulsado el candado {0} segundos", "Halte das Schloss {0} Sekunden gedrückt");
    public static readonly TextRow GateWhatIs = new("What is", "¿Cuánto es", "Was ist");
    /// <summary>
    /// The sum is written in words: 3 and 4 give "3 más 4" in Spanish.
    /// </summary>
    public static readonly TextRow GatePlus = new("{0} plus {1}", "{0} más {1}", "{0} plus {1}");
}
