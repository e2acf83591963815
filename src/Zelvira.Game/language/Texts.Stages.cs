/*
 * Names the make-up tools and the send-off to dressing up, as rows of the shared Texts table.
 */
namespace Zelvira.Game.Language;

/// <summary>The texts of the stages' tool pages.</summary>
public static partial class Texts
{
    /// <summary>
    /// Texts.OfEnglish finds a row by this first wording, so it must differ from every other row's.
    /// </summary>
    public static readonly TextRow Lenses = new("Lenses", "Lentillas", "Linsen");
    public static readonly TextRow Blush = new("Blush", "Colorete", "Rouge");
    public static readonly TextRow EyeShadow = new("Eye shadow", "Sombra de ojos", "Lidschatten");
    public static readonly TextRow EyeLiner = new("Eye liner", "Delineador", "Eyeliner");
    public static readonly TextRow Lipstick = new("Lipstick", "Pintalabios", "Lippenstift");
    public static readonly TextRow OnToDressUp = new("Looking lovely! On to the dress-up", "¡Qué guapa! Ahora, a vestirse", "Wunderschön! Jetzt geht’s zum Anziehen");
}
