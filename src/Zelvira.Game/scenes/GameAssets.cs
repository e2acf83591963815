using Zelvira.Art;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The pictures and sounds the scenes refer to, made from the generated art on first use and
/// kept for the run. The four make-up layers are editable textures made once per run: every
/// scene that shows make-up shows these very textures.
/// </summary>
public sealed class GameAssets(bool singleRun = false, int screenWidth = int.MaxValue, int screenHeight = int.MaxValue)
{
    // Full-window pictures are drawn for a window this big; a window no more than half of it
    // in both directions shows them at half size, so they are kept at half size.
    private const int DrawnForWidth = 1536;
    private const int DrawnForHeight = 2048;
    private readonly bool halveBackdrops = screenWidth * 2 <= DrawnForWidth && screenHeight * 2 <= DrawnForHeight;

    /// <summary>Every picture a scene shows as its full-window backdrop.</summary>
    public static IReadOnlyList<string> BackdropKeys { get; } =
    [
        ShellArtKeys.HomeBackground, ShellArtKeys.SelectionBackground, ShellArtKeys.StageBackdropSpa, ShellArtKeys.StageBackdropMakeUp,
        ShellArtKeys.StageBackdropDressUp,
        .. Enumerable.Range(0, ShowcaseArtKeys.BackdropCount).Select(ShowcaseArtKeys.Backdrop),
    ];

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private Sprite[]? makeUpLayers;

    /// <summary>The backdrops this window shows at half size (none when it shows them whole).</summary>
    public IReadOnlyList<string> HalvedBackdrops => halveBackdrops ? BackdropKeys : [];

    public Sprite Sprite(string key) => Load(key, halfSize: false);

    /// <summary>A picture that fills the window, kept at the size the window shows it at.</summary>
    public Sprite Backdrop(string key) => Load(key, halveBackdrops);

    /// <summary>
    /// Lets go of the pixels of every texture the window already holds and nothing edits, where
    /// they can be read back: a scene change leaves only what is still needed in memory.
    /// </summary>
    public void LetGoOfPixels()
    {
        foreach (var sprite in sprites.Values) sprite.Texture.LetGoOfPixels();
    }

    private Sprite Load(string key, bool halfSize)
    {
        if (sprites.TryGetValue(key, out var s)) return s;
        Texture2D texture;
        // A picture kept on disk is read only when the window first needs it.
        if (ArtBook.TryGetStoredSize(ArtPixelSource.NameFor(key, halfSize), out var width, out var height))
        {
            texture = Texture2D.ReadWhenNeeded(width, height, new ArtPixelSource(key, halfSize, width, height), key);
        }
        else
        {
            // In a single run the texture is the only copy needed: the drawn picture is let go.
            var image = singleRun ? ArtBook.Take(key, halfSize) : ArtPixelSource.Picture(key, halfSize);
            texture = Texture2D.FromTopDownRgba(image.Width, image.Height, image.Pixels, key, new ArtPixelSource(key, halfSize, image.Width, image.Height));
        }

        return sprites[key] = Engine.Graphics.Sprite.Whole(texture);
    }

    public AudioClip Clip(string key)
    {
        if (clips.TryGetValue(key, out var c)) return c;
        var sound = SoundBook.Get(key);
        return clips[key] = new AudioClip(key, sound.Samples, sound.Channels, sound.SampleRate);
    }

    /// <summary>
    /// Blush, eye shadow, eye liner and lipstick, in that order; transparent when first made. Each
    /// is the size of its place on the character's face, so a finished layer picture copies over
    /// it texel for texel.
    /// </summary>
    public IReadOnlyList<Sprite> MakeUpLayers => makeUpLayers ??=
    [
        NewLayer(MakeUpLayer.Blush, "makeup/layer_blush"),
        NewLayer(MakeUpLayer.EyeShadow, "makeup/layer_eye_shadow"),
        NewLayer(MakeUpLayer.EyeLiner, "makeup/layer_eye_liner"),
        NewLayer(MakeUpLayer.Lipstick, "makeup/layer_lipstick"),
    ];

    private static Sprite NewLayer(MakeUpLayer layer, string name)
    {
        var place = CharacterLayout.MakeUpLayer(layer);
        // A stroke ends on whole texels; shown softened, its edge looks brushed on. Blush is the
        // softest, liner keeps a crisp line.
        var softenedBy = layer switch { MakeUpLayer.Blush => 5, MakeUpLayer.EyeLiner => 1, _ => 2 };
        return Engine.Graphics.Sprite.Whole(new Texture2D(place.Width, place.Height, name) { ShownSoftenedBy = softenedBy });
    }
}
