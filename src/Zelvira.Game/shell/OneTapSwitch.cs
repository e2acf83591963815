using Zelvira.Game.StageKit;

namespace Zelvira.Game.Shell;

/// <summary>The settings panel's switch of one-tap tools.</summary>
internal sealed class OneTapSwitch : SettingSwitch
{
    public override bool IsOn => OneTapTools.For(World).IsOn;

    protected override void Flip() => OneTapTools.For(World).Toggle();
}
