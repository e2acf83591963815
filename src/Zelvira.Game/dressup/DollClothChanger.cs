using System.Numerics;
using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.DressUp;

/// <summary>
/// The item choice of the dressing room. A chosen item is recorded, a copy of its picture flies
/// from its button onto the character, and on landing the character is dressed from the recorded
/// choices and the category's sparkle plays. One item flies at a time.
/// </summary>
internal sealed class DollClothChanger : Component
{
    public Image? Dress;
    public GameObject? DressBasement;
    public Image? Safo;
    public GameObject? SafoBasement;
    public Image? NeckLess;
    public GameObject? NeckLessBasement;
    public Image? Bindi;
    public GameObject? BindiBasement;
    public Image? NoseRing;
    public GameObject? NoseRingBasement;
    public Image? Earring;
    public GameObject? EairringBasement;
    public Image? Talvar;
    public GameObject? TalvarBasement;

    public GameObject? dressprefabs;
    public GameObject[] dressButtonPos = [];
    public GameObject? safoprefab;
    public GameObject[] safobuttonPos = [];
    public GameObject? necklessprefab;
    public GameObject[] necklessbuttonPos = [];
    public GameObject? bindiprefab;
    public GameObject[] bindibuttonPos = [];
    public GameObject? talvarprefab;
    public GameObject[] talvarbuttonPos = [];
    public GameObject? NoseRingprefab;
    public GameObject[] NoseRingbuttonPos = [];
    public GameObject? earringprefab;
    public GameObject[] earringbuttonPos = [];

    public static DollClothChanger? Instance { get => Registered<DollClothChanger>.Instance; private set => Registered<DollClothChanger>.Instance = value; }

    private static ArrayManager? Catalogue => ArrayManager.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        // A copy cut off by leaving the scene mid-flight never landed; its lock must not outlive it.
        PlayerManagment.IsItemChange = false;
        if (PlayerManagment.IsDressUpReset)
        {
            PlayerManagment.dressIndx = 0;
            PlayerManagment.safoIndx = 0;
            PlayerManagment.talvarIndx = 0;
            PlayerManagment.necklessIndx = -1;
            PlayerManagment.BindiIndx = -1;
            PlayerManagment.NoseringIndx = -1;
            PlayerManagment.earringIndx = -1;
            return;
        }

