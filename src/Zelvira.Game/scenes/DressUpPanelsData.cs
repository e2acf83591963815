/*
 * Builds the item panels of the dressing room and connects their buttons to the clothes changer.
 * Build goes through the categories and gives each one a panel, a masked list and a scroll bar,
 * then sizes the list to its item count and fills it with buttons. Pressing a button calls the
 * changer's method for that category with the item's index. The changer receives the buttons as
 * one array per category and the bar receives the panels and scroll bars, so both components must
 * exist before Build runs.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.DressUp;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The seven side panels on the right, one per category, each a scrolling column of item buttons
/// (<c>DressItem0</c>, <c>HeadCoveringItem3</c>, …) with its scroll bar; only the chosen category's panel shows.
/// </summary>
internal static class DressUpPanelsData
{
    /// <summary>From the stage's centre: along the stage's right edge, beside the character however wide the window is.</summary>
    private static readonly Vector2 PanelPosition = new((LayoutWidth / 2) - 230, 6);
    private static readonly Vector2 PanelSize = new(400, 1130);
    /// <summary>
    /// Leaves 30 units free on either side and 60 above and below within the 400 x 1130 panel; the
    /// scroll bar stands in the right-hand strip.
    /// </summary>
    private static readonly Vector2 ListSize = new(340, 1010);
    private const float ItemStep = 270f;
    private const float ItemSize = 240f;

    /// <summary>The share of the button the item's own picture may fill.</summary>
    private const float PictureFill = 0.75f;

    /// <summary>
    /// Appends to the bar's lists in the order of Enum.GetValues, in which DressUpBarData also adds
    /// its category buttons, so one position means the same category in each list. A second call
    /// with the same bar would append the panels again.
    /// </summary>
    public static void Build(GameObject canvas, GameAssets assets, CommonScript common, DollClothChanger changer, BottomToolSelection bar)
    {
        foreach (var category in Enum.GetValues<DressUpCategory>())
        {
            var panel = Picture(canvas, $"{category}Panel", assets.Sprite(ShellArtKeys.Panel), Centre, PanelPosition, PanelSize, raycastTarget: true).GameObject;
            var (list, content) = ScrollList(panel, category);
            var scrollbar = Scrollbar(panel, category);
            list.VerticalScrollbar = scrollbar;

            var count = DressUpArtKeys.Count(category);
            // Three items need 3 * 270 + 30 = 840 and fit the 1010 high list; four need 1110 and
            // scroll.
            content.SizeDelta = new Vector2(ListSize.X, (count * ItemStep) + 30);
            var buttons = new GameObject[count];
            for (var i = 0; i < count; i++)
                buttons[i] = ItemButton(content.GameObject, assets, common, changer, category, i);
            SetButtons(changer, category, buttons);

            bar.InventoryPanelSelection.Add(panel);
            bar.InventoryPanelScroll.Add(scrollbar);
            panel.SetActive(false);
        }
    }

    private static (ScrollRect List, RectTransform Content) ScrollList(GameObject panel, DressUpCategory category)
    {
        var view = panel.Child($"{category}List", Centre, Vector2.Zero, ListSize);
        // Draws nothing but is still a raycast target, so a drag that starts between two buttons
        // can land on the list.
        view.AddImage(null, Color.Clear);
        view.AddComponent<RectMask>();
        // With its pivot at the top, the column grows downwards when Build sets the real height,
        // and the first item stays at the upper edge.
        var content = view.Child($"{category}Items", Top, Vector2.Zero, ListSize, pivot: new Vector2(0.5f, 1f)).Transform;
        var list = view.AddComponent<ScrollRect>();
        list.Content = content;
        list.Horizontal = false;
        list.Vertical = true;
        return (list, content);
    }

    private static Scrollbar Scrollbar(GameObject panel, DressUpCategory category)
    {
        var track = panel.Child($"{category}Scrollbar", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(14, ListSize.Y));
        track.AddImage(null, new Color(0.35f, 0.16f, 0.31f, 0.18f));
        var handle = track.FillChild("Handle");
        handle.AddImage(null, new Color(0.35f, 0.16f, 0.31f, 0.55f), raycastTarget: false);
        var scrollbar = track.AddComponent<Scrollbar>();
        scrollbar.Direction = ScrollbarDirection.BottomToTop;
        scrollbar.Handle = handle.Transform;
        return scrollbar;
    }

    private static GameObject ItemButton(GameObject content, GameAssets assets, CommonScript common, DollClothChanger changer, DressUpCategory category, int index)
    {
        // Counts down from the content's top to the button's centre: index 0 gives -150, index 1
        // gives -420. Buttons 240 high then have 30 above the first, between neighbours and below
        // the last.
        var position = new Vector2(0, -(15 + (ItemStep / 2) + (index * ItemStep)));
        var button = Button(content, $"{category}Item{index}", assets.Sprite(DressUpArtKeys.Icon(category, index)), Top, position, new Vector2(ItemSize, ItemSize), common);

        // The icon already shows the item; this child is the item's own picture at its size on the
        // button, left unseen, so the flying copy starts from its place and scale.
        var slot = CharacterLayout.Slot(category);
        // Fits the longer side, which keeps the proportions: a 600 x 900 slot would give 0.75 *
        // 240 / 900 = 0.2, a picture of 120 x 180.
        var fit = PictureFill * ItemSize / MathF.Max(slot.Width, slot.Height);
        var picture = button.GameObject.Child("Picture", Centre, Vector2.Zero, new Vector2(slot.Width, slot.Height));
        picture.AddImage(assets.Sprite(DressUpArtKeys.Item(category, index)), Color.Clear, raycastTarget: false);
        picture.Transform.LocalScale = new Vector3(fit, fit, 1f);

        button.OnClick.Bind(Handler(changer, category), index);
        return button.GameObject;
    }

    /// <summary>
    /// The sword takes the default arm here and in SetButtons, so a new category needs its own arm
    /// in both or it would act as a sword.
    /// </summary>
    private static Action<int> Handler(DollClothChanger changer, DressUpCategory category) => category switch
    {
        DressUpCategory.Dress => changer.DressChange,
        DressUpCategory.HeadCovering => changer.SafoChange,
        DressUpCategory.Necklace => changer.NeckLessChange,
        DressUpCategory.Bindi => changer.BindiChange,
        DressUpCategory.NoseRing => changer.NoseRingChange,
        DressUpCategory.Earrings => changer.EairringChange,
        _ => changer.talvarChange,
    };

    /// <summary>
    /// A button's place in the array is its item's index, the same number it passes to the handler.
    /// </summary>
    private static void SetButtons(DollClothChanger changer, DressUpCategory category, GameObject[] buttons)
    {
        switch (category)
        {
            case DressUpCategory.Dress: changer.dressButtonPos = buttons; break;
            case DressUpCategory.HeadCovering: changer.safobuttonPos = buttons; break;
            case DressUpCategory.Necklace: changer.necklessbuttonPos = buttons; break;
            case DressUpCategory.Bindi: changer.bindibuttonPos = buttons; break;
            case DressUpCategory.NoseRing: changer.NoseRingbuttonPos = buttons; break;
            case DressUpCategory.Earrings: changer.earringbuttonPos = buttons; break;
            default: changer.talvarbuttonPos = buttons; break;
        }
    }
}
