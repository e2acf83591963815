using System.Numerics;
using Zelvira.Art;
using Zelvira.Art.Interface;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Particles;
using Zelvira.Engine.Ui;
using Zelvira.Game.Gallery;
using Zelvira.Game.Showcase;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;
using static Zelvira.Game.Scenes.SceneKit;

namespace Zelvira.Game.Scenes;

/// <summary>The ready scene's part of the gallery: the button that keeps the look, its sparkle and notice, and a kept look's view to start from.</summary>
internal static class ReadyLookData
{
    public static Button Build(GameObject root, GameAssets assets, CommonScript common, PinchZoomPan zoom, BackGroundChange backdrops)
    {
        if (LookGallery.For(root.World).TakeReadyView() is { } view)
        {
            zoom.StartAt(view.Zoom, view.Offset);
            backdrops.ShowBg(view.Backdrop);
        }

        var button = Button(root, "SaveLookButton", assets.Sprite(GalleryArtKeys.SaveLookButton), new Vector2(1, 0), new Vector2(-400, 200), new Vector2(200, 200), common);
        var saver = root.AddComponent<LookSaver>();
        saver.SaveButton = button;
        saver.Layers = [.. PaintedLayers.MakeUp.Select(assets.Layer)];
        saver.ReadChoices = () => new LookChoices(PlayerManagment.LensIndex, RunItems.Read(), backdrops.bgIndex, zoom.FittedZoom, zoom.DragShare);
        saver.Sparkle = LookSparkle(button.GameObject, assets);
        saver.Notice = NoticeLine(root);
        button.OnClick.AddListener(saver.SaveLook);
        return button;
    }

    /// <summary>A line near the top that says what became of a look.</summary>
    public static LookNotice NoticeLine(GameObject root)
    {
        var notice = root.AddComponent<LookNotice>();
        // Room for three lines: a refusal with its reason, or a long path, takes two or three.
        notice.Line = Label(root, "LookNotice", "", 48, Top, new Vector2(0, -360), new Vector2(1400, 150), Color.White);
        notice.Line.Outline = Color.FromRgb(0xB81F66);
        return notice;
    }

    /// <summary>A burst from the ribbon button, as if the look went into it; small, so it redraws little of the window.</summary>
    private static ParticleEffect LookSparkle(GameObject button, GameAssets assets)
    {
        var o = button.Child("LookSparkle", Centre, Vector2.Zero, Vector2.Zero);
        var effect = o.AddComponent<ParticleEffect>();
        effect.Sprite = assets.Sprite(ShellArtKeys.Sparkle);
        effect.BurstCount = 18;
        effect.Duration = 0.6f;
        effect.Lifetime = 0.8f;
        effect.StartSpeedMin = 300f;
        effect.StartSpeedMax = 600f;
        effect.StartSize = 80f;
        effect.EndSize = 20f;
        effect.StartColor = new Color(1f, 0.95f, 0.75f, 1f);
        effect.EndColor = new Color(1f, 0.75f, 0.9f, 0f);
        effect.Seed = 23;
        o.SetActive(false);
        return effect;
    }
}
