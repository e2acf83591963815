using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Ui;

/// <summary>Something drawn in its rectangle with a colour; it can catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The canvas this graphic is drawn on.</summary>
    public Canvas? Canvas => GameObject.Root.GetComponent<Canvas>();
}
