/*
 * Fills the caller's dictionary with one drawing function per key. Registering paints nothing: a
 * picture is drawn when its function is called, and each call draws it afresh.
 */
namespace Zelvira.Art.MakeUp;

/// <summary>Lists the make-up pictures under their names.</summary>
internal static class MakeUpArt
{
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        foreach (var layer in Enum.GetValues<MakeUpLayer>())
        {
            for (var i = 0; i < MakeUpArtKeys.ColoursPerLayer; i++)
            {
                // The loop has a single i that the lambdas would share, so without this copy they
                // would all see its final value, 8, one past the last colour. The foreach variable
                // layer is new on each pass and needs no copy.
                var colour = i;
                all[MakeUpArtKeys.Layer(layer, colour)] = () => LayerArt.Draw(layer, colour);
                all[MakeUpArtKeys.Brush(layer, colour)] = () => ToolArt.Brush(layer, colour);
                all[MakeUpArtKeys.PaletteButton(layer, colour)] = () => ToolArt.PaletteButton(layer, colour);
            }

            all[MakeUpArtKeys.Eraser(layer)] = () => ToolArt.Eraser(layer);
        }

        for (var i = 0; i < MakeUpArtKeys.LensCount; i++)
        {
            var colour = i;
            all[MakeUpArtKeys.Lens(true, colour)] = () => Character.EyeArt.Lens(true, MakeUpColours.Lens[colour]);
            all[MakeUpArtKeys.Lens(false, colour)] = () => Character.EyeArt.Lens(false, MakeUpColours.Lens[colour]);
            all[MakeUpArtKeys.LensButton(colour)] = () => LensArt.Button(colour);
        }
    }
}
