using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Holding without holding, for players who cannot keep a button down while they move. While it
/// is on, a press that lands on a control marked <see cref="HoldsOnTap"/> stays held when the
/// button comes up: the pointer counts as down, so whatever follows a held press follows the
/// pointer with no button down, until the next press lets go where it is, as a lifted finger
/// would. When that press lands on another control (not one that holds), the control then hears
/// a press of its own from the next frame, so a button beside a held tool still takes one tap.
/// The back key, a scene change, a system prompt, the window losing focus and <see cref="LetGo"/>
/// let go too; the back key does nothing else then. Other presses, and everything while it is off, pass as they are.
/// </summary>
public sealed class TapHold(World world)
{
    private State state;
    private bool lastPhysical;
    private bool letGoAsked;
    private bool lookUnderTap;
    private bool enabled;

    private enum State
    {
        Free,
        Holding,

        /// <summary>Let go while the button that did it is still down: the pointer counts as up until it comes up.</summary>
        Waiting,
    }

    private enum Reach
    {
        Nothing,
        Plain,
        Holds,
    }

    /// <summary>Whether presses on controls that hold stay held; switched off, a held press is let go in the next frame.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value) LetGo();
        }
    }

    /// <summary>True while a press is held with no button down (from the frame it began to the frame it is let go).</summary>
    public bool IsHolding => state == State.Holding;

    /// <summary>Lets go of a held press in the next frame, as a lifted finger would; nothing when none is held.</summary>
    public void LetGo() => letGoAsked = state == State.Holding;

    /// <summary>
    /// Whether the pointer counts as down in this frame, from whether its button is (after quick
    /// taps are stretched to a frame). <paramref name="backPressed"/> tells whether the back key
    /// went down; <paramref name="backTaken"/> says it let go of the held press and is spent.
    /// </summary>
    internal bool Held(bool physical, Vector2 at, bool backPressed, bool suspended, out bool backTaken)
    {
        var pressed = physical && !lastPhysical;
        lastPhysical = physical;
        backTaken = false;
        switch (state)
        {
            case State.Holding:
                // A prompt over the game takes every press, so what was held is let go under it.
                letGoAsked |= world.Services.Dialogs is SystemAlertService { Open.Count: > 0 };
                if (!letGoAsked && !pressed && !backPressed && !suspended) return true;
                backTaken = backPressed;
                // Only a press that let go goes on to what it landed on; a key or the game letting go does not press anything.
                lookUnderTap = pressed && !letGoAsked && !backPressed && !suspended;
                letGoAsked = false;
                state = physical ? State.Waiting : State.Free;
                return false;
            case State.Waiting:
                if (lookUnderTap)
                {
                    // One frame after the letting go, what held is out of the way (a tool back in its place).
                    lookUnderTap = false;
                    if (enabled && !suspended && ReachAt(at) == Reach.Plain)
                    {
                        state = State.Free;
                        return true;
                    }
                }

                if (!physical) state = State.Free;
                return false;
            default:
                letGoAsked = false;
                if (pressed && enabled && !suspended && ReachAt(at) == Reach.Holds) state = State.Holding;
                return physical;
        }
    }

    /// <summary>Forgets a held press at once, as a new scene starts with nothing pressed; the pointer counts as up from the next frame.</summary>
    internal void SceneChanged() => LetGo();

    /// <summary>
    /// Adds the sign that a press is held to a frame's drawing, over everything else: a ring
    /// around the pointer, a dark band outside a white one, so the player sees that what follows
    /// the pointer is in hand.
    /// </summary>
    public void AddCue(List<DrawCommand> into, GameObject? owner)
    {
        if (state != State.Holding || owner == null) return;
        var centre = world.Input.PointerPosition;
        var r = MathF.Max(18f, world.Screen.Height / 30f);
        Ring.Add(into, centre, r * 1.1f, r * 1.45f, new Color(0.07f, 0.05f, 0.16f, 0.85f), owner);
        Ring.Add(into, centre, r, r * 1.22f, Color.White, owner);
    }

    /// <summary>What a press here reaches first: a control that holds, another control, or none.</summary>
    private Reach ReachAt(Vector2 at)
    {
        for (var o = world.RaycastPointer(at); o != null; o = o.Parent)
        {
            if (o.GetComponent<HoldsOnTap>() is { IsActiveAndEnabled: true }) return Reach.Holds;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is { IsActiveAndEnabled: true } c && c is IPointerDownHandler or IPointerClickHandler or IBeginDragHandler or IDragHandler)
                    return Reach.Plain;
            }
        }

        return Reach.Nothing;
    }
}
