namespace Zelvira.Game.StageKit;

/// <summary>
/// A picture a stage paints into that keeps its paint for the whole run, so later stages show the
/// very strokes: one texture per run, named <paramref name="Name"/>, of the size of its place on the
/// character and shown softened by a few texels. Play clears it for a new makeover, and so does the
/// menu's reset in its stage.
/// </summary>
public sealed record PaintingLayer(string Name, int Width, int Height, int SoftenedBy);
