/*
 * Builds one table of picture generators and one of sound generators when the class is
 * initialised, by passing an empty dictionary through each subject's Register. The values are
 * functions, so a caller gets a picture or sound by invoking one.
 */
namespace Zelvira.Art;

/// <summary>Where each subject's generators are listed under their names.</summary>
internal static class ArtRegistry
{
    // Read-only once listed, in the order the subjects list them.
    public static readonly IReadOnlyDictionary<string, Func<RgbaImage>> Pictures = new System.Collections.ObjectModel.ReadOnlyDictionary<string, Func<RgbaImage>>(BuildPictures());
    public static readonly IReadOnlyDictionary<string, Func<PcmSound>> Sounds = new System.Collections.ObjectModel.ReadOnlyDictionary<string, Func<PcmSound>>(BuildSounds());

    private static Dictionary<string, Func<RgbaImage>> BuildPictures()
    {
        // A subject that assigns by index, as CharacterArt does, silently replaces an earlier
        // entry of the same name, so call order matters for duplicates.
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
