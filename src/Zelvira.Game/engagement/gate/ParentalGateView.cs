using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Engagement.Gate;

/// <summary>The open gate on screen; it shows how far the ring around the hold button has filled.</summary>
internal sealed class ParentalGateView : Component
{
    public static readonly Color BeadWaiting = new(0.78f, 0.74f, 0.80f, 0.9f);
    public static readonly Color BeadReached = Color.FromRgb(0xF4B93A);

    /// <summary>The ring's beads, clockwise from the top.</summary>
    public Image[] Beads = [];

    /// <summary>Lights the beads up to this share of the ring (0 to 1).</summary>
    public void ShowFill(float fraction)
    {
        var lit = (int)MathF.Floor(fraction * Beads.Length);
        for (var i = 0; i < Beads.Length; i++) Beads[i].Color = i < lit ? BeadReached : BeadWaiting;
    }
}
