namespace Zelvira.Game.Gallery;

/// <summary>What reading a look file gave: the look, a file of a later format (kept as it is), or a refusal with its reason.</summary>
internal abstract record LookReading
{
    private LookReading() { }

    public sealed record Read(Look Look) : LookReading;

    public sealed record Newer(int Format) : LookReading;

    public sealed record Refused(string Reason) : LookReading;

    /// <summary>A short reason for the player's screen.</summary>
    public static string ShortReason(LookReading reading) => reading switch
    {
        Newer => "It was made by a newer version of the game.",
        Refused => "It is not a look this game can read.",
        _ => "",
    };
}
