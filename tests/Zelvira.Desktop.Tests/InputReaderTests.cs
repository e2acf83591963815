/*
 * Drives an InputReader through successive polls of a fake device and checks what each frame
 * reports. A test sets the fake's state, calls Read once per frame, then changes the state as the
 * library would before the next call. The order of the Read calls matters, because a click or key
 * is judged against what earlier frames saw. One-frame events are therefore followed by a further
 * Read that must not report them again.
 */
using System.Numerics;
using Raylib_cs;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Input;

namespace Zelvira.Desktop.Tests;

public sealed class InputReaderTests
{
    /// <summary>The library's state after a poll, set by the test as the library would leave it.</summary>
    private sealed class FakeDevices : IInputDevices
    {
        public Vector2 MousePosition { get; set; }
        public bool MouseDown { get; set; }
        public Vector2 GestureDragVector { get; set; }
        public int ScreenWidth => 400;
        public int ScreenHeight => 200;
        public float WheelMove => 0;
        public HashSet<KeyboardKey> Down { get; } = [];
        public HashSet<KeyboardKey> Pressed { get; } = [];
        public HashSet<KeyboardKey> Released { get; } = [];
        /// <summary>
        /// Keys wait here until NextPressedKey takes them, so a press is seen even when Down and
        /// Pressed no longer hold it; an empty queue answers Null.
        /// </summary>
        public Queue<KeyboardKey> Queue { get; } = new();
        public bool Focused => true;
        public bool Minimized => false;
        public int TouchCount => 0;

        public bool IsKeyDown(KeyboardKey key) => Down.Contains(key);
        public bool IsKeyPressed(KeyboardKey key) => Pressed.Contains(key);
        public bool IsKeyReleased(KeyboardKey key) => Released.Contains(key);
        public KeyboardKey NextPressedKey() => Queue.TryDequeue(out var k) ? k : KeyboardKey.Null;
        public Vector2 TouchPosition(int index) => default;
        public List<string> Dropped { get; } = [];

        /// <summary>
        /// The paths are copied before the list is cleared, so the caller keeps them while the next
        /// call returns an empty list.
        /// </summary>
        public IReadOnlyList<string> TakeDroppedFiles()
        {
            string[] taken = [.. Dropped];
            Dropped.Clear();
            return taken;
        }

        /// <summary>The pointer moves with the button up: the drag vector follows it.</summary>
        public void Hover(float x, float y)
        {
            MousePosition = new Vector2(x, y);
            GestureDragVector = new Vector2(x / ScreenWidth, y / ScreenHeight);
        }

        /// <summary>
        /// Pressed and Released describe a single poll, so a test empties them before setting up
        /// the next one. Down and Queue are left alone.
        /// </summary>
        public void ClearKeys()
        {
            Pressed.Clear();
            Released.Clear();
        }
    }

    [Fact]
    public void A_click_pressed_and_released_within_one_poll_counts_for_one_frame_only()
    {
        var devices = new FakeDevices();
        devices.Hover(100, 50);
        var reader = new InputReader(devices);
        // This frame shows the reader a drag vector of (0.25, 0.25), from 100 / 400 and 50 / 200,
        // so the zero that follows is a change.
        Assert.False(reader.Read(200).PointerTapped);

        // The press zeroed the drag vector; the release left the button up.
        devices.GestureDragVector = Vector2.Zero;
        var click = reader.Read(200);
        // The vector is still zero here, and a lasting zero must not count as a second click.
        var after = reader.Read(200);
        devices.Hover(120, 60);
        var moved = reader.Read(200);

        Assert.True(click.PointerTapped);
        // Read's argument is the height to flip within: y 50 from the top becomes 200 - 50 = 150
        // from the bottom.
        Assert.Equal(new Vector2(100, 150), click.Pointer);
        Assert.False(after.PointerTapped);
        Assert.False(moved.PointerTapped);
    }

    [Fact]
    public void Files_dropped_on_a_still_window_reach_one_frame_and_only_that_one()
    {
        var devices = new FakeDevices();
        devices.Hover(100, 50);
        var reader = new InputReader(devices);
        var before = reader.Read(200);
        // The pointer stays put, so the drop has to come through without any mouse change.
        devices.Dropped.AddRange(["/home/a/look one.zlook", "/tmp/b.zlook"]);

        var dropped = reader.Read(200);
        var after = reader.Read(200);

        Assert.Empty(before.DroppedFiles);
        Assert.Equal(["/home/a/look one.zlook", "/tmp/b.zlook"], dropped.DroppedFiles);
        Assert.Empty(after.DroppedFiles);
    }

    [Fact]
    public void A_press_seen_held_is_no_quick_click_when_it_is_let_go()
    {
        var devices = new FakeDevices();
        devices.Hover(100, 50);
        var reader = new InputReader(devices);
        reader.Read(200);

        devices.MouseDown = true;
        // The same zeroed vector as in a quick click, but with the button down, so it must read as
        // a hold.
        devices.GestureDragVector = Vector2.Zero;
        Assert.True(reader.Read(200).PointerHeld);
        devices.GestureDragVector = new Vector2(0.1f, 0);
        reader.Read(200);
        devices.MouseDown = false;
        var released = reader.Read(200);
        // One more frame after the release catches a tap that is reported late.
        var next = reader.Read(200);

        Assert.False(released.PointerHeld || released.PointerTapped);
        Assert.False(next.PointerTapped);
    }

    [Fact]
    public void A_key_pressed_and_released_within_one_poll_is_pressed_and_released_in_one_frame()
    {
        var devices = new FakeDevices();
        var reader = new InputReader(devices);

        // Only the queue knows of this key: it is up again by the time of the poll, so the reader
        // has to supply the release itself.
        devices.Queue.Enqueue(KeyboardKey.F11);
        var quick = reader.Read(200);
        var after = reader.Read(200);

        Assert.Equal([Key.F11], quick.KeysPressed);
        Assert.Equal([Key.F11], quick.KeysReleased);
        Assert.Empty(after.KeysPressed);
    }

    [Fact]
    public void A_key_still_held_is_pressed_now_and_released_when_it_comes_up()
    {
        var devices = new FakeDevices();
        var reader = new InputReader(devices);

        // The press shows in both the queue and Pressed, yet the frame must list Escape once, and
        // Down holds back the release.
        devices.Queue.Enqueue(KeyboardKey.Escape);
        devices.Pressed.Add(KeyboardKey.Escape);
        devices.Down.Add(KeyboardKey.Escape);
        var down = reader.Read(200);
        devices.ClearKeys();
        devices.Down.Clear();
        devices.Released.Add(KeyboardKey.Escape);
        var up = reader.Read(200);

        Assert.Equal([Key.Escape], down.KeysPressed);
        Assert.Empty(down.KeysReleased);
        Assert.Empty(up.KeysPressed);
        Assert.Equal([Key.Escape], up.KeysReleased);
    }
}
