using System.Numerics;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement;
using Zelvira.Game.Language;
using Zelvira.Game.Shell;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Scenes;

/// <summary>The pieces every scene's layout is made of, in the 1536 x 2048 reference layout.</summary>
internal static class SceneKit
{
    public const float LayoutWidth = ReferenceLayout.Width;
    public const float LayoutHeight = ReferenceLayout.Height;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    public static readonly Color Ink = Color.FromRgb(0x5A2A4F);
    public static readonly Color Cream = Color.FromRgb(0xFFF6FA);

    /// <summary>How the reference layout meets a window of this size; every scene canvas and the layout scale follow it.</summary>
    public static LayoutScale Layout(ScreenInfo screen) => ReferenceLayout.Fit(screen);

    /// <summary>The scene's interface root, scaled so the whole reference layout fits the window.</summary>
    public static GameObject Canvas(World world, string name)
    {
        var canvas = world.CreateCanvas(name, LayoutWidth);
        canvas.ReferenceHeight = LayoutHeight;
        canvas.Fit();
        return canvas.GameObject;
    }

    public static Image Backdrop(GameObject canvas, Sprite sprite)
    {
        var image = canvas.FillChild("Background").AddImage(sprite);
        // A window of another shape than the layout shows more or less of the edges, never a stretched scene.
        image.CropToFill = true;
        return image;
    }

    public static Image Picture(GameObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, bool raycastTarget = false) =>
        parent.Child(name, anchor, position, size).AddImage(sprite, raycastTarget: raycastTarget);

    /// <summary>A button with its picture that clicks audibly before it acts.</summary>
    public static Button Button(GameObject parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, Vector2 size, CommonScript common)
    {
        var o = parent.Child(name, anchor, position, size);
        o.AddImage(sprite);
        var button = o.AddButton();
        button.OnClick.AddListener(common.ButtonClickSound);
        return button;
    }

    public static Text Label(GameObject parent, string name, string value, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var text = parent.Child(name, anchor, position, size).AddText(value, fontSize, color ?? Ink, TextAlignment.Center, bold: true);
        text.Outline = Cream;
        return text;
    }

    /// <summary>A label of the game's own text: it shows the row in the current language and follows a change of language.</summary>
    public static Text Label(GameObject parent, string name, TextRow row, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var text = Label(parent, name, row.In(Languages.For(parent.World).Current), fontSize, anchor, position, size, color);
        Translate(text, row);
        return text;
    }

    /// <summary>Makes a label follow the language with <paramref name="row"/>; returns the label.</summary>
    public static Text Translate(Text text, TextRow row, params object?[] values)
    {
        text.Value = row.Format(Languages.For(text.GameObject.World).Current, values);
        var follower = text.GameObject.GetComponent<TranslatedText>() ?? text.GameObject.AddComponent<TranslatedText>();
        follower.Row = row;
        follower.Values = values;
        return text;
    }

    /// <summary>
    /// The services object every scene carries: the button lock and click sound, the back key,
    /// and the layout scale.
    /// </summary>
    public static CommonScript Services(World world, GameAssets assets, string scene)
    {
        OnlineServicesData.AddTo(world, assets, scene);
        AdsData.AddTo(world, assets, scene);
        var o = world.CreateObject("SceneServices");
        var common = o.AddComponent<CommonScript>();
        common.StudioMoreGamesPage = () => StudioPages.InsteadOfStores ? StudioPages.MoreGamesPage : null;
        o.AddComponent<AndroidBackButtonHandler>();
        o.AddComponent<ResoluationWiseSet>();
        return common;
    }
}
