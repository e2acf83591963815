using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;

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

    protected override void Start()
    {
        gate = ParentalGate.For(World);
        gate.Switched += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (gate != null) gate.Switched -= Show;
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
        if (State != null) State.Value = on ? SettingSwitch.OnText : SettingSwitch.OffText;
    }
}
