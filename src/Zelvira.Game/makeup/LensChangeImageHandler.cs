using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// Coloured lenses on both eyes. The lens panel plays a short scroll of its list when it opens;
/// a lens tapped there goes onto both eyes with a sparkle and a sound, and the choice is kept for
/// the run, so the finished look and a later visit show the same lens.
/// </summary>
internal sealed class LensChangeImageHandler : Component, IStageResetTarget, IBackClosable, IBeforeScreenshot
{
    public static LensChangeImageHandler? Instance { get => Registered<LensChangeImageHandler>.Instance; private set => Registered<LensChangeImageHandler>.Instance = value; }

    public Image? RLens;
    public Image? LLens;
    public GameObject? LensPanel;
    public Scrollbar? LensScrollbar;
    private bool IsLensPanel = true;

    public int ResetOrder => 1;

    protected override void Awake()
    {
        Instance = this;
        if (PlayerManagment.IsMakeUpReset)
        {
            ResetImage();
            return;
        }

        // A lens chosen earlier in the run is on both eyes again; none chosen, none shown.
        ShowChosen();
    }

    /// <summary>Shows the lens the run has chosen on both eyes, or none.</summary>
    internal void ShowChosen()
    {
        if (Chosen() is { } lens) ShowLenses(lens);
        else ResetImage();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void OpenLensPanel()
    {
        LensPanel?.SetActive(true);
        if (!IsLensPanel) return;
        IsLensPanel = false;
        StartCoroutine(LensScroballValue());
    }

    /// <summary>The lens list is closed before a screenshot: it is no part of the look.</summary>
    public void BeforeScreenshot() => LensPanel?.SetActive(false);

    /// <summary>The back key closes the lens list as its close button does.</summary>
    public void OpenLayers(List<BackLayer> into)
    {
        if (LensPanel is { } panel) into.Add(new BackLayer(panel, () => panel.SetActive(false)));
    }

    public void ChangeImageTool(int imageIndex)
    {
        if (imageIndex == PlayerManagment.LensIndex) return;
        var lenses = ArrayManager.Instance?.LensArray ?? [];
        // A lens the catalogue does not have would leave the eyes blank.
        if ((uint)imageIndex >= (uint)lenses.Length) return;
        StageHistory.Of(World, nameof(SceneNames.MakeUpScene)).Record(new LensStep(PlayerManagment.LensIndex, imageIndex));
        PlayerManagment.LensIndex = imageIndex;
        ShowLenses(lenses[imageIndex]);
        Sparkle(RLens);
        Sparkle(LLens);
        if (SoundManager.Instance is { } sound) sound.PlaySound(sound.ParticleSound, true, 1f);
    }

    /// <summary>Takes both lenses off the eyes.</summary>
    public void ResetImage()
    {
        RLens?.GameObject.SetActive(false);
        LLens?.GameObject.SetActive(false);
    }

    /// <summary>The menu's reset takes the lenses off; that can be taken back once, with the layers.</summary>
    void IStageResetTarget.ResetImage()
    {
        var shown = ShownLens();
        ResetImage();
        if (shown >= 0) StageHistory.Of(World, nameof(SceneNames.MakeUpScene)).StartOverWith(new LensStep(shown, -1));
    }

    /// <summary>The lens on the eyes now, −1 for none: the reset has already forgotten the choice when it gets here.</summary>
    private int ShownLens()
    {
        if (RLens is not { GameObject.ActiveSelf: true, Sprite: { } shown }) return -1;
        return Array.IndexOf(ArrayManager.Instance?.LensArray ?? [], shown);
    }

    /// <summary>Starts the list scroll in the next frame, from the start of the list.</summary>
    public IEnumerator<Wait> LensScroballValue()
    {
        yield return Wait.NextFrame;
        if (LensScrollbar != null) LensScrollbar.Value = 0f;
        PlayerManagment.IsLensScroll = true;
    }

    protected override void Update()
    {
        if (PlayerManagment.IsLensScroll && LensScrollbar != null)
        {
            var v = LensScrollbar.Value;
            var t = MathF.Min(Time.DeltaTime * 10f, 1f);
            LensScrollbar.Value = v + ((1f - v) * t);
            if ((double)LensScrollbar.Value >= 0.99999) PlayerManagment.IsLensScroll = false;
        }

        // Once the panel has been hidden, its next opening plays the list scroll again.
        if (LensPanel != null && !LensPanel.ActiveSelf) IsLensPanel = true;
    }

    private static Engine.Graphics.Sprite? Chosen()
    {
        var lenses = ArrayManager.Instance?.LensArray ?? [];
        var i = PlayerManagment.LensIndex;
        return (uint)i < (uint)lenses.Length ? lenses[i] : null;
    }

    private void ShowLenses(Engine.Graphics.Sprite lens)
    {
        foreach (var eye in new[] { RLens, LLens })
        {
            if (eye == null) continue;
            eye.GameObject.SetActive(true);
            eye.Sprite = lens;
        }
    }

    private static void Sparkle(Image? lens)
    {
        if (lens == null || lens.GameObject.ChildCount == 0) return;
        var effect = lens.GameObject.GetChild(0);
        effect.SetActive(true);
        effect.GetComponent<ParticleEffect>()?.Play();
    }
}
