using Zelvira.Art;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The pictures and sounds the scenes refer to, made from the generated art on first use and
/// kept for the run. The four make-up layers are editable textures made once per run: every
/// scene that shows make-up shows these very textures.
/// </summary>
public sealed class GameAssets
{
    /// <summary>Side of the square make-up layer textures, in texels.</summary>
    public const int MakeUpLayerSize = 512;

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private Sprite[]? makeUpLayers;

    public Sprite Sprite(string key)
    {
        if (sprites.TryGetValue(key, out var s)) return s;
        var image = ArtBook.Get(key);
        var texture = Texture2D.FromTopDownRgba(image.Width, image.Height, image.Pixels, key);
        return sprites[key] = Engine.Graphics.Sprite.Whole(texture);
    }

    public AudioClip Clip(string key)
    {
        if (clips.TryGetValue(key, out var c)) return c;
        var sound = SoundBook.Get(key);
        return clips[key] = new AudioClip(key, sound.Samples, sound.Channels, sound.SampleRate);
    }

    /// <summary>Blush, eye shadow, eye liner and lipstick, in that order; transparent when first made.</summary>
    public IReadOnlyList<Sprite> MakeUpLayers => makeUpLayers ??=
    [
        NewLayer("makeup/layer_blush"),
        NewLayer("makeup/layer_eye_shadow"),
        NewLayer("makeup/layer_eye_liner"),
        NewLayer("makeup/layer_lipstick"),
    ];

    private static Sprite NewLayer(string name) => Engine.Graphics.Sprite.Whole(new Texture2D(MakeUpLayerSize, MakeUpLayerSize, name));
}
