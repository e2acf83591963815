/*
 * Maps names to functions that make a picture or a sound; the art classes fill both dictionaries
 * once, when the type is initialised, and nothing here calls the stored functions.
 */
namespace Zelvira.Art;

/// <summary>Where each subject's generators are listed under their names.</summary>
internal static class ArtRegistry
{
    public static readonly IReadOnlyDictionary<string, Func<RgbaImage>> Pictures = BuildPictures();
    public static readonly IReadOnlyDictionary<string, Func<PcmSound>> Sounds = BuildSounds();

    private static Dictionary<string, Func<RgbaImage>> BuildPictures()
    {
        // The calls below share this dictionary, so a name assigned twice by index keeps the later
        // function.
        var all = new Dictionary<string, Func<RgbaImage>>();
        Interface.InterfaceArt.Register(all);
        Character.CharacterArt.Register(all);
        MakeUp.MakeUpArt.Register(all);
        DressUp.DressUpArt.Register(all);
        Spa.SpaArt.Register(all);
        Showcase.ShowcaseArt.Register(all);
        return all;
    }

    private static Dictionary<string, Func<PcmSound>> BuildSounds()
    {
        var all = new Dictionary<string, Func<PcmSound>>();
        Sound.SoundArt.Register(all);
        return all;
    }
}
