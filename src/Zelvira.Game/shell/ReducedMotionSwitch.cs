using Zelvira.Game.StageKit;

namespace Zelvira.Game.Shell;

/// <summary>The settings panel's switch of reduced motion.</summary>
internal sealed class ReducedMotionSwitch : SettingSwitch
{
    public override bool IsOn => ReducedMotion.For(World).IsOn;

    protected override void Flip() => ReducedMotion.For(World).Toggle();
}
