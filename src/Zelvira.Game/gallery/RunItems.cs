using Zelvira.Game.State;

namespace Zelvira.Game.Gallery;

/// <summary>The run's seven dress-up choices read as a look's items, and a look's items made the run's.</summary>
internal static class RunItems
{
    public static LookItems Read() => new(
        PlayerManagment.dressIndx,
        PlayerManagment.safoIndx,
        PlayerManagment.necklessIndx,
        PlayerManagment.BindiIndx,
        PlayerManagment.NoseringIndx,
        PlayerManagment.earringIndx,
        PlayerManagment.talvarIndx);

    /// <summary>
    /// Makes a look's choices the run's. A choice the catalogues do not hold (a look from a later
    /// version with more items) falls back to the start of a makeover for that category.
    /// </summary>
    public static void Wear(LookChoices choices, ArrayManager? catalogues)
    {
        var i = choices.Items;
        PlayerManagment.dressIndx = Held(i.Dress, catalogues?.dressArray.Length, 0);
        PlayerManagment.safoIndx = Held(i.HeadCovering, catalogues?.SafoArray.Length, 0);
        PlayerManagment.necklessIndx = Held(i.Necklace, catalogues?.necklessArray.Length, -1);
        PlayerManagment.BindiIndx = Held(i.Bindi, catalogues?.BindiArray.Length, -1);
        PlayerManagment.NoseringIndx = Held(i.NoseRing, catalogues?.NoseRingArray.Length, -1);
        PlayerManagment.earringIndx = Held(i.Earrings, catalogues?.earringArray.Length, -1);
        PlayerManagment.talvarIndx = Held(i.Sword, catalogues?.talvarArray.Length, 0);
        PlayerManagment.LensIndex = Held(choices.Lens, catalogues?.LensArray.Length, -1);
    }

    private static int Held(int index, int? count, int fallback) =>
        index == -1 || (count is { } n && (uint)index < (uint)n) ? index : fallback;
}
