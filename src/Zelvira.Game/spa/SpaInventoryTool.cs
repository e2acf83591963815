using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Scheduling;
using Zelvira.Engine.Ui;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Spa;

/// <summary>
/// Builds the spa's paged tool panel from its page records as the scene is made, so the set and
/// order of the tools is data rather than layout, and every component that starts with the scene
/// finds the pages in place. Every page is one view wide; the player pages with buttons only, so
/// dragging the panel sideways is switched off before the first frame.
/// </summary>
internal sealed class SpaInventoryTool : Component
{
    public const float FirstPageDelay = 0.01f;

    public static SpaInventoryTool? Instance { get => Registered<SpaInventoryTool>.Instance; private set => Registered<SpaInventoryTool>.Instance = value; }

    public GameObject? SpaInventoryScrollPanel;
    public GameObject? SpaInventoryToolScrollPanel;
    public Scrollbar? SpaInventoryScrollbar;
    public List<SpaInventoryPanel> SpaInventoryMainPanel = [];
    private GameObject? InventoryPanel;
    private GameObject? InventoryToolItem;
    private int NumberOfInventoryPanel;

    /// <summary>The page shown.</summary>
    public int PageIndex => NumberOfInventoryPanel;

    /// <summary>The tool item made last.</summary>
    public GameObject? LastItem => InventoryToolItem;

    protected override void Awake()
    {
        Instance = this;
        SpaInventoryMainScrollBar();
    }

    protected override void Start()
    {
        if (SpaInventoryScrollPanel?.GetComponent<ScrollRect>() is { } view) view.Horizontal = false;
        StartCoroutine(ScrollbarLoad());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Makes every page and its tool items, in order.</summary>
    public void SpaInventoryMainScrollBar()
    {
        if (SpaInventoryToolScrollPanel is not { } content) return;
        var view = SpaInventoryScrollPanel?.GetComponent<ScrollRect>();
        var pageWidth = (view?.Viewport ?? SpaInventoryScrollPanel?.Transform)?.Rect.Width ?? 0f;
        foreach (var record in SpaInventoryMainPanel)
        {
            if (record.SpaInventoryPanelPrefab is not { } pageTemplate) continue;
            InventoryPanel = Place(pageTemplate, content);
            // No row layout positions the pages (the page scroller does), so the page takes the width itself.
            if (InventoryPanel.GetComponent<LayoutElement>() is { } element) element.PreferredWidth = pageWidth;
            InventoryPanel.Transform.SizeDelta = InventoryPanel.Transform.SizeDelta with { X = pageWidth };
            foreach (var itemTemplate in record.InventoryTool) InventoryToolItem = Place(itemTemplate, InventoryPanel);
        }
    }

    public void NextInventoryToolItem()
    {
        if (NumberOfInventoryPanel + 1 < SpaInventoryMainPanel.Count) NumberOfInventoryPanel++;
        ShowPage();
    }

    public void PreviousInventoryToolItem()
    {
        if (NumberOfInventoryPanel > 0) NumberOfInventoryPanel--;
        ShowPage();
    }

    private IEnumerator<Wait> ScrollbarLoad()
    {
        yield return Wait.Seconds(FirstPageDelay);
        if (SpaInventoryScrollbar != null) SpaInventoryScrollbar.Value = 0f;
    }

    /// <summary>Sets the bar to the page: 0 at the first, 1 at the last, and 0 when there is only one page.</summary>
    private void ShowPage()
    {
        if (SpaInventoryScrollbar == null) return;
        var n = SpaInventoryMainPanel.Count;
        SpaInventoryScrollbar.Value = n > 1 ? 1f / (n - 1) * NumberOfInventoryPanel : 0f;
    }

    private GameObject Place(GameObject template, GameObject parent)
    {
        var made = World.Instantiate(template);
        made.SetParent(parent, keepWorldPlacement: true);
        made.Transform.LocalScale = Vector3.One;
        return made;
    }
}
