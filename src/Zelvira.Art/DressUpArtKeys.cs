namespace Zelvira.Art;

/// <summary>The seven dress-up categories, in the order of the bottom bar.</summary>
public enum DressUpCategory
{
    Dress,
    HeadCovering,
    Necklace,
    Bindi,
    NoseRing,
    Earrings,
    Sword,
}

/// <summary>Names of the dress-up pictures; items are indexed from 0.</summary>
public static class DressUpArtKeys
{
    public const int DressCount = 6;
    public const int HeadCoveringCount = 5;
    public const int NecklaceCount = 5;
    public const int BindiCount = 6;
    public const int NoseRingCount = 5;
    public const int EarringsCount = 5;
    public const int SwordCount = 4;

    /// <summary>How many items a category offers.</summary>
    public static int Count(DressUpCategory category) => category switch
    {
        DressUpCategory.Dress => DressCount,
        DressUpCategory.HeadCovering => HeadCoveringCount,
        DressUpCategory.Necklace => NecklaceCount,
        DressUpCategory.Bindi => BindiCount,
        DressUpCategory.NoseRing => NoseRingCount,
        DressUpCategory.Earrings => EarringsCount,
        _ => SwordCount,
    };

    /// <summary>The item as worn; the size of its slot (<see cref="CharacterLayout.Slot"/>).</summary>
    public static string Item(DressUpCategory category, int index) => $"dressup/{Name(category)}_{Check(category, index)}";

    /// <summary>The item's button icon (200 x 200).</summary>
    public static string Icon(DressUpCategory category, int index) => $"dressup/{Name(category)}_icon_{Check(category, index)}";

    /// <summary>The category's button on the bottom bar (200 x 200).</summary>
    public static string CategoryButton(DressUpCategory category) => $"dressup/category_{Name(category)}";

    private static string Name(DressUpCategory category) => category.ToString().ToLowerInvariant();

    private static int Check(DressUpCategory category, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count(category));
        return index;
    }
}
