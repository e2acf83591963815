namespace Zelvira.Engine.Ui;

/// <summary>Space kept free inside a layout group's rectangle, in its local units.</summary>
public readonly record struct LayoutPadding(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
