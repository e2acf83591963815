using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Marks a control that works while it is held (a tool picked up, something dragged). With
/// <see cref="TapHold"/> on, a press that lands on it stays held after the button comes up, until
/// the next press. It goes on the object that handles the press, not on its children.
/// </summary>
public sealed class HoldsOnTap : Component
{
}
