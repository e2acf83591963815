using System.Numerics;

namespace Zelvira.Engine.Input;

/// <summary>The input of the current frame as the game reads it.</summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly Dictionary<int, Vector2> lastFingers = [];
    private readonly Dictionary<int, Vector2> currentFingers = [];
    private readonly List<int> fingerOrder = [];
    private readonly List<KeyChord> padKeys = [];
    private bool lastHeld;
    private bool lastPhysical;
    private bool tapWaiting;

    /// <summary>Pointer position in screen pixels, origin lower-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Mouse wheel notches turned in this frame; positive turns away from the player.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Files dropped onto the window in this frame, by their paths.</summary>
    public IReadOnlyList<string> DroppedFiles { get; private set; } = [];

    /// <summary>When off, only the first finger is reported.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public IReadOnlyList<Touch> Touches => MultiTouchEnabled ? touches : touches.Take(Math.Min(1, touches.Count)).ToList();

    public int TouchCount => MultiTouchEnabled ? touches.Count : Math.Min(1, touches.Count);

    public Touch GetTouch(int index) => Touches[index];

    public bool GetKeyDown(Key key) => pressed.Contains(key) || PadKey(key);

    /// <summary>Some key went down this frame, or a gamepad button standing for one.</summary>
    public bool AnyKeyDown => pressed.Count > 0 || padKeys.Count > 0;

    /// <summary>The key came up in this frame; a gamepad button standing for it counts as pressed and released at once.</summary>
    public bool GetKeyUp(Key key) => released.Contains(key) || PadKey(key);

    /// <summary>The modifier keys held in this frame.</summary>
    public KeyModifiers Modifiers { get; private set; }

    /// <summary>The key went down in this frame with exactly these modifiers held, so Ctrl+S is not S and Shift+Tab is not Tab.</summary>
    public bool GetChordDown(KeyChord chord) => (pressed.Contains(chord.Key) && Modifiers == chord.Modifiers) || padKeys.Contains(chord);

    private bool PadKey(Key key)
    {
        foreach (var chord in padKeys)
            if (chord.Key == key) return true;
        return false;
    }

    internal void Apply(InputFrame frame, IReadOnlyList<KeyChord>? padChords = null, Ui.TapHold? tapHold = null)
    {
        padKeys.Clear();
        if (padChords != null) padKeys.AddRange(padChords);
        var physical = Held(frame);
        lastPhysical = physical;
        var held = physical;
        var backTaken = false;
        if (tapHold != null) held = tapHold.Held(physical, frame.Pointer, BackPressed(frame), frame.Suspended, out backTaken);
        PointerDelta = frame.Pointer - PointerPosition;
        PointerPosition = frame.Pointer;
        PointerPressedThisFrame = held && !lastHeld;
        PointerReleasedThisFrame = !held && lastHeld;
        PointerHeld = held;
        WheelDelta = frame.Wheel;
        DroppedFiles = frame.DroppedFiles;
        Modifiers = frame.Modifiers;
        pressed.Clear();
        released.Clear();
        foreach (var k in frame.KeysPressed) pressed.Add(k);
        foreach (var k in frame.KeysReleased) released.Add(k);
        if (backTaken)
        {
            // The back key let go of a held press, and that is all it does.
            pressed.Remove(Key.Escape);
            released.Remove(Key.Escape);
            padKeys.RemoveAll(static c => c.Key == Key.Escape);
        }

        var now = currentFingers;
        now.Clear();
        if (held || lastHeld) now[0] = frame.Pointer;
        // Hosts hand over a dictionary: walked as one, its enumerator is no garbage while fingers are down.
        if (frame.ExtraFingers is Dictionary<int, Vector2> extra)
        {
            foreach (var (id, p) in extra) now[id] = p;
        }
        else
        {
            foreach (var (id, p) in frame.ExtraFingers) now[id] = p;
        }
        fingerOrder.Clear();
        fingerOrder.AddRange(now.Keys);
        fingerOrder.Sort();

        touches.Clear();
        foreach (var id in fingerOrder)
        {
            var pos = now[id];
            var wasDown = lastFingers.TryGetValue(id, out var before);
            var isUp = id == 0 && !held;
            var phase = !wasDown ? TouchPhase.Began : isUp ? TouchPhase.Ended : pos != before ? TouchPhase.Moved : TouchPhase.Stationary;
            touches.Add(new Touch(id, pos, wasDown ? pos - before : Vector2.Zero, phase));
        }

        foreach (var (id, pos) in lastFingers)
            if (id != 0 && !frame.ExtraFingers.ContainsKey(id))
                touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Ended));

        lastFingers.Clear();
        foreach (var (id, pos) in now)
            if (!(id == 0 && !held)) lastFingers[id] = pos;
        lastHeld = held;
    }

    /// <summary>
    /// Whether the pointer's button counts as down: a tap too quick for a frame to see is held for one frame
    /// and let go in the next, so every control hears its press and release; a second quick tap
    /// right after the first waits for that release.
    /// </summary>
    private bool Held(InputFrame frame)
    {
        if (frame.PointerHeld)
        {
            tapWaiting = false;
            return true;
        }

        var tap = frame.PointerTapped || tapWaiting;
        tapWaiting = tap && lastPhysical;
        return tap && !lastPhysical;
    }

    private bool BackPressed(InputFrame frame)
    {
        if (frame.KeysPressed.Contains(Key.Escape)) return true;
        foreach (var chord in padKeys)
            if (chord.Key == Key.Escape) return true;
        return false;
    }
}
