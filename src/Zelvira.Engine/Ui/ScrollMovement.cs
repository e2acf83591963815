namespace Zelvira.Engine.Ui;

/// <summary>What a scroll view does when its content is moved past the view's edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an edge with resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>The content never leaves the view's edges.</summary>
    Clamped,
}
