namespace Zelvira.Engine.Audio;

/// <summary>What a source asked of the device.</summary>
public sealed record AudioEvent(string Kind, string Source, string? Clip, float Volume, bool Muted, bool Loop, double Time);
