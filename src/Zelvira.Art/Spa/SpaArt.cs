/*
 * Fills the picture table with delegates that draw each spa picture when called, so registering
 * paints nothing. Fixed pictures are listed by hand, while eye covers and tools are added in
 * loops, with each delegate keeping the side or tool of its own pass.
 */
using SkiaSharp;
using Zelvira.Art.Drawing;

namespace Zelvira.Art.Spa;

/// <summary>Lists the spa pictures under their names.</summary>
internal static class SpaArt
{
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        all[SpaArtKeys.Foam] = MaskArt.Foam;
        all[SpaArtKeys.Cream] = MaskArt.Cream;
        all[SpaArtKeys.Pimple] = () => Character.FeatureArt.Pimple(false);
        all[SpaArtKeys.PimpleSteamed] = () => Character.FeatureArt.Pimple(true);
        all[SpaArtKeys.ShowerWater] = ToolArt.ShowerWater;
        all[SpaArtKeys.SteamVapour] = ToolArt.SteamVapour;
        all[SpaArtKeys.CottonPowder] = ToolArt.CottonPowder;
        all[SpaArtKeys.PluckFlash] = ToolArt.Pluck;
        foreach (var left in new[] { true, false })
        {
            var side = left;
            all[SpaArtKeys.EyeCoverOnEye(side)] = () => MaskArt.CoverOnEye(side);
            all[SpaArtKeys.EyeCoverResting(side)] = () => MaskArt.CoverResting(side);
        }

        // A new SpaTool value gets a picture and an icon entry here by itself, but ToolArt.Tool
        // must be able to draw it.
        foreach (var tool in Enum.GetValues<SpaTool>())
        {
            var t = tool;
            all[SpaArtKeys.Tool(t)] = () => ToolArt.Tool(t);
            all[SpaArtKeys.ToolIcon(t)] = () => Icon(t);
        }
    }

    /// <summary>The resting icon: the tool on a glossy mint disc.</summary>
    private static RgbaImage Icon(SpaTool tool) => Painter.Paint(200, 200, canvas =>
    {
        var mint = new Widgets.Tint(Palette.Mint.Lighter(0.3f), Palette.Aqua, Palette.Aqua.Darker(0.4f));
        Widgets.GlossyDisc(canvas, 100, 96, 90, mint);
        // Fetches the tool's picture by key, so that key must be registered before an icon is
        // drawn. The 128 x 128 target is centred on the disc at (100, 96).
        DressUp.IconArt.Fit(canvas, ArtBook.Get(SpaArtKeys.Tool(tool)), new SKRect(36, 32, 164, 160));
    });
}
