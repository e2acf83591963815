namespace Zelvira.Art;

/// <summary>
/// Names of the character pictures. Each has exactly the size of its rectangle in <see cref="CharacterLayout"/>.
/// </summary>
public static class CharacterArtKeys
{
    public const string Body = "character/body";             // 1200 x 1600, skin (tint this for the powder)
    public const string HairBack = "character/hair_back";
    public const string HairFront = "character/hair_front";
    public const string EyesOpen = "character/eyes_open";
    public const string EyesClosed = "character/eyes_closed";
    public const string Lips = "character/lips";

    // The faces of her reactions, each the size of the feature it lies over.
    public const string Smile = "character/smile";                   // the lips' rectangle
    public const string MouthSurprised = "character/mouth_surprised"; // the lips' rectangle
    public const string EyesDelighted = "character/eyes_delighted";   // the eyes' rectangle
    public const string EyesWide = "character/eyes_wide";             // the eyes' rectangle
    public const string EyesWideLids = "character/eyes_wide_lids";    // the eyes' rectangle, skin to tint

    /// <summary>Eyebrow piece <paramref name="index"/> (0 = nearest the nose) of the left or right brow.</summary>
    public static string EyebrowPiece(bool left, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, CharacterLayout.EyebrowPiecesPerSide);
        return $"character/eyebrow_{(left ? "left" : "right")}_{index}";
    }
}
