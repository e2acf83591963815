namespace Zelvira.Art.Interface;

/// <summary>Buttons, panels, backgrounds and cards of the shell.</summary>
internal static class InterfaceArt
{
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        Add(all, ShellArtKeys.HomeBackground, 1536, 2048, 0xFFF3D9E6);
        Add(all, ShellArtKeys.SelectionBackground, 1536, 2048, 0xFFE6DDF6);
        all[ShellArtKeys.Title] = TitleArt.Draw;
        all[ShellArtKeys.PlayButton] = PlayButton.Draw;
        RoundButtons.Register(all);

        foreach (var key in new[] { ShellArtKeys.CardSpa, ShellArtKeys.CardMakeUp, ShellArtKeys.CardDressUp, ShellArtKeys.CardReady })
            Add(all, key, 600, 720, 0xFFFFFFFF);
        foreach (var key in new[] { ShellArtKeys.StageBackdropSpa, ShellArtKeys.StageBackdropMakeUp, ShellArtKeys.StageBackdropDressUp, ShellArtKeys.StageBackdropReady })
            Add(all, key, 1536, 2048, 0xFFFCE4EC);
        all[ShellArtKeys.Panel] = SmallPieces.Panel;
        all[ShellArtKeys.PageDotOn] = () => SmallPieces.PageDot(true);
        all[ShellArtKeys.PageDotOff] = () => SmallPieces.PageDot(false);
        all[ShellArtKeys.Sparkle] = SmallPieces.Sparkle;
    }

    // Flat fill, replaced by the drawn interface art.
    private static void Add(Dictionary<string, Func<RgbaImage>> all, string key, int w, int h, uint argb) =>
        all[key] = () =>
        {
            var px = new byte[w * h * 4];
            for (var i = 0; i < px.Length; i += 4)
            {
                px[i] = (byte)(argb >> 16);
                px[i + 1] = (byte)(argb >> 8);
                px[i + 2] = (byte)argb;
                px[i + 3] = (byte)(argb >> 24);
            }

            return new RgbaImage(w, h, px);
        };
}
