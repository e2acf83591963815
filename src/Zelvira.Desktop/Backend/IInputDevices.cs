using System.Numerics;
using Raylib_cs;

namespace Zelvira.Desktop.Backend;

/// <summary>
/// The devices' state as the graphics library reports it after its last poll, so the input reader
/// can be driven without a window.
/// </summary>
internal interface IInputDevices
{
    /// <summary>The pointer in window pixels, origin top-left.</summary>
    Vector2 MousePosition { get; }

    bool MouseDown { get; }

    /// <summary>
    /// The library's gesture drag vector. It follows the pointer (divided by the window size)
    /// while the button is up, and a press sets it to zero: the one trace a press leaves when it
    /// was released within the same poll.
    /// </summary>
    Vector2 GestureDragVector { get; }

    int ScreenWidth { get; }
    int ScreenHeight { get; }

    float WheelMove { get; }

    bool IsKeyDown(KeyboardKey key);
    bool IsKeyPressed(KeyboardKey key);
    bool IsKeyReleased(KeyboardKey key);

    /// <summary>The next key pressed since the last poll, in order, even one already released; <see cref="KeyboardKey.Null"/> when none is left.</summary>
    KeyboardKey NextPressedKey();

    bool Focused { get; }
    bool Minimized { get; }

    int TouchCount { get; }
    Vector2 TouchPosition(int index);

    /// <summary>The files dropped onto the window since the last poll, each given once; empty when none.</summary>
    IReadOnlyList<string> TakeDroppedFiles();
}

/// <summary>The devices of the library's window.</summary>
internal sealed class RaylibInputDevices : IInputDevices
{
    public Vector2 MousePosition => Raylib.GetMousePosition();
    public bool MouseDown => Raylib.IsMouseButtonDown(MouseButton.Left);
    public Vector2 GestureDragVector => Raylib.GetGestureDragVector();
    public int ScreenWidth => Raylib.GetScreenWidth();
    public int ScreenHeight => Raylib.GetScreenHeight();
    public float WheelMove => Raylib.GetMouseWheelMove();
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);
    public bool IsKeyPressed(KeyboardKey key) => Raylib.IsKeyPressed(key);
    public bool IsKeyReleased(KeyboardKey key) => Raylib.IsKeyReleased(key);
    public KeyboardKey NextPressedKey() => (KeyboardKey)Raylib.GetKeyPressed();
    public bool Focused => Raylib.IsWindowFocused();
    public bool Minimized => Raylib.IsWindowMinimized();
    public int TouchCount => Raylib.GetTouchPointCount();
    public Vector2 TouchPosition(int index) => Raylib.GetTouchPosition(index);

    public unsafe IReadOnlyList<string> TakeDroppedFiles()
    {
        if (!Raylib.IsFileDropped()) return [];
        var list = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new string[list.Count];
            for (var i = 0; i < paths.Length; i++) paths[i] = System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)list.Paths[i]) ?? "";
            return paths;
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }
}
