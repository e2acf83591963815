using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Showcase;

/// <summary>Steps the ready scene's backdrop through its list, wrapping round; the first tap shows the second.</summary>
internal sealed class BackGroundChange : Component
{
    public Sprite[] BackGround = [];
    public Image? BGImage;
    public int bgIndex;

    /// <summary>Shows one backdrop of the list; an index the list does not hold shows the first.</summary>
    public void ShowBg(int index)
    {
        if (BackGround.Length == 0) return;
        bgIndex = (uint)index < (uint)BackGround.Length ? index : 0;
        if (BGImage != null) BGImage.Sprite = BackGround[bgIndex];
    }

    public void ChangeBg()
    {
        // An empty list has nothing to step to.
        if (BackGround.Length == 0) return;
        bgIndex++;
        if (bgIndex >= BackGround.Length || bgIndex < 0) bgIndex = 0;
        if (BGImage != null) BGImage.Sprite = BackGround[bgIndex];
    }
}
