using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Animation;
using Zelvira.Engine.Core;
using Zelvira.Engine.Physics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Spa;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Scenes;

/// <summary>The seven movable spa tools, by the painter's names for them.</summary>
internal sealed record SpaTools(
    GameObject Space,
    GameObject Soap,
    GameObject Shower,
    GameObject Brush,
    GameObject Steam,
    GameObject PimpleRemover,
    GameObject EyeBrowRemover,
    GameObject Cotton)
{
    public IEnumerable<GameObject> All => [Soap, Shower, Brush, Steam, PimpleRemover, EyeBrowRemover, Cotton];
}

/// <summary>
/// The movable tools live in a pixel space over the stage, so the pointer's position can be given
/// to them as it is; their own scale is the layout scale, which keeps them the size of the rest of
/// the layout. Resting, they wait out of sight below the window. The soap and the brush work with
/// a tip (their first child) that the painter puts under the finger; every other tool has its
/// pivot at its working point, so that point is what follows the finger. Each working tool touches
/// the face through a small trigger at its working point.
/// </summary>
internal static class SpaToolsData
{
    /// <summary>Where a resting tool waits: well below the window's bottom edge, in window pixels.</summary>
    public static readonly Vector2 RestPosition = new(0, -2000);

    private const float Size = SpaToolTips.ToolSize;

    public static SpaTools Build(GameObject canvas, GameAssets assets)
    {
        var space = canvas.CreateChild("SpaToolSpace");
        space.AddComponent<PixelSpace>();

        var soap = Tool(space, assets, SpaTool.Soap, pivotAtTip: false, GameObject.Untagged);
        Tip(soap, SpaTool.Soap);
        var shower = Tool(space, assets, SpaTool.Shower, pivotAtTip: true, SpaTags.Shower);
        Effect(shower, assets.Sprite(SpaArtKeys.ShowerWater), new Vector2(300, 420), new Vector2(0.5f, 1f), Shimmer(AnimatedProperty.ScaleY, 0.94f, 1.04f, 0.4f));
        Box(shower, new Vector2(0, -210), new Vector2(240, 420));
        shower.AddComponent<ShowerTool>();
        var brush = Tool(space, assets, SpaTool.Brush, pivotAtTip: false, SpaTags.Brush);
        Tip(brush, SpaTool.Brush);
        var steam = Tool(space, assets, SpaTool.Steam, pivotAtTip: true, SpaTags.Steam);
        Effect(steam, assets.Sprite(SpaArtKeys.SteamVapour), new Vector2(360, 360), new Vector2(0.5f, 0f), Shimmer(AnimatedProperty.Scale, 0.92f, 1.08f, 0.8f));
        Circle(steam, new Vector2(0, 160), 120);
        steam.AddComponent<SteamTool>();
        var remover = Tool(space, assets, SpaTool.PimpleRemover, pivotAtTip: true, SpaTags.Pimple);
        Circle(remover, Vector2.Zero, 26);
        var tweezers = Tweezers(space, assets);
        var cotton = Tool(space, assets, SpaTool.Cotton, pivotAtTip: true, SpaTags.Powder);
        Effect(cotton, assets.Sprite(SpaArtKeys.CottonPowder), new Vector2(260, 260), new Vector2(0.5f, 0.5f), Shimmer(AnimatedProperty.RotationZ, -8f, 8f, 1f));
        Circle(cotton, Vector2.Zero, 90);
        return new SpaTools(space, soap, shower, brush, steam, remover, tweezers, cotton);
    }

    /// <summary>The tweezers carry their picture on a child, so a pluck can swap it for the pinched one for a moment.</summary>
    private static GameObject Tweezers(GameObject space, GameAssets assets)
    {
        var tool = Tool(space, assets, SpaTool.EyeBrowRemover, pivotAtTip: true, SpaTags.EyeBrow, withPicture: false);
        var picture = tool.FillChild("Tweezers");
        picture.AddImage(assets.Sprite(SpaArtKeys.Tool(SpaTool.EyeBrowRemover)), raycastTarget: false);
        var plucked = picture.FillChild("Plucked");
        plucked.AddImage(assets.Sprite(SpaArtKeys.PluckFlash), raycastTarget: false);
        plucked.SetActive(false);
        Circle(tool, Vector2.Zero, 18);
        tool.AddComponent<EyeBrowRemoverTool>().Eyebrowimg = picture;
        return tool;
    }

    private static GameObject Tool(GameObject space, GameAssets assets, SpaTool kind, bool pivotAtTip, string tag, bool withPicture = true)
    {
        var (tx, ty) = SpaToolTips.Tip(kind);
        var pivot = pivotAtTip ? new Vector2(tx / Size, 1f - (ty / Size)) : new Vector2(0.5f, 0.5f);
        var o = space.Child(kind.ToString(), new Vector2(0.5f, 0f), RestPosition, new Vector2(Size, Size), pivot);
        if (withPicture) o.AddImage(assets.Sprite(SpaArtKeys.Tool(kind)), raycastTarget: false);
        o.Tag = tag;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        o.AddComponent<InventoryTool>();
        return o;
    }

    /// <summary>The tip child: the point of the picture that does the work, relative to the tool's centre.</summary>
    private static void Tip(GameObject tool, SpaTool kind)
    {
        var (tx, ty) = SpaToolTips.Tip(kind);
        tool.Child("Tip", new Vector2(0.5f, 0.5f), new Vector2(tx - (Size / 2), (Size / 2) - ty), Vector2.Zero);
    }

    /// <summary>The in-use effect: the tool's first child, hanging from its working point, shown only while the tool is held.</summary>
    private static void Effect(GameObject tool, Engine.Graphics.Sprite sprite, Vector2 size, Vector2 pivot, AnimatorController motion)
    {
        var t = tool.Transform;
        var o = tool.Child("Effect", t.Pivot, Vector2.Zero, size, pivot);
        o.AddImage(sprite, raycastTarget: false);
        o.AddComponent<Animator>().Controller = motion;
        o.SetActive(false);
    }

    private static AnimatorController Shimmer(AnimatedProperty property, float from, float to, float seconds)
    {
        var clip = new AnimationClip("Shimmer", loop: true);
        clip.Curve(property).Key(0, from).Key(seconds / 2, to).Key(seconds, from);
        var controller = new AnimatorController();
        controller.AddState("Shimmer", clip);
        return controller;
    }

    /// <summary>A trigger box centred at a point given from the tool's working point, in the tool's units.</summary>
    private static void Box(GameObject tool, Vector2 centre, Vector2 size)
    {
        var box = tool.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = size;
        box.Offset = centre - tool.Transform.Rect.Center;
    }

    private static void Circle(GameObject tool, Vector2 centre, float radius)
    {
        var circle = tool.AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        circle.Radius = radius;
        circle.Offset = centre - tool.Transform.Rect.Center;
    }
}
