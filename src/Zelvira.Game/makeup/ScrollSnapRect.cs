namespace Zelvira.Game.MakeUp;

/// <summary>
/// The stages' paged tool view. The menu raises <see cref="IsScroll"/> while it leaves a stage by
/// the previous button and lowers it on a reset, so the pages know how they were entered.
/// </summary>
public static class ScrollSnapRect
{
    public static bool IsScroll;
}
