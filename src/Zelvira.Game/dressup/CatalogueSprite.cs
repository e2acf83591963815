using Zelvira.Engine.Graphics;

namespace Zelvira.Game.DressUp;

/// <summary>Reads a catalogue by a chosen index, where an index outside it (a catalogue left empty, a stale choice) means no sprite.</summary>
internal static class CatalogueSprite
{
    public static Sprite? At(Sprite[]? catalogue, int index) =>
        catalogue != null && index >= 0 && index < catalogue.Length ? catalogue[index] : null;
}
