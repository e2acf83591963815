namespace Zelvira.Engine.Input;

/// <summary>The names scripts give the gamepad's buttons: a, b, x, y, up, down, left, right (the D-pad), lb, rb, lt, rt, start, back.</summary>
public static class PadButtonNames
{
    private static readonly (string Name, PadButtons Button)[] Names =
    [
        ("a", PadButtons.A), ("b", PadButtons.B), ("x", PadButtons.X), ("y", PadButtons.Y),
        ("up", PadButtons.DpadUp), ("down", PadButtons.DpadDown), ("left", PadButtons.DpadLeft), ("right", PadButtons.DpadRight),
        ("lb", PadButtons.LeftShoulder), ("rb", PadButtons.RightShoulder), ("lt", PadButtons.LeftTrigger), ("rt", PadButtons.RightTrigger),
        ("start", PadButtons.Start), ("back", PadButtons.Back),
    ];

    /// <summary>Every name, in the order above.</summary>
    public static IEnumerable<string> All => Names.Select(n => n.Name);

    /// <summary>The button of a name in any letter case; null for a name no button has.</summary>
    public static PadButtons? Parse(string name)
    {
        foreach (var (n, button) in Names)
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase)) return button;
        return null;
    }
}
