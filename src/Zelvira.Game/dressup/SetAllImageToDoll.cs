using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;

namespace Zelvira.Game.DressUp;

/// <summary>
/// Dresses the ready scene's character with everything the player chose, once, before its first
/// frame: the four painted make-up layers (the very sprites the painters wrote, never copies), the
/// lenses and the seven dress-up categories.
/// </summary>
internal sealed class SetAllImageToDoll : Component
{
    public Image? chicks;
    public Image? lip;
    public Image? eyeBorder;
    public Image? eyeBack;
    public Image? rLens;
    public Image? lLens;
    public Image? dress;
    public Image? safo;
    public Image? neckless;
    public Image? Bindi;
    public Image? Nosering;
    public Image? Talwar;
    public Image? earring;
    public Sprite? ChickSprite;
    public Sprite? LipSprite;
    public Sprite? eyelinerSprite;
    public Sprite? eyebackSprite;

    protected override void Start()
    {
        Show(chicks, ChickSprite);
        Show(lip, LipSprite);
        Show(eyeBorder, eyelinerSprite);
        Show(eyeBack, eyebackSprite);

        var catalogues = ArrayManager.Instance;
        // A lens index the catalogue does not hold counts as no lens.
        var lens = CatalogueSprite.At(catalogues?.LensArray, PlayerManagment.LensIndex);
        foreach (var image in (Image?[])[rLens, lLens])
        {
            if (image == null) continue;
            image.GameObject.SetActive(lens != null);
            Show(image, lens);
        }

        // Chosen items only: an index of -1 (nothing chosen) or outside the catalogue keeps the sprite the scene gives.
        Show(dress, CatalogueSprite.At(catalogues?.dressArray, PlayerManagment.dressIndx));
        Show(safo, CatalogueSprite.At(catalogues?.SafoArray, PlayerManagment.safoIndx));
        Show(Talwar, CatalogueSprite.At(catalogues?.talvarArray, PlayerManagment.talvarIndx));
        Show(neckless, CatalogueSprite.At(catalogues?.necklessArray, PlayerManagment.necklessIndx));
        Show(Bindi, CatalogueSprite.At(catalogues?.BindiArray, PlayerManagment.BindiIndx));
        Show(Nosering, CatalogueSprite.At(catalogues?.NoseRingArray, PlayerManagment.NoseringIndx));
        Show(earring, CatalogueSprite.At(catalogues?.earringArray, PlayerManagment.earringIndx));
    }

    private static void Show(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null) image.Sprite = sprite;
    }
}
