using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>Clips everything below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
