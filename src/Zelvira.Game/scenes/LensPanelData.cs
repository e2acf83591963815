/*
 * Builds the lens panel under the canvas, leaves it hidden and returns it. Each lens button hands
 * its index to the shared LensChangeImageHandler, which is also given the panel and scroll bar, so
 * its OpenLensPanel, wired to a button on the tool pages, has a panel to work on. The view clips a
 * row wider than itself, and the ScrollRect moves that row.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.MakeUp;
using Zelvira.Game.StageKit;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The lens panel over the tool panel, hidden until its button opens it: a scrolling row of the
/// lenses with its scroll bar, and a close button.
/// </summary>
internal static class LensPanelData
{
    private const float Step = 180;

    public static GameObject Build(GameObject canvas, GameAssets assets, CommonScript common, LensChangeImageHandler lenses)
    {
        var panel = canvas.Child("LensPanel", Bottom, new Vector2(0, 490), new Vector2(1400, 320));
        panel.AddImage(assets.Sprite(ShellArtKeys.Panel), Cream);

        var view = panel.Child("LensList", Centre, new Vector2(-60, 10), new Vector2(1160, 220));
        view.AddImage(null, Color.Clear);
        view.AddComponent<RectMask>();
        // Anchored and pivoted at its left edge, so the row starts at lens 0; the extra 40 leaves
        // a 20 margin at either end.
        var content = view.Child("LensListContent", new Vector2(0, 0.5f), Vector2.Zero, new Vector2((Step * MakeUpArtKeys.LensCount) + 40, 220), pivot: new Vector2(0, 0.5f));
        for (var i = 0; i < MakeUpArtKeys.LensCount; i++)
        {
            // Centres lie at 110, 290, 470 and so on, leaving 30 between buttons 150 wide. Bind
            // takes the index as it is now; a lambda over i would see the loop's final value.
            Button(content, $"Lens{i}", assets.Sprite(MakeUpArtKeys.LensButton(i)), new Vector2(0, 0.5f), new Vector2(20 + (Step / 2) + (Step * i), 0), new Vector2(150, 150), common)
                .OnClick.Bind(lenses.ChangeImageTool, i);
        }

        var scroll = view.AddComponent<ScrollRect>();
        view.AddComponent<HoldsOnTap>();
        scroll.Content = content.Transform;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovement.Clamped;

        var track = panel.Child("LensScrollbar", Bottom, new Vector2(-60, 34), new Vector2(1000, 18));
        track.AddImage(null, new Color(0.35f, 0.16f, 0.31f, 0.25f));
        var handle = track.FillChild("LensScrollHandle");
        handle.AddImage(null, new Color(0.88f, 0.27f, 0.48f, 0.9f), raycastTarget: false);
        var bar = track.AddComponent<Scrollbar>();
        track.AddComponent<HoldsOnTap>();
        bar.Handle = handle.Transform;
        scroll.HorizontalScrollbar = bar;

        Button(panel, "LensPanelClose", assets.Sprite(ShellArtKeys.CloseButton), Centre, new Vector2(600, 40), new Vector2(130, 130), common)
            .OnClick.AddListener(() => panel.SetActive(false));

        lenses.LensPanel = panel;
        lenses.LensScrollbar = bar;
        panel.SetActive(false);
        return panel;
    }
}
