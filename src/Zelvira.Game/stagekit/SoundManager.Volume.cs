namespace TamvexGames;

/// <summary>The music and effects volumes the player sets in the menu, in whole percent, kept in the preferences.</summary>
internal sealed partial class SoundManager
{
    public const string MUSIC_VOLUME_KEY = "MusicVolume";
    public const string EFFECTS_VOLUME_KEY = "EffectsVolume";
    public const int FULL_VOLUME = 100;

    /// <summary>The music's volume, 0 to 100; a stored value out of range reads as the nearest end.</summary>
    public int MusicVolume => ReadPercent(MUSIC_VOLUME_KEY);

    /// <summary>The effects' volume, 0 to 100.</summary>
    public int EffectsVolume => ReadPercent(EFFECTS_VOLUME_KEY);

    public void SetMusicVolume(int percent) => WritePercent(MUSIC_VOLUME_KEY, percent);

    public void SetEffectsVolume(int percent) => WritePercent(EFFECTS_VOLUME_KEY, percent);

    /// <summary>Puts the stored volumes on the two channels; one-shots take the effects channel's volume as they start.</summary>
    public void ApplyVolumes()
    {
        if (_audioSource != null) _audioSource.Volume = MusicVolume / (float)FULL_VOLUME;
        if (ClockAudioSource != null) ClockAudioSource.Volume = EffectsVolume / (float)FULL_VOLUME;
    }

    private int ReadPercent(string key) => Math.Clamp(World.Services.Store.GetInt(key, FULL_VOLUME), 0, FULL_VOLUME);

    private void WritePercent(string key, int percent)
    {
        World.Services.Store.SetInt(key, Math.Clamp(percent, 0, FULL_VOLUME));
        ApplyVolumes();
    }
}