        ShowChosenItems();
    }

    /// <summary>
    /// Dresses the character from the recorded choices: the dress, head covering and sword always,
    /// the optional categories only once chosen. A choice the catalogue does not hold leaves its image as it is.
    /// </summary>
    public void ShowChosenItems()
    {
        if (Catalogue is not { } c) return;
        Wear(Dress, c.dressArray, PlayerManagment.dressIndx);
        Wear(Safo, c.SafoArray, PlayerManagment.safoIndx);
        Wear(Talvar, c.talvarArray, PlayerManagment.talvarIndx);
        Wear(NeckLess, c.necklessArray, PlayerManagment.necklessIndx);
        Wear(Bindi, c.BindiArray, PlayerManagment.BindiIndx);
        Wear(NoseRing, c.NoseRingArray, PlayerManagment.NoseringIndx);
        Wear(Earring, c.earringArray, PlayerManagment.earringIndx);
    }

    public void DressChange(int dreesIndex)
    {
        // The dress alone may be picked again while its image is hidden: it flies back on.
        if (dreesIndex == PlayerManagment.dressIndx && Dress != null && Dress.GameObject.ActiveSelf) return;
        Choose(dreesIndex, ref PlayerManagment.dressIndx, Catalogue?.dressArray, dressprefabs, dressButtonPos, DressBasement, "Dress", withScal: true);
    }

    public void SafoChange(int sIndex)
    {
        if (sIndex == PlayerManagment.safoIndx) return;
        Choose(sIndex, ref PlayerManagment.safoIndx, Catalogue?.SafoArray, safoprefab, safobuttonPos, SafoBasement, "Safo", withScal: true);
    }

    public void NeckLessChange(int nIndex)
    {
        if (nIndex == PlayerManagment.necklessIndx) return;
        Choose(nIndex, ref PlayerManagment.necklessIndx, Catalogue?.necklessArray, necklessprefab, necklessbuttonPos, NeckLessBasement, "Neckless", withScal: true);
    }

    public void BindiChange(int nIndex)
    {
        if (nIndex == PlayerManagment.BindiIndx) return;
        Choose(nIndex, ref PlayerManagment.BindiIndx, Catalogue?.BindiArray, bindiprefab, bindibuttonPos, BindiBasement, "Bindi", withScal: true);
    }

    public void NoseRingChange(int nIndex)
    {
        if (nIndex == PlayerManagment.NoseringIndx) return;
        Choose(nIndex, ref PlayerManagment.NoseringIndx, Catalogue?.NoseRingArray, NoseRingprefab, NoseRingbuttonPos, NoseRingBasement, "NoseRing", withScal: true);
    }

    public void EairringChange(int eIndex)
    {
        if (eIndex == PlayerManagment.earringIndx) return;
        Choose(eIndex, ref PlayerManagment.earringIndx, Catalogue?.earringArray, earringprefab, earringbuttonPos, EairringBasement, "Earring", withScal: false);
    }

    public void talvarChange(int nIndex)
    {
        if (nIndex == PlayerManagment.talvarIndx) return;
        if (!Choose(nIndex, ref PlayerManagment.talvarIndx, Catalogue?.talvarArray, talvarprefab, talvarbuttonPos, TalvarBasement, "Talvar", withScal: true)) return;
        if (SoundManager.Instance is { } sound) sound.PlaySound(sound.ParticleSound, true, 1f);
    }

    /// <summary>Starts the sparkle of the category that has just landed and accepts the next choice.</summary>
    public void ActiveParticle(string partType)
    {
        IEnumerator<Wait>? burst = partType switch
        {
            "Dress" => DressParticle(),
            "Safo" => SafoParticle(),
            "Neckless" => NecklessParticle(),
            "Bindi" => BindiParticle(),
            "NoseRing" => NoseringParticle(),
            "Earring" => EarringParticle(),
            "Talvar" => talvarParticle(),
            _ => null,
        };
        if (burst != null) StartCoroutine(burst);
        // The next choice is taken while this burst still plays.
        PlayerManagment.IsItemChange = false;
    }

    private IEnumerator<Wait> DressParticle() => Burst(Dress, () => -1);

    private IEnumerator<Wait> SafoParticle() => Burst(Safo, () => -1);

    private IEnumerator<Wait> NecklessParticle() => Burst(NeckLess, () => PlayerManagment.necklessIndx);

    private IEnumerator<Wait> BindiParticle() => Burst(Bindi, () => PlayerManagment.BindiIndx);

    private IEnumerator<Wait> NoseringParticle() => Burst(NoseRing, () => PlayerManagment.NoseringIndx);

    private IEnumerator<Wait> EarringParticle() => Burst(Earring, () => PlayerManagment.earringIndx);

    private IEnumerator<Wait> talvarParticle() => Burst(Talvar, () => PlayerManagment.talvarIndx);

    /// <summary>
    /// Next frame, the sparkle under the category image plays. The first item of the jewellery and of
    /// the sword gets none; the dress and head covering, whose index is never asked, always sparkle.
    /// </summary>
    private static IEnumerator<Wait> Burst(Image? image, Func<int> index)
    {
        yield return Wait.NextFrame;
        if (image == null || image.GameObject.ChildCount == 0) yield break;
        var effect = image.GameObject.GetChild(0);
        if (index() == 0)
        {
            effect.SetActive(false);
            yield break;
        }

        effect.SetActive(true);
        effect.GetComponent<ParticleEffect>()?.Play();
    }

    /// <summary>
    /// Records the choice and sends a copy of the item's picture from its button toward the landing
    /// parent. A choice outside the catalogue or the button row, or one made while another copy
    /// flies, changes nothing and leaves the lock as it was. True when the copy was sent.
    /// </summary>
    private bool Choose(int i, ref int index, Sprite[]? sprites, GameObject? template, GameObject[] buttons, GameObject? basement, string text, bool withScal)
    {
        if (PlayerManagment.IsItemChange) return false;
        if (sprites == null || template == null || basement == null) return false;
        if (i < 0 || i >= sprites.Length || i >= buttons.Length) return false;
        var button = buttons[i];
        if (button.ChildCount == 0 || template.GetComponent<SelectedImageTransform>() == null) return false;

        PlayerManagment.IsItemChange = true;
        index = i;
        if (template.GetComponent<Image>() is { } picture) picture.Sprite = sprites[i];

        var shown = button.GetChild(0).Transform;
        var s = shown.LocalScale.X * (withScal ? (ResoluationWiseSet.Instance?.scal ?? 1f) : 1f);
        var scale = new Vector3(s, s, s);
        template.Transform.LocalScale = scale;

        var copy = World.Instantiate(template, button, keepWorldPlacement: true);
        copy.SetActive(true);
        copy.Transform.LocalScale = scale;
        var at = shown.LocalPosition;
        copy.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        copy.SetParent(basement, keepWorldPlacement: true);
        copy.GetComponent<SelectedImageTransform>()!.DelayScaling(basement, text);
        return true;
    }

    private static void Wear(Image? image, Sprite[] sprites, int index)
    {
        if (image != null && index >= 0 && index < sprites.Length) image.Sprite = sprites[index];
    }
}
