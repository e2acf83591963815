using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>
/// Lets go of a press held by one-tap tools once the stage itself has put the tool back (a key in
/// the middle of a stroke, a page arriving), so the player's next tap is a tap of its own and not
/// the one that would have put the tool down.
/// </summary>
internal sealed class OneTapLetGo : IWorldSystem
{
    private IStageToolHolder[]? holders;
    private bool toolInHand;

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public void Step(World owner, float deltaSeconds)
    {
        var hold = owner.TapHold;
        if (!hold.IsHolding)
        {
            holders = null;
            toolInHand = false;
            return;
        }

        // Looked up once a hold: a hold ends with its scene.
        holders ??= [.. owner.FindAll<IStageToolHolder>()];
        var inHand = false;
        foreach (var holder in holders)
            inHand |= holder.HoldsTool;
        if (toolInHand && !inHand) hold.LetGo();
        toolInHand = inHand;
    }
}
