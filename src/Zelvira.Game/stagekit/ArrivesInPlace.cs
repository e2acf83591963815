using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>
/// Under reduced motion, something that flies to a place is drawn at that place instead, fading in
/// as the flight closes in, rather than crossing the window. Only the drawing changes: it is put
/// there as a frame is drawn and back where its flight has it once the frame is drawn, so the
/// flight keeps its own path and lands on the same frame.
/// </summary>
internal sealed class ArrivesInPlace : Component
{
    /// <summary>The anchored position the flight ends at.</summary>
    public Vector2 Destination;

    private float startDistance = -1;
    private bool posed;
    private (Vector2 Position, Vector3 Scale, Color Colour) flying;
    private Image? image;

    protected override void Start()
    {
        image = GetComponent<Image>();
        StartCoroutine(BackAfterDrawing());
    }

    protected override void LateUpdate()
    {
        if (!ReducedMotion.For(World).IsOn) return;
        var t = Transform;
        var distance = Vector2.Distance(t.AnchoredPosition, Destination);
        if (startDistance < 0) startDistance = distance;
        var shown = startDistance > 0 ? Math.Clamp(1 - (distance / startDistance), 0, 1) : 1;
        flying = (t.AnchoredPosition, t.LocalScale, image?.Color ?? Color.White);
        t.AnchoredPosition = Destination;
        t.LocalScale = Vector3.One;
        if (image != null) image.Color = flying.Colour.WithAlpha(flying.Colour.A * shown);
        posed = true;
    }

    protected override void OnDisable() => PutBack();

    private IEnumerator<Wait> BackAfterDrawing()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            PutBack();
        }
    }

    private void PutBack()
    {
        if (!posed) return;
        Transform.AnchoredPosition = flying.Position;
        Transform.LocalScale = flying.Scale;
        if (image != null) image.Color = flying.Colour;
        posed = false;
    }
}
