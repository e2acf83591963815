using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>
/// The settings panel's switch of the grown-ups' gate: a closed padlock while it is on, an open one
/// while it is off, with the state written beside it. Turning it off asks the gate itself first;
/// turning it on needs no question.
/// </summary>
internal sealed class ParentalGateSwitch : Component
{
    public Image? Picture;
    public Sprite? On;
    public Sprite? Off;

    /// <summary>The words beside the padlock, On or Off.</summary>
    public Text? State;

    private ParentalGate? gate;
    private Languages? languages;

    protected override void Start()
    {
        gate = ParentalGate.For(World);
        gate.Switched += Show;
        languages = Languages.For(World);
        languages.Changed += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (gate != null) gate.Switched -= Show;
        if (languages != null) languages.Changed -= Show;
    }

    public void Press()
    {
        var g = ParentalGate.For(World);
        if (g.IsOn) g.AskToTurnOff();
        else g.TurnOn();
    }

    private void Show()
    {
        if (gate == null) return;
        var on = gate.IsOn;
        if (Picture != null) Picture.Sprite = on ? On : Off;
        if (State != null) State.Value = Languages.For(World).Text(on ? Texts.SettingOn : Texts.SettingOff);
    }
}
