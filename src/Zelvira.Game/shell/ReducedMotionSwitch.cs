using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Shell;

/// <summary>The menu's switch of reduced motion: a small pill that names the setting and says whether it is on.</summary>
internal sealed class ReducedMotionSwitch : Component
{
    public const string OnText = "On";
    public const string OffText = "Off";

    public Text? State;

    private ReducedMotion? setting;

    protected override void Start()
    {
        setting = ReducedMotion.For(World);
        setting.Switched += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (setting != null) setting.Switched -= Show;
    }

    public void Press() => ReducedMotion.For(World).Toggle();

    private void Show()
    {
        if (State != null && setting != null) State.Value = setting.IsOn ? OnText : OffText;
    }
}
