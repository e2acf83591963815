using Zelvira.Engine.Core;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.DressUp;

/// <summary>
/// The dressing room's category bar: choosing a category opens its side panel alone and slides the
/// panel's list in. The choice is kept so that the stage reopens on it.
/// </summary>
internal sealed class BottomToolSelection : Component
{
    /// <summary>How far the list slides per second, in scroll-bar values.</summary>
    private const float SlideSpeed = 3f;

    public List<GameObject> InventoryPanelSelection = [];
    public List<Scrollbar> InventoryPanelScroll = [];

    /// <summary>The category buttons, in category order, and the ring moved onto the chosen one.</summary>
    public List<GameObject> CategoryButtons = [];
    public GameObject? ChosenMark;
    private Scrollbar? scrollbarSidePanel;

    /// <summary>How far the slide has gone; under reduced motion the list shows at its end at once while this runs its course.</summary>
    private float slide;
    public int itemIndex = -1;

    public static BottomToolSelection? Instance { get => Registered<BottomToolSelection>.Instance; private set => Registered<BottomToolSelection>.Instance = value; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        scrollbarSidePanel = InventoryPanelScroll.Count > 0 ? InventoryPanelScroll[0] : null;
        ToolSelection(PlayerManagment.DressUpButtonSelectedIndex);
    }

    public void ToolSelection(int toolIndex)
    {
        if (toolIndex == itemIndex) return;
        // A category the bar does not have would open no panel; it is ignored rather than remembered.
        if (toolIndex < 0 || toolIndex >= InventoryPanelScroll.Count || toolIndex >= InventoryPanelSelection.Count) return;
        itemIndex = toolIndex;
        PlayerManagment.DressUpButtonSelectedIndex = toolIndex;
        PlayerManagment.IsScrolllerp = false;
        scrollbarSidePanel = InventoryPanelScroll[toolIndex];
        slide = 0f;
        scrollbarSidePanel.Value = Calm ? 1f : slide;
        MarkChosen(toolIndex);
        StartCoroutine(SideItemOpen());
    }

    private void MarkChosen(int toolIndex)
    {
        if (ChosenMark == null || toolIndex >= CategoryButtons.Count) return;
        // A child of the button, over its picture, so it follows the bar's pages and the press.
        ChosenMark.SetParent(CategoryButtons[toolIndex], keepWorldPlacement: false);
        ChosenMark.SetAsLastSibling();
        var t = ChosenMark.Transform;
        t.Stretch();
        t.SizeDelta = MarkMargin;
        t.AnchoredPosition = System.Numerics.Vector2.Zero;
        t.LocalScale = System.Numerics.Vector3.One;
        ChosenMark.SetActive(true);
    }

    /// <summary>How much wider and taller than its button the ring is drawn.</summary>
    public System.Numerics.Vector2 MarkMargin;

    /// <summary>The item pages arrived on a page: the next press opens its panel again, even the same category.</summary>
    public void ForgetSelectedItem() => itemIndex = -1;

    private IEnumerator<Wait> SideItemOpen()
    {
        yield return Wait.NextFrame;
        foreach (var panel in InventoryPanelSelection)
            if (panel.ActiveSelf) panel.SetActive(false);
        if (itemIndex >= 0 && itemIndex < InventoryPanelSelection.Count) InventoryPanelSelection[itemIndex].SetActive(true);
        PlayerManagment.IsScrolllerp = true;
    }

    protected override void Update()
    {
        if (!PlayerManagment.IsScrolllerp || scrollbarSidePanel == null) return;
        // The slide goes on from where the list is: a finger that scrolled it meanwhile moved it too.
        var calm = Calm;
        var v = calm ? slide : scrollbarSidePanel.Value;
        slide = MathF.Min(1f, v + (SlideSpeed * Time.DeltaTime));
        scrollbarSidePanel.Value = calm ? 1f : slide;
        if ((double)(calm ? slide : scrollbarSidePanel.Value) >= 0.99999) PlayerManagment.IsScrolllerp = false;
    }

    /// <summary>Reduced motion: the list jumps to where the slide ends.</summary>
    private bool Calm => ReducedMotion.For(World).IsOn;
}
