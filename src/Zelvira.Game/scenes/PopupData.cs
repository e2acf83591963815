/*
 * Builds the dialog's object tree under its own canvas at sorting order 500 and hands the title,
 * message, panel and button objects to a CustomPopUpScript on that canvas. PopupButton makes each
 * button and ties its click to the script, so a press returns there as a string. Title, message
 * and button labels all start empty.
 */
using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>The game's own dialog, hidden until a caller opens it: a card with a title, a message and buttons.</summary>
internal static class PopupData
{
    /// <summary>
    /// At alpha 0.55 the panel lets 45% of the scene behind show through.
    /// </summary>
    private static readonly Color Dim = new(0.16f, 0.05f, 0.14f, 0.55f);
    private static readonly Color Card = Color.FromRgb(0xFFF3F8);
    private static readonly Color Confirm = Color.FromRgb(0xE0457B);
    private static readonly Color Decline = Color.FromRgb(0xB79AC8);

    public static void Build(World world, CommonScript common)
    {
        var canvas = world.CreateCanvas("PopupCanvas", LayoutWidth, sortingOrder: 500);
        canvas.ReferenceHeight = LayoutHeight;
        var popup = canvas.GameObject.AddComponent<CustomPopUpScript>();
        var panel = canvas.GameObject.FillChild("GameCustomPopupPanel");
        panel.AddImage(null, Dim);
        var card = panel.Child("PopupCard", Centre, Vector2.Zero, new Vector2(1100, 640));
        card.AddImage(null, Card);
        popup.TitleText = card.Child("PopupTitle", Top, new Vector2(0, -90), new Vector2(980, 100)).AddText("", 72, Ink, TextAlignment.Center, bold: true);
        popup.PopUpText = card.Child("PopupMessage", Centre, new Vector2(0, 20), new Vector2(980, 200)).AddText("", 52, Ink);
        popup.GameCustomPopupPanel = panel;
        // Button 0 stands alone in the middle and spans -210 to 210 across, so it overlaps both
        // others; buttons 1 and 2 form a pair, spanning -460 to -40 and 40 to 460 inside the
        // card's 550 either side.
        popup.PopUpButtons =
        [
            PopupButton(card, "PopupButton0", new Vector2(0, 110), Confirm, popup, "1", common),
            PopupButton(card, "PopupButton1", new Vector2(-250, 110), Confirm, popup, "1", common),
            PopupButton(card, "PopupButton2", new Vector2(250, 110), Decline, popup, "0", common),
        ];
        // Only the panel is switched off; the script sits on the canvas object, which stays
        // active.
        panel.SetActive(false);
    }

    private static GameObject PopupButton(GameObject card, string name, Vector2 at, Color colour, CustomPopUpScript popup, string param, CommonScript common)
    {
        var o = card.Child(name, Bottom, at, new Vector2(420, 140));
        o.AddImage(null, colour);
        var button = o.AddButton();
        button.OnClick.AddListener(common.ButtonClickSound);
        // Both Confirm-coloured buttons pass "1" and the Decline-coloured one "0", so the handler
        // learns the answer, not which button gave it.
        button.OnClick.Bind(popup.CustomPopUpButtonClick, param);
        o.FillChild("Label").AddText("", 56, Color.White, TextAlignment.Center, bold: true);
        return o;
    }
}
