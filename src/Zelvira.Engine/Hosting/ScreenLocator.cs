using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Engine.Hosting;

/// <summary>Finds where a named object sits on the screen, so scripts and tests can press it.</summary>
public static class ScreenLocator
{
    public static Vector2? CentreOf(World world, string name)
    {
        var obj = world.Find(name);
        if (obj == null) return null;
        var canvas = obj.GetComponentInParent<Canvas>();
        var t = obj.Transform;
        var r = t.Rect;
        var centre = t.LocalToWorld(new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2)));
        return canvas?.WorldToScreen(centre) ?? centre;
    }
}
