using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;

namespace Zelvira.Game.Spa;

/// <summary>The shower: while it plays over the face mask the mask's wash-off runs, and it stops when the shower moves away.</summary>
internal sealed class ShowerTool : Component, ITriggerStay2D, ITriggerExit2D
{
    public void OnTriggerStay2D(Collider2D other)
    {
        if (GameObject.CompareTag(GameObject.Untagged) || !other.GameObject.CompareTag(SpaTags.Shower)) return;
        if (other.GetComponent<Animator>() is { Enabled: false } washOff) washOff.Enabled = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(SpaTags.Shower)) return;
        if (other.GetComponent<Animator>() is { } washOff) washOff.Enabled = false;
    }
}
