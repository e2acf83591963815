using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// Mirror painting on the layer pages: switched on with its toggle, every brush and eraser dab is
/// also painted mirrored across the face's vertical middle, so both cheeks or both eyes take the
/// same stroke at once, as one step of the history. The toggle shows on the four layer pages only.
/// </summary>
internal sealed class MirrorPainting : Component
{
    /// <summary>The first and last tool pages that paint a layer.</summary>
    public const int FirstLayerPage = 1;

    public const int LastLayerPage = 4;

    public Button? MirrorToggle;
    public Sprite? MirrorOn;
    public Sprite? MirrorOff;

    /// <summary>The character: its middle column (<see cref="FaceMiddle"/> of its own pixels) is the face's.</summary>
    public RectTransform? Face;

    public float FaceMiddle;

    public bool IsMirrored { get; private set; }

    /// <summary>Switches mirror painting on or off for every layer.</summary>
    public void Toggle() => SetMirrored(!IsMirrored);

    public void SetMirrored(bool on)
    {
        IsMirrored = on;
        if (MirrorToggle?.GetComponent<Image>() is { } look) look.Sprite = on ? MirrorOn : MirrorOff;
        if (Face == null) return;
        var middle = Face.LocalToWorld(new Vector2(FaceMiddle, 0));
        foreach (var layer in World.FindAll<MakeUpBrushPainter>(includeHidden: true))
        {
            if (layer.Painter is not { } painter) continue;
            painter.MirrorThrough(middle, Face.GameObject.GetComponentInParent<Canvas>());
            painter.Mirror = on;
        }
    }

    protected override void Start() => SetMirrored(IsMirrored);

    protected override void Update()
    {
        if (MirrorToggle == null) return;
        var page = PlayerManagment.MakeUpSelectedIndex;
        var shown = page is >= FirstLayerPage and <= LastLayerPage;
        if (MirrorToggle.GameObject.ActiveSelf != shown) MirrorToggle.GameObject.SetActive(shown);
    }
}
