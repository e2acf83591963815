using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Spa;

/// <summary>The steamer: a pimple it reaches turns into a softened, steamed one.</summary>
internal sealed class SteamTool : Component, ITriggerEnter2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!GameObject.CompareTag(SpaTags.Steam) || !other.GameObject.CompareTag(SpaTags.Pimple)) return;
        if (other.GetComponent<Image>() is { } picture && SpaMaskScript.Instance?.Pimple_2 is { } steamed) picture.Sprite = steamed;
    }
}
