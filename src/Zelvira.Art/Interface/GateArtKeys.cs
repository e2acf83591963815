namespace Zelvira.Art.Interface;

/// <summary>Names of the pictures of the grown-ups' gate and of its switch in the menu.</summary>
public static class GateArtKeys
{
    public const string HoldButton = "gate/button_hold";   // 200 x 200, round, a padlock to keep a finger on
    public const string SwitchOn = "gate/button_on";       // 200 x 200, round, a closed padlock: the gate is on
    public const string SwitchOff = "gate/button_off";     // 200 x 200, round, an open padlock: the gate is off
    public const string Bead = "gate/bead";                // 48 x 48, one step of the ring that fills while the padlock is held

    public static IReadOnlyList<string> All { get; } = [HoldButton, SwitchOn, SwitchOff, Bead];
}
