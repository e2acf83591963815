using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Spa;

/// <summary>The spa's face-mask painter and tool holder.</summary>
/// <remarks>Being built; the members the tool pages reach are in place.</remarks>
public sealed class SpaMaskScript : Component
{
    public Image? mask;
    public bool IsEyeBlink = true;

    public static SpaMaskScript? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ResetImage() => throw new NotImplementedException("the spa painter is being built");
}
