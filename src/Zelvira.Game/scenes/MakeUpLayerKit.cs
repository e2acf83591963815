/*
 * Ties each make-up layer on the face to the painter that edits it, so the scene can treat the
 * four differently shaped painters alike. AddTo comes first, putting the painters on the layer
 * images; the tool pages then bind Tap and Hold to the colour buttons, and the tools bind PickUp
 * to brush and eraser. Wire comes last, since it needs the palette buttons and tools built from
 * the kits.
 */
using Zelvira.Art;
using Zelvira.Engine.Core;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;
using Zelvira.Game.MakeUp;

namespace Zelvira.Game.Scenes;

/// <summary>
/// One make-up layer as the scene wires it: its painter, the name its controls carry, its
/// brush size, and the painter's operations under their own names.
/// </summary>
internal sealed record MakeUpLayerKit(
    MakeUpLayer Layer,
    string Name,
    TextRow Title,
    float BrushRadius,
    MakeUpBrushPainter Painter,
    Action<int> Tap,
    Action<int> Hold,
    Action<string> PickUp,
    string BrushItem)
{
    /// <summary>
    /// Needs an image for each of the four layers: a missing key throws.
    /// </summary>
    public static MakeUpLayerKit[] AddTo(IReadOnlyDictionary<MakeUpLayer, Image> layers)
    {
        var blush = layers[MakeUpLayer.Blush].GameObject.AddComponent<ChicksDraw>();
        var shadow = layers[MakeUpLayer.EyeShadow].GameObject.AddComponent<EyeShadowDraw>();
        var liner = layers[MakeUpLayer.EyeLiner].GameObject.AddComponent<EyeLinerDraw>();
        var lipstick = layers[MakeUpLayer.Lipstick].GameObject.AddComponent<LipsTickDraw>();
        blush.ChicksImage = layers[MakeUpLayer.Blush];
        shadow.EyeShadowImage = layers[MakeUpLayer.EyeShadow];
        liner.EyeLinerImage = layers[MakeUpLayer.EyeLiner];
        lipstick.LipsTickImage = layers[MakeUpLayer.Lipstick];
        // The order here sets the page order: kit k fills tool page k + 1, so the liner, at index
        // 2, is on page 3, and palettes and erasers are matched by the same index. The last
        // argument is the item name PickUp receives from the brush; the eraser sends "Eraser"
        // instead.
        return
        [
            new(MakeUpLayer.Blush, "Blush", Texts.Blush, 30f, blush, blush.ChicksChange, blush.LongPress, blush.ActiveChicksBrush, nameof(ChicksDraw.ChicksBrushType.ChicksBrush)),
            new(MakeUpLayer.EyeShadow, "EyeShadow", Texts.EyeShadow, 16f, shadow, shadow.ShadowChange, shadow.LongPress, shadow.ActiveShadowBrush, nameof(EyeShadowDraw.EyeShadBrushType.BackBrush)),
            new(MakeUpLayer.EyeLiner, "EyeLiner", Texts.EyeLiner, 7f, liner, liner.LinerChange, liner.LongPress, liner.ActiveLinerBrush, nameof(EyeLinerDraw.EyeLinerType.BorderBrush)),
            new(MakeUpLayer.Lipstick, "Lipstick", Texts.Lipstick, 14f, lipstick, lipstick.LipsTickChange, lipstick.LongPress, lipstick.ActiveShadowBrush, nameof(LipsTickDraw.LipsTickType.LipStick)),
        ];
    }

    /// <summary>Gives the painter its brush, eraser, rest marker, pictures and palette.</summary>
    public void Wire(GameAssets assets, GameObject brush, GameObject eraser, RectTransform rest, GameObject[] palette)
    {
        // Both arrays are indexed by colour, in step with the palette buttons.
        var finished = Pictures(assets, c => MakeUpArtKeys.Layer(Layer, c));
        var brushes = Pictures(assets, c => MakeUpArtKeys.Brush(Layer, c));
        Painter.Eraser = eraser;
        Painter.BrushRadius = BrushRadius;
        // Each painter type has its own field names for the same five things, hence a case apiece.
        // A type without a case would get only its eraser and radius.
        switch (Painter)
        {
            case ChicksDraw p:
                (p.ChicksBrush, p.OriginalChicks, p.Brush, p.OriginalChicksBrush, p.ChickEndAnimPos) = (brush, finished, brushes, palette, rest);
                break;
            case EyeShadowDraw p:
                (p.BackBrush, p.OriginalShadow, p.EyeBrush, p.OriginalShadBrush, p.EyeShadowEndAnimPos) = (brush, finished, brushes, palette, rest);
                break;
            case EyeLinerDraw p:
                (p.BorderBrush, p.OriginalLiner, p.EyeBrush, p.OriginalLinerBrush, p.EyeLinerEndAnimPos) = (brush, finished, brushes, palette, rest);
                break;
            // Two fields differ only in case: LipStick is the brush object, Lipstick the brush
            // pictures by colour.
            case LipsTickDraw p:
                (p.LipStick, p.OriginalLip, p.Lipstick, p.OriginalLipstick, p.LipstickEndAnimPos) = (brush, finished, brushes, palette, rest);
                break;
        }
    }

    private static Sprite[] Pictures(GameAssets assets, Func<int, string> key) =>
        [.. Enumerable.Range(0, MakeUpArtKeys.ColoursPerLayer).Select(c => assets.Sprite(key(c)))];
}
