namespace Zelvira.Game.StageKit;

/// <summary>The ways the character answers what the player does.</summary>
internal enum CharacterReaction
{
    /// <summary>An item has landed on her: a small happy hop and a smile.</summary>
    HappyBounce,

    /// <summary>A spa step is done (the last pimple, both brows, the whole face powdered): stars twinkle round her face and a chime rings.</summary>
    StepSparkle,

    /// <summary>A make-up layer is painted for the first time in the run: eyes shut in delight and a smile.</summary>
    DelightedLook,

    /// <summary>The shower comes on: her eyes fly open and blink, her mouth an "o".</summary>
    SurprisedBlink,

    /// <summary>Nothing has happened for a while: she sways gently from side to side.</summary>
    IdleSway,
}
