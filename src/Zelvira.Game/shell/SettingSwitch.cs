using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Shell;

/// <summary>
/// A pill of the settings panel that switches one setting on and off: it says which, and turns
/// pink while on. It reads the setting every frame it is shown, so a change made elsewhere (F11,
/// the next run's preferences) shows at once, in the language of the moment.
/// </summary>
internal abstract class SettingSwitch : Component
{
    /// <summary>What the switch says while on and while off, in English.</summary>
    public static string OnText => Texts.SettingOn.English;

    public static string OffText => Texts.SettingOff.English;

    public Text? State;
    public Image? Picture;
    public Sprite? OnPill;
    public Sprite? OffPill;

    private bool? shown;
    private Languages? languages;

    /// <summary>Whether the setting is on now.</summary>
    public abstract bool IsOn { get; }

    public void Press()
    {
        Flip();
        Show();
    }

    protected abstract void Flip();

    protected override void Start()
    {
        languages = Languages.For(World);
        languages.Changed += ShowAgain;
        Show();
    }

    protected override void OnDestroy()
    {
        if (languages != null) languages.Changed -= ShowAgain;
    }

    protected override void Update() => Show();

    /// <summary>Writes the state again though it has not changed: the words of another language.</summary>
    private void ShowAgain()
    {
        shown = null;
        Show();
    }

    private void Show()
    {
        var on = IsOn;
        if (shown == on) return;
        shown = on;
        if (State != null) State.Value = Languages.For(World).Text(on ? Texts.SettingOn : Texts.SettingOff);
        if (Picture != null && (on ? OnPill : OffPill) is { } pill) Picture.Sprite = pill;
    }
}
