using Zelvira.Art;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The make-up stage's four painting layers, each the size of its place on the character's face,
/// so a finished layer picture copies over it texel for texel. A stroke ends on whole texels;
/// shown softened, its edge looks brushed on: blush is the softest, liner keeps a crisp line.
/// </summary>
internal static class PaintedLayers
{
    public static readonly PaintingLayer Blush = Of(MakeUpLayer.Blush, "makeup/layer_blush", softenedBy: 5);
    public static readonly PaintingLayer EyeShadow = Of(MakeUpLayer.EyeShadow, "makeup/layer_eye_shadow", softenedBy: 2);
    public static readonly PaintingLayer EyeLiner = Of(MakeUpLayer.EyeLiner, "makeup/layer_eye_liner", softenedBy: 1);
    public static readonly PaintingLayer Lipstick = Of(MakeUpLayer.Lipstick, "makeup/layer_lipstick", softenedBy: 2);

    /// <summary>Blush, eye shadow, eye liner and lipstick: the order Play and the reset clear them in.</summary>
    public static IReadOnlyList<PaintingLayer> MakeUp { get; } = [Blush, EyeShadow, EyeLiner, Lipstick];

    public static PaintingLayer For(MakeUpLayer layer) => layer switch
    {
        MakeUpLayer.Blush => Blush,
        MakeUpLayer.EyeShadow => EyeShadow,
        MakeUpLayer.EyeLiner => EyeLiner,
        MakeUpLayer.Lipstick => Lipstick,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "no such make-up layer"),
    };

    private static PaintingLayer Of(MakeUpLayer layer, string name, int softenedBy)
    {
        var place = CharacterLayout.MakeUpLayer(layer);
        return new PaintingLayer(name, place.Width, place.Height, softenedBy);
    }
}
