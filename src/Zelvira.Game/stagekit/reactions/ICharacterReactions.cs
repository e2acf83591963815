using Zelvira.Engine.Core;

namespace Zelvira.Game.StageKit;

/// <summary>
/// How a stage asks the character to react. The stage says what happened; the character decides
/// how it looks, whether it waits for a tool to be put down and what reduced motion leaves of it.
/// </summary>
internal interface ICharacterReactions
{
    void React(CharacterReaction reaction);
}

/// <summary>Finds the reacting character of the scene that runs now.</summary>
internal static class CharacterReactions
{
    /// <summary>The scene's character, or null in a scene that shows none.</summary>
    public static ICharacterReactions? Of(World world) => world.IsDisposed ? null : ReactingCharacter.Instance;
}
