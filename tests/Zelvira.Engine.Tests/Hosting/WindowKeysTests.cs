using Zelvira.Engine.Core;
using Zelvira.Engine.Hosting;
using Zelvira.Engine.Input;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Hosting;

public sealed class WindowKeysTests
{
    private sealed class Window : IWindowModes
    {
        public bool IsFullscreen { get; private set; }

        public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
    }

    [Fact]
    public void F11_and_alt_enter_switch_fullscreen_on_and_off_and_other_keys_do_not()
    {
        var window = new Window();
        var world = IsolatedWorld.With(_ => { }, services: IsolatedWorld.Services(window: window));
        var host = new HeadlessHost(world);
        var seen = new List<bool>();
        // The state carries over between presses: F11 twice gives true then false, Alt+Enter gives
        // true, plain Enter and Ctrl+Alt+Enter leave it true, and the last Alt+Enter gives false.
        foreach (var (key, modifiers) in new[]
                 {
                     (Key.F11, KeyModifiers.None), (Key.F11, KeyModifiers.None), (Key.Enter, KeyModifiers.Alt), (Key.Enter, KeyModifiers.None),
                     (Key.Enter, KeyModifiers.Control | KeyModifiers.Alt), (Key.Enter, KeyModifiers.Alt),
                 })
        {
            host.Key(key, modifiers);
            seen.Add(window.IsFullscreen);
        }

        Assert.Equal([true, false, true, true, true, false], seen);
    }
}
