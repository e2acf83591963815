using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>
/// The menu's small switch of the grown-ups' gate: a closed padlock while it is on, an open one
/// while it is off. Turning it off asks the gate itself first; turning it on needs no question.
/// </summary>
internal sealed class ParentalGateSwitch : Component
{
    public Image? Picture;
    public Sprite? On;
    public Sprite? Off;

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
        if (Picture != null && gate != null) Picture.Sprite = gate.IsOn ? On : Off;
    }
}
