using Zelvira.Engine.Core;

namespace Zelvira.Game.MakeUp;

/// <summary>The spa's pair of eye covers.</summary>
/// <remarks>Being built; the members the tool pages reach are in place.</remarks>
public sealed class EyeCoverScript : Component
{
    public GameObject? EyeLeft;
    public GameObject? EyeRight;
    public GameObject? CoverLeft;
    public GameObject? CoverRight;

    public static EyeCoverScript? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ResetEyeCover() => throw new NotImplementedException("the eye covers are being built");
}
