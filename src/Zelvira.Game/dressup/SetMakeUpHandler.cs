using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.DressUp;

/// <summary>
/// Shows the painted make-up and the chosen lenses on a character whose clothes are handled
/// elsewhere. The layer sprites are the very ones the painters write, so the face shows the
/// painting as it was left; with no lens chosen the lens images stay as the scene has them.
/// </summary>
internal sealed class SetMakeUpHandler : Component
{
    public Image? Chicks;
    public Image? Lip;
    public Image? EyeBorder;
    public Image? EyeBack;
    public Image? RLens;
    public Image? LLens;
    public Sprite? ChickSprite;
    public Sprite? LipSprite;
    public Sprite? eyelinerSprite;
    public Sprite? eyebackSprite;

    protected override void Start()
    {
        if (Chicks != null) Chicks.Sprite = ChickSprite;
        if (Lip != null) Lip.Sprite = LipSprite;
        if (EyeBorder != null) EyeBorder.Sprite = eyelinerSprite;
        if (EyeBack != null) EyeBack.Sprite = eyebackSprite;

        var lenses = ArrayManager.Instance?.LensArray ?? [];
        var i = PlayerManagment.LensIndex;
        if (i < 0 || i >= lenses.Length) return;
        if (RLens != null) RLens.Sprite = lenses[i];
        if (LLens != null) LLens.Sprite = lenses[i];
    }
}
