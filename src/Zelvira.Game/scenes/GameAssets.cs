using Zelvira.Art;
using Zelvira.Engine.Audio;
using Zelvira.Engine.Graphics;
using Zelvira.Game.StageKit;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The pictures and sounds the scenes refer to, made from the generated art on first use and
/// kept for the run. The stages' painting layers are editable textures made once per run: every
/// scene that shows make-up shows these very textures.
/// </summary>
public sealed class GameAssets(bool singleRun = false, int screenWidth = int.MaxValue, int screenHeight = int.MaxValue)
{
    // Full-window pictures are drawn for a window this big; a window no more than half of it
    // in both directions shows them at half size, so they are kept at half size.
    private const int DrawnForWidth = 1536;
    private const int DrawnForHeight = 2048;
    private readonly bool halveBackdrops = screenWidth * 2 <= DrawnForWidth && screenHeight * 2 <= DrawnForHeight;

    /// <summary>The full-window pictures of the home and selection screens; each stage names its own.</summary>
    public static IReadOnlyList<string> ShellBackdropKeys { get; } = [ShellArtKeys.HomeBackground, ShellArtKeys.SelectionBackground];

    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> layers = new(StringComparer.Ordinal);

    /// <summary>Every picture a scene of the run shows as its full-window backdrop: the shell's, then the stages'.</summary>
    public IReadOnlyList<string> BackdropKeys { get; private set; } = ShellBackdropKeys;

    /// <summary>The backdrops this window shows at half size (none when it shows them whole).</summary>
    public IReadOnlyList<string> HalvedBackdrops => halveBackdrops ? BackdropKeys : [];

    /// <summary>Takes the stages' backdrops in, once the run knows its stages.</summary>
    internal void AddStageBackdrops(IEnumerable<string> keys) => BackdropKeys = [.. ShellBackdropKeys, .. keys.Except(ShellBackdropKeys)];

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

    /// <summary>Lets go of the samples of every clip made so far that can read them again.</summary>
    public void LetGoOfSamples()
    {
        foreach (var clip in clips.Values) clip.LetGoOfSamples();
    }

    public AudioClip Clip(string key)
    {
        if (clips.TryGetValue(key, out var c)) return c;
        // In a single run the sound device's copy is the only one kept: the clip lets go of its
        // samples once the device has it, and reads them back from the kept sounds if ever asked.
        var sound = singleRun ? SoundBook.Take(key) : SoundBook.Get(key);
        return clips[key] = new AudioClip(key, sound.Samples, sound.Channels, sound.SampleRate, () => SoundBook.Read(key).Samples);
    }

    /// <summary>
    /// The run's texture of a painting layer, transparent when first made and never let go of:
    /// the painters write it and later scenes show it.
    /// </summary>
    public Sprite Layer(PaintingLayer layer)
    {
        if (layers.TryGetValue(layer.Name, out var made)) return made;
        var texture = new Texture2D(layer.Width, layer.Height, layer.Name) { ShownSoftenedBy = layer.SoftenedBy };
        return layers[layer.Name] = Engine.Graphics.Sprite.Whole(texture);
    }
}
