using Zelvira.Engine.Core;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.DressUp;

/// <summary>
/// Makes a character blink twice every <see cref="BlinkEverySeconds"/> for as long as it lives,
/// and can dress it in one of a list of complete preset looks.
/// </summary>
internal sealed class Blinking : Component
{
    public const float BlinkEverySeconds = 5f;

    private readonly Random dice = new();

    public GameObject? Eye;
    public Image? Dress;
    public Image? NeckLess;
    public Image? Bindi;
    public Image? Nosering;
    public Image? Earring;
    public Image? RLens;
    public Image? LLens;
    public Image? Chicks;
    public Image? EyeBack;
    public Image? Lipstick;
    public bool IsTest;
    public int TestIndex;
    public List<DollCloth> dollcloth = [];

    protected override void Start() => EyeBlink();

    /// <summary>Shows a preset look: the fixed one under test, else one drawn at random (repeats allowed).</summary>
    public void DressChange()
    {
        if (!IsTest && dollcloth.Count > 0) TestIndex = dice.Next(dollcloth.Count);
        // A fixed index outside the list shows nothing new.
        if (TestIndex < 0 || TestIndex >= dollcloth.Count) return;
        var look = dollcloth[TestIndex];
        Show(Dress, look.Dress);
        Show(NeckLess, look.Neckless);
        Show(Bindi, look.Bindi);
        Show(Nosering, look.Nosering);
        Show(Earring, look.Earring);
        Show(Chicks, look.Chicks);
        Show(EyeBack, look.Eyeback);
        Show(Lipstick, look.Lips);
        Show(LLens, look.Lens);
        Show(RLens, look.Lens);
    }

    /// <summary>One tick of the blink timer: blinks, and comes round again later.</summary>
    public void EyeBlink()
    {
        StartCoroutine(EyeBlinking());
        Invoke(EyeBlink, BlinkEverySeconds);
    }

    public IEnumerator<Wait> EyeBlinking()
    {
        yield return Wait.Seconds(0.1f);
        Eye?.SetActive(true);
        yield return Wait.Seconds(0.15f);
        Eye?.SetActive(false);
        yield return Wait.Seconds(0.1f);
        Eye?.SetActive(true);
        yield return Wait.Seconds(0.15f);
        Eye?.SetActive(false);
    }

    private static void Show(Image? image, Engine.Graphics.Sprite sprite)
    {
        if (image != null) image.Sprite = sprite;
    }
}
