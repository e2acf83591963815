using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Input;

/// <summary>
/// Plays the game with a gamepad as a finger and the keyboard would. The left stick moves a
/// pointer of its own, drawn over the game while the pad leads; A presses where it points, and
/// held down it drags and paints as a finger does. The other buttons are keys: B is the back key
/// (Escape), the D-pad moves the focus ring (down and right as Tab, up and left as Shift+Tab),
/// the shoulder buttons step the pages (Left, Right) and the triggers the stages (Page Up, Page
/// Down). With the ring showing, A presses the ringed button (Enter); with neither the ring nor
/// the pointer showing, A shows the ring. The mouse takes the pointer back as soon as it moves
/// or presses. A pad connected or disconnected is logged once each time.
/// </summary>
public sealed class PadPointer
{
    /// <summary>Stick deflection below this counts as the stick at rest.</summary>
    public const float DeadZone = 0.2f;

    /// <summary>With the stick pushed all the way, the pointer crosses the window's height in this many seconds.</summary>
    public const float CrossingSeconds = 1.25f;

    private static readonly KeyChord Tab = new(Key.Tab);
    private static readonly KeyChord BackTab = new(Key.Tab, KeyModifiers.Shift);

    private static readonly (PadButtons Button, KeyChord Chord)[] Keys =
    [
        (PadButtons.B, new KeyChord(Key.Escape)),
        (PadButtons.DpadDown, Tab),
        (PadButtons.DpadRight, Tab),
        (PadButtons.DpadUp, BackTab),
        (PadButtons.DpadLeft, BackTab),
        (PadButtons.LeftShoulder, new KeyChord(Key.Left)),
        (PadButtons.RightShoulder, new KeyChord(Key.Right)),
        (PadButtons.LeftTrigger, new KeyChord(Key.PageUp)),
        (PadButtons.RightTrigger, new KeyChord(Key.PageDown)),
    ];

    private readonly List<KeyChord> chords = [];
    private Vector2 lastMouse;
    private bool pressing;
    private bool placed;
    private PadButtons held;

    /// <summary>Whether a pad is connected, and its name.</summary>
    public bool Connected { get; private set; }

    public string Name { get; private set; } = "";

    /// <summary>True while the pad's pointer leads: it is drawn, and it is the pointer the game hears.</summary>
    public bool Leads { get; private set; }

    /// <summary>Where the pad's pointer is, in screen pixels with the origin at the lower-left corner.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the pad holds this button down in this frame (false with no pad).</summary>
    public bool IsHeld(PadButtons button) => held.HasFlag(button) && button != PadButtons.None;

    /// <summary>True while A holds the pad's pointer down.</summary>
    public bool Pressing => pressing;

    /// <summary>The keys the pad's buttons stand for in this frame.</summary>
    internal IReadOnlyList<KeyChord> Chords => chords;

    /// <summary>The frame as the game hears it: the pad's pointer in place of the mouse's while it leads, and its buttons as keys.</summary>
    internal InputFrame Merge(World world, InputFrame frame, float deltaSeconds)
    {
        chords.Clear();
        var pad = frame.Pad;
        held = pad.Connected ? pad.Held : PadButtons.None;
        NoteConnection(world, pad);
        var mouseMoved = frame.Pointer != lastMouse || frame.PointerHeld || frame.PointerTapped;
        lastMouse = frame.Pointer;
        if (mouseMoved) placed = false;
        if (!pad.Connected)
        {
            Leads = false;
            pressing = false;
            return frame;
        }

        if (mouseMoved && !pressing) Leads = false;
        var focus = world.System<KeyboardFocus>();
        foreach (var (button, chord) in Keys)
            if (pad.WasPressed(button)) chords.Add(chord);
        if (chords.Count > 0 && !pressing) Leads = false;

        MoveWithStick(world, frame, pad.Stick, deltaSeconds, focus);

        var tapped = false;
        if (pad.WasPressed(PadButtons.A) && !pressing)
        {
            if (focus.Focused != null) chords.Add(new KeyChord(Key.Enter));
            else if (!Leads) chords.Add(Tab);
            else if (pad.IsHeld(PadButtons.A)) pressing = true;
            else tapped = true;
        }
        else if (pressing && !pad.IsHeld(PadButtons.A))
        {
            pressing = false;
        }

        if (!Leads) return frame;
        return frame with { Pointer = Position, PointerHeld = pressing, PointerTapped = tapped };
    }

    /// <summary>Adds the pad's pointer to a frame's drawing, over everything else, while it leads.</summary>
    public void AddPointer(World world, List<DrawCommand> into, GameObject? owner)
    {
        if (!Leads || owner == null) return;
        // A white ring inside a dark one, as the focus ring is, so it reads on every backdrop; it
        // tightens while A is held, as a fingertip presses.
        var r = MathF.Max(9f, world.Screen.Height / 64f) * (pressing ? 0.75f : 1f);
        Ring.Add(into, Position, r, r * 1.45f, new Color(0.07f, 0.05f, 0.16f, 0.9f), owner);
        Ring.Add(into, Position, r * 0.55f, r, Color.White, owner);
        Ring.Add(into, Position, 0, r * 0.22f, new Color(0.07f, 0.05f, 0.16f, 1f), owner);
    }

    private void NoteConnection(World world, PadFrame pad)
    {
        if (pad.Connected == Connected && (!pad.Connected || pad.Name == Name)) return;
        var log = world.Services.Log;
        if (Connected) log.Info($"gamepad disconnected: {Name}");
        Connected = pad.Connected;
        Name = pad.Connected ? pad.Name : "";
        if (Connected) log.Info($"gamepad connected: {Name}");
    }

    private void MoveWithStick(World world, InputFrame frame, Vector2 stick, float deltaSeconds, KeyboardFocus focus)
    {
        var tilt = stick.Length();
        if (tilt < DeadZone) return;
        if (!placed)
        {
            // The pad's pointer starts where the mouse's is (or in the middle when that is off the
            // window), and after that goes on from where it was left.
            var inside = frame.Pointer.X >= 0 && frame.Pointer.Y >= 0 && frame.Pointer.X <= world.Screen.Width && frame.Pointer.Y <= world.Screen.Height;
            Position = inside ? frame.Pointer : new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f);
            placed = true;
        }

        Leads = true;

        focus.Hide();
        // A gentle push moves finely, a full one fast: the speed grows with the square of the push.
        var push = MathF.Min(1f, (tilt - DeadZone) / (1f - DeadZone));
        var speed = push * push * world.Screen.Height / CrossingSeconds;
        var step = stick / tilt * speed * deltaSeconds;
        Position = Vector2.Clamp(Position + new Vector2(step.X, -step.Y), Vector2.Zero, new Vector2(world.Screen.Width, world.Screen.Height));
    }
}
