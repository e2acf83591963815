using Zelvira.Engine.Core;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Spa;

/// <summary>One page of the spa's tool panel: a label, the page's template and the templates of its tool items, in display order.</summary>
internal readonly record struct SpaInventoryPanel(string SpaInventoryPanelName, GameObject? SpaInventoryPanelPrefab, IReadOnlyList<GameObject> InventoryTool);
