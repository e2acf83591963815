using Zelvira.Engine.Audio;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Core;

/// <summary>The platform services a world runs on; the host supplies them.</summary>
public sealed class EngineServices
{
    public required IClock Clock { get; init; }
    public required IKeyValueStore Store { get; init; }
    /// <summary>
    /// The device's services. A game may lay its own rules over the host's, once, before its first
    /// frame (a check before anything leaves the game).
    /// </summary>
    public required IAppServices App { get; set; }
    public required ILog Log { get; init; }
    public required IAudioDevice Audio { get; init; }

    /// <summary>Draws pictures that never reach the screen (captures); the CPU one unless the host has better.</summary>
    public IOffscreenRenderer Offscreen { get; init; } = new SoftwareRenderer();

    /// <summary>The window's modes (fullscreen), where the host has a window.</summary>
    public IWindowModes? Window { get; init; }

    /// <summary>Set by the host once the world exists (the alert draws inside it).</summary>
    public INativeDialogService? Dialogs { get; set; }
}
