namespace Zelvira.Engine.Animation;

/// <summary>A value of a scene object that a clip can drive.</summary>
public enum AnimatedProperty
{
    /// <summary>Anchored position x.</summary>
    PositionX,

    /// <summary>Anchored position y.</summary>
    PositionY,

    ScaleX,
    ScaleY,

    /// <summary>Both scale axes at once.</summary>
    Scale,

    /// <summary>In-plane rotation in degrees.</summary>
    RotationZ,

    /// <summary>Width of the rectangle's size delta.</summary>
    Width,

    /// <summary>Height of the rectangle's size delta.</summary>
    Height,

    /// <summary>Colour channels of the object's image or text, 0..1.</summary>
    ColorR,
    ColorG,
    ColorB,
    Alpha,

    /// <summary>Shown at 0.5 and above, hidden below; never blended.</summary>
    Active,
}
