namespace Zelvira.Art.Sound;

/// <summary>Effects and music, synthesised as PCM.</summary>
internal static class SoundArt
{
    private const int Rate = 44100;

    public static void Register(Dictionary<string, Func<PcmSound>> all)
    {
        all[SoundKeys.Click] = () => Tone(880, 0.08);
        all[SoundKeys.Sparkle] = () => Tone(1320, 0.4);
        all[SoundKeys.Shutter] = () => Tone(400, 0.2);
        all[SoundKeys.ShowerLoop] = () => Tone(200, 1.0);
        all[SoundKeys.SteamLoop] = () => Tone(150, 1.0);
        all[SoundKeys.Pluck] = () => Tone(660, 0.12);
        all[SoundKeys.Music] = () => Tone(440, 4.0);
    }

    // A decaying sine, replaced by the real synthesis.
    private static PcmSound Tone(double hz, double seconds)
    {
        var n = (int)(Rate * seconds);
        var s = new float[n];
        for (var i = 0; i < n; i++)
            s[i] = (float)(0.3 * Math.Sin(2 * Math.PI * hz * i / Rate) * (1 - (double)i / n));
        return new PcmSound(Rate, 1, s);
    }
}
