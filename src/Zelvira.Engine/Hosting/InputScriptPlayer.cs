using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Hosting;

/// <summary>
/// Plays an input script a frame at a time in place of the devices. A tap holds the pointer down
/// for one whole frame before releasing it, so the press is never lost between two frames.
/// </summary>
public sealed class InputScriptPlayer(IReadOnlyList<ScriptCommand> commands)
{
    /// <summary>How long a tap waits for its target to be shown (a scene may still be loading).</summary>
    public const float TapTargetTimeout = 5f;

    private int index;
    private float waited;
    private bool tapPressed;
    private Vector2 pointer;
    private bool held;

    public bool Finished => index >= commands.Count || QuitRequested || Error != null;
    public bool QuitRequested { get; private set; }
    public string? Error { get; private set; }

    /// <summary>A screenshot to take of the frame just produced; the host clears it once taken.</summary>
    public string? ScreenshotRequest { get; set; }

    /// <summary>The input for the next frame; runs commands until one takes up the frame.</summary>
    public InputFrame NextFrame(World world, float frameSeconds)
    {
        var keys = new List<Key>();
        while (!Finished)
        {
            var c = commands[index];
            if (Run(c, world, frameSeconds, keys)) break;
        }

        return new InputFrame { Pointer = pointer, PointerHeld = held, KeysPressed = keys, KeysReleased = keys };
    }

    /// <summary>Runs a command; true when it used up this frame.</summary>
    private bool Run(ScriptCommand c, World world, float dt, List<Key> keys)
    {
        switch (c.Verb)
        {
            case ScriptVerb.Wait:
                if (waited >= c.Seconds - 1e-4f) return Done(false);
                waited += dt;
                return true;
            case ScriptVerb.Tap:
                return Tap(c, world, dt);
            case ScriptVerb.Down:
                pointer = FromWindow(world, c.X, c.Y);
                held = true;
                return Done(true);
            case ScriptVerb.Move:
                pointer = FromWindow(world, c.X, c.Y);
                return Done(true);
            case ScriptVerb.Up:
                held = false;
                return Done(true);
            case ScriptVerb.Key:
                keys.Add(InputScript.KeyNamed(c.Argument)!.Value);
                return Done(true);
            case ScriptVerb.Screenshot:
                ScreenshotRequest = c.Argument;
                return Done(true);
            case ScriptVerb.Quit:
                QuitRequested = true;
                return true;
            default:
                Error = $"line {c.Line}: unknown command";
                return true;
        }
    }

    private bool Tap(ScriptCommand c, World world, float dt)
    {
        if (tapPressed)
        {
            tapPressed = false;
            held = false;
            return Done(true);
        }

        if (world.IsSceneLoadPending || ScreenLocator.PressPointOf(world, c.Argument) is not { } at)
        {
            waited += dt;
            if (waited > TapTargetTimeout) Error = $"line {c.Line}: nothing named '{c.Argument}' is shown in {world.ActiveSceneName}";
            return true;
        }

        pointer = at;
        held = true;
        tapPressed = true;
        return true;
    }

    private bool Done(bool usedFrame)
    {
        index++;
        waited = 0;
        return usedFrame;
    }

    private static Vector2 FromWindow(World world, float x, float y) => new(x, world.Screen.Height - y);
}
