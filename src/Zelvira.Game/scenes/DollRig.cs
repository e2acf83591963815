using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The images of one dressed character, as <see cref="DollRigData"/> made them. The four make-up
/// images show the very layer sprites the painters write; the optional categories and the lenses
/// start on <see cref="Nothing"/>, a transparent sprite, so they are shown but empty until chosen.
/// </summary>
internal sealed record DollRig(
    GameObject Root,
    Image HairBack,
    Image Body,
    Image Lips,
    Image EyesOpen,
    GameObject EyesClosed,
    Image RLens,
    Image LLens,
    Image Chicks,
    Image EyeShadow,
    Image EyeLiner,
    Image Lipstick,
    Image Dress,
    Image NeckLess,
    Image Earring,
    Image NoseRing,
    Image Bindi,
    Image HairFront,
    Image Safo,
    Image Talvar,
    Sprite Nothing)
{
    /// <summary>The image on the character that wears the category's item.</summary>
    public Image Slot(DressUpCategory category) => category switch
    {
        DressUpCategory.Dress => Dress,
        DressUpCategory.HeadCovering => Safo,
        DressUpCategory.Necklace => NeckLess,
        DressUpCategory.Bindi => Bindi,
        DressUpCategory.NoseRing => NoseRing,
        DressUpCategory.Earrings => Earring,
        _ => Talvar,
    };
}
