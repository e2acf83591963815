using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Shell;

/// <summary>
/// A pill of the settings panel that switches one setting on and off: it says which, and turns
/// pink while on. It reads the setting every frame it is shown, so a change made elsewhere (F11,
/// the next run's preferences) shows at once.
/// </summary>
internal abstract class SettingSwitch : Component
{
    public const string OnText = "On";
    public const string OffText = "Off";

    public Text? State;
    public Image? Picture;
    public Sprite? OnPill;
    public Sprite? OffPill;

    private bool? shown;

    /// <summary>Whether the setting is on now.</summary>
    public abstract bool IsOn { get; }

    public void Press()
    {
        Flip();
        Show();
    }

    protected abstract void Flip();

    protected override void Start() => Show();

    protected override void Update() => Show();

    /// <summary>Writes the state again even where it has not changed (the words of another language).</summary>
    protected void ShowAgain()
    {
        shown = null;
        Show();
    }

    private void Show()
    {
        var on = IsOn;
        if (shown == on) return;
        shown = on;
        if (State != null) State.Value = on ? OnText : OffText;
        if (Picture != null && (on ? OnPill : OffPill) is { } pill) Picture.Sprite = pill;
    }
}
