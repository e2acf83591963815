using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Sizes a layout group gives a child. A negative value means "not set": the group then uses the
/// child's current size as its preferred size, no minimum and no share of spare room.
/// </summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;

    /// <summary>Relative share of spare width; 0 or less takes none.</summary>
    public float FlexibleWidth { get; set; } = -1;

    /// <summary>Any positive value lets the child stretch to the row's height.</summary>
    public float FlexibleHeight { get; set; } = -1;

    /// <summary>The group leaves this child where it is and does not count it.</summary>
    public bool IgnoreLayout { get; set; }
}
