using Zelvira.Art;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>The lens catalogue: each lens as it lies over the right eye; the left eye shows it mirrored.</summary>
internal static class LensCatalogue
{
    public static void Fill(ArrayManager arrays, GameAssets assets) =>
        arrays.LensArray = [.. Enumerable.Range(0, MakeUpArtKeys.LensCount).Select(i => assets.Sprite(MakeUpArtKeys.Lens(left: false, i)))];
}
