using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// What the back key closes first: the newest system prompt (answered as the back key answers
/// it), else the topmost open layer of the scene. Only with nothing open is the key left to the
/// scene's own rule.
/// </summary>
public static class BackKey
{
    /// <summary>Closes what is on top; false when nothing was open, so the key is the scene's to use.</summary>
    public static bool CloseTopmost(World world)
    {
        if (world.Services.Dialogs is SystemAlertService { Open.Count: > 0 } alerts)
        {
            // A prompt that back cannot answer (one that must be answered) stays, and the key is used up.
            var newest = alerts.Open[^1];
            if (newest.BackButton is { } button) newest.Complete(button);
            return true;
        }

        if (TopmostLayer(world) is not { } layer) return false;
        layer.Close();
        return true;
    }

    /// <summary>The open layer drawn on top of the others, or null when none is open.</summary>
    public static BackLayer? TopmostLayer(World world)
    {
        var open = new List<BackLayer>();
        foreach (var c in world.FindAll<IBackClosable>())
            c.OpenLayers(open);
        open.RemoveAll(l => l.Shown.IsDestroyed || !l.Shown.ActiveInHierarchy);
        if (open.Count == 0) return null;

        // Walked from the top of the drawing down: canvases last drawn first, later objects before earlier.
        var canvases = world.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            foreach (var o in canvases[i].GameObject.SelfAndDescendants().Reverse())
                foreach (var layer in open)
                    if (layer.Shown == o) return layer;
        return open[^1];
    }
}
