namespace Zelvira.Game.Shell;

/// <summary>The settings panel's switch of fullscreen, over the host's window; F11 and Alt+Enter switch the same.</summary>
internal sealed class FullscreenSwitch : SettingSwitch
{
    public override bool IsOn => World.Services.Window?.IsFullscreen == true;

    protected override void Flip() => World.Services.Window?.ToggleFullscreen();
}
