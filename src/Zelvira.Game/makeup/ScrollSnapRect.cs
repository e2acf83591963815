using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.MakeUp;

/// <summary>
/// The stages' paged tool view. The menu raises <see cref="IsScroll"/> while it leaves a stage by
/// the previous button and lowers it on a reset, so the pages know how they were entered.
/// </summary>
/// <remarks>Paging itself is being built; the scene-facing members are in place so the stages can wire to them.</remarks>
public sealed class ScrollSnapRect : Component
{
    public static bool IsScroll;

    public int startingPage;
    public GameObject? prevButton;
    public GameObject? nextButton;
    public Image[] PivotIndicator = [];
    public GameObject? PivotPanel;
    public Scrollbar? scrollbar;
    public GameObject[] Buttons = [];

    public static ScrollSnapRect? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SpaNextButton() => throw new NotImplementedException("spa paging is being built");

    public void SpaPreviousButton() => throw new NotImplementedException("spa paging is being built");
}
