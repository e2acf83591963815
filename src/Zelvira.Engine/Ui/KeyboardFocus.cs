using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Moves a focus through the buttons of the screen with Tab (Shift+Tab goes back) and presses the
/// focused one with Enter or Space. Only buttons a finger could press count: shown, enabled,
/// interactable, not covered and with something of it to see (an invisible catch-all area, such as
/// a tap-outside-to-close, is no stop), taken from the topmost canvas down, so an open prompt, which
/// covers what is under it, keeps the focus among its own buttons. A press of the pointer hides the
/// focus; so does the button going away or being covered.
/// </summary>
public sealed class KeyboardFocus : IWorldSystem
{
    private static readonly Color RingOuter = new(1f, 1f, 1f, 1f);
    private static readonly Color RingInner = new(0.07f, 0.05f, 0.16f, 1f);

    private readonly List<Canvas> canvases = [];

    public SystemPhase Phase => SystemPhase.BeforeUpdate;

    /// <summary>The focused button, or null while the focus is hidden.</summary>
    public Button? Focused { get; private set; }

    public void Step(World world, float deltaSeconds)
    {
        var input = world.Input;
        if (input.PointerPressedThisFrame) Focused = null;
        if (Focused != null && !CanFocus(world, Focused)) Focused = null;

        if (input.GetChordDown(new KeyChord(Key.Tab))) Move(world, +1);
        else if (input.GetChordDown(new KeyChord(Key.Tab, KeyModifiers.Shift))) Move(world, -1);
        else if (Focused != null && (input.GetChordDown(new KeyChord(Key.Enter)) || input.GetChordDown(new KeyChord(Key.Space)))) Focused.Press();
    }

    /// <summary>Hides the ring: another way of pointing has taken over.</summary>
    internal void Hide() => Focused = null;

    /// <summary>The buttons the focus can reach now, topmost canvas first, each in the order its tree reads.</summary>
    public List<Button> Reachable(World world)
    {
        var found = new List<Button>();
        world.CollectCanvases(canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
            foreach (var o in canvases[i].GameObject.SelfAndDescendants())
                if (o.GetComponent<Button>() is { } b && CanFocus(world, b)) found.Add(b);
        return found;
    }

    /// <summary>Adds the ring around the focused button to a frame's drawing, over everything else.</summary>
    public void AddRing(World world, List<DrawCommand> into)
    {
        if (Focused is not { } b || b.IsDestroyed || b.Canvas is not { } canvas) return;
        var r = canvas.ScreenBounds(b.Transform);
        // Each band about half a percent of the window's height, never thinner than 4 pixels.
        var band = MathF.Max(4f, MathF.Round(world.Screen.Height / 200f));
        var box = new RectF(r.X - (2 * band), r.Y - (2 * band), r.Width + (4 * band), r.Height + (4 * band));
        // A light band outside a dark one: one of the two stands out on any backdrop.
        AddFrame(into, box, band, RingOuter, b.GameObject);
        AddFrame(into, Inset(box, band), band, RingInner, b.GameObject);
    }

    /// <summary>Puts the ring on this button, where it can be focused now; else leaves the focus as it is.</summary>
    public void Focus(World world, Button button)
    {
        if (CanFocus(world, button)) Focused = button;
    }

    /// <summary>Moves the ring a stop forward (positive) or back, as Tab and Shift+Tab do; from nothing, to the first or the last stop.</summary>
    public void Move(World world, int step)
    {
        var buttons = Reachable(world);
        if (buttons.Count == 0)
        {
            Focused = null;
            return;
        }

        var at = Focused == null ? -1 : buttons.IndexOf(Focused);
        Focused = at < 0
            ? buttons[step > 0 ? 0 : buttons.Count - 1]
            : buttons[(at + step + buttons.Count) % buttons.Count];
    }

    private static bool CanFocus(World world, Button b) =>
        !b.IsDestroyed && b.IsActiveAndEnabled && b.Interactable && ShowsSomething(b.GameObject)
        && ScreenLocator.UncoveredPoint(world, (b.GameObject, b.Canvas)) != null;

    /// <summary>Whether a picture or a text of the button, or of something inside it, is drawn with some colour.</summary>
    private static bool ShowsSomething(GameObject button)
    {
        foreach (var o in button.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is Image { IsActiveAndEnabled: true } image && image.Color.A > 0
                    || c is Text { IsActiveAndEnabled: true } text && text.Color.A > 0 && !string.IsNullOrEmpty(text.Value))
                    return true;
        }

        return false;
    }

    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, r.Width - (2 * by), r.Height - (2 * by));

    private static void AddFrame(List<DrawCommand> into, RectF r, float width, Color colour, GameObject owner)
    {
        Band(into, new RectF(r.X, r.Y, r.Width, width), colour, owner);
        Band(into, new RectF(r.X, r.YMax - width, r.Width, width), colour, owner);
        Band(into, new RectF(r.X, r.Y + width, width, r.Height - (2 * width)), colour, owner);
        Band(into, new RectF(r.XMax - width, r.Y + width, width, r.Height - (2 * width)), colour, owner);
    }

    private static void Band(List<DrawCommand> into, RectF r, Color colour, GameObject owner) =>
        into.Add(new DrawCommand(DrawKind.Quad, null, default, new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax),
            new Vector2(r.X, r.YMax), colour, null, owner));
}
