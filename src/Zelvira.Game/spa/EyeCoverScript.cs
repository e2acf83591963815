using Zelvira.Engine.Core;
using Zelvira.Game.Spa;

namespace Zelvira.Game.Spa;

/// <summary>
/// The spa's pair of cucumber eye covers: tapping a cover in its place lays it on its eye, tapping
/// it on the eye takes it off again. The character does not blink while a cover lies on an eye.
/// </summary>
internal sealed class EyeCoverScript : Component
{
    public static EyeCoverScript? Instance { get => Registered<EyeCoverScript>.Instance; private set => Registered<EyeCoverScript>.Instance = value; }

    public GameObject? EyeLeft;
    public GameObject? EyeRight;
    public GameObject? CoverLeft;
    public GameObject? CoverRight;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void EyeCoverLeftButton() => PutOn(EyeLeft, CoverLeft);

    public void EyeCoverRightButton() => PutOn(EyeRight, CoverRight);

    public void EyeCoverResetLeftButton() => TakeOff(EyeLeft, CoverLeft);

    public void EyeCoverResetRightButton() => TakeOff(EyeRight, CoverRight);

    /// <summary>Blinking is allowed only while both covers wait in their places.</summary>
    public void EyeBlink()
    {
        if (SpaMaskScript.Instance is { } painter) painter.IsEyeBlink = CoverLeft is { ActiveSelf: true } && CoverRight is { ActiveSelf: true };
    }

    /// <summary>Hides both covers, on the eyes and in their places.</summary>
    public void ResetEyeCover()
    {
        EyeLeft?.SetActive(false);
        EyeRight?.SetActive(false);
        CoverLeft?.SetActive(false);
        CoverRight?.SetActive(false);
    }

    private static void PutOn(GameObject? onEye, GameObject? resting)
    {
        onEye?.SetActive(true);
        resting?.SetActive(false);
        if (SpaMaskScript.Instance is { } painter) painter.IsEyeBlink = false;
    }

    private void TakeOff(GameObject? onEye, GameObject? resting)
    {
        onEye?.SetActive(false);
        resting?.SetActive(true);
        EyeBlink();
    }
}
