/*
 * Builds a look with one picture per MakeUpLayer value, in enum order, each fetched from the art
 * book in the asked colour. Date and choices are fixed, so only the thumbnail and the colour vary
 * between calls.
 */
using System.Numerics;
using Zelvira.Art;
using Zelvira.Engine.Graphics;
using Zelvira.Game.Gallery;

namespace Zelvira.Game.Testing;

/// <summary>The fullest look a player can keep: every layer painted all over with its finished colour picture.</summary>
public static class PaintedLooks
{
    public static Look FullyPainted(LookPicture thumbnail, int colour = 5) => new()
    {
        CreatedUtc = new DateTime(2027, 1, 2, 10, 0, 0, DateTimeKind.Utc),
        Layers = [.. Enum.GetValues<MakeUpLayer>().Select(layer => BottomUp(ArtBook.Get(MakeUpArtKeys.Layer(layer, colour))))],
        Thumbnail = thumbnail,
        Choices = new LookChoices(3, new LookItems(2, 1, 3, 1, 0, 2, 1), 2, 1.2f, new Vector2(0.05f, -0.1f)),
    };

    private static LookPicture BottomUp(RgbaImage image)
    {
        var pixels = new Color32[image.Width * image.Height];
        // The art's rows come top first, so the copy turns them over for the look's picture.
        Texture2D.CopyTopDown(image.Pixels, image.Width, image.Height, pixels);
        return new LookPicture(image.Width, image.Height, pixels);
    }
}
