/*
 * Fills the caller's dictionary with method references, not finished sounds, so registering
 * synthesises nothing and samples are computed when an entry is invoked.
 */
namespace Zelvira.Art.Sound;

/// <summary>Lists every synthesised sound under its name.</summary>
internal static class SoundArt
{
    public static void Register(Dictionary<string, Func<PcmSound>> all)
    {
        // Indexer assignment overwrites an existing key, where Add would throw.
        all[SoundKeys.Click] = SoundEffects.Click;
        all[SoundKeys.Sparkle] = SoundEffects.Sparkle;
        all[SoundKeys.Shutter] = SoundEffects.Shutter;
        all[SoundKeys.Pluck] = SoundEffects.Pluck;
        all[SoundKeys.Chime] = SoundEffects.Chime;
        all[SoundKeys.ShowerLoop] = SoundLoops.Shower;
        all[SoundKeys.SteamLoop] = SoundLoops.Steam;
        all[SoundKeys.Music] = Music.Make;
    }
}
