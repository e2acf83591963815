/*
 * Fills the picture table with drawing functions for the shell's pictures, adding some entries
 * itself and leaving the round and pill buttons to their own classes.
 */
namespace Zelvira.Art.Interface;

/// <summary>Lists the shell's pictures: backgrounds, title, buttons, cards, panel and small pieces.</summary>
internal static class InterfaceArt
{
    public static void Register(Dictionary<string, Func<RgbaImage>> all)
    {
        // The method itself is stored, not its result, so nothing is painted here. Assigning a key
        // twice keeps the later entry.
        all[ShellArtKeys.HomeBackground] = Backgrounds.Home;
        all[ShellArtKeys.SelectionBackground] = Backgrounds.Selection;
        all[ShellArtKeys.Title] = TitleArt.Draw;
        all[ShellArtKeys.PlayButton] = PlayButton.Draw;
        RoundButtons.Register(all);
        PillButtons.Register(all);
        all[GalleryArtKeys.Tile] = () => Drawing.Painter.Paint(200, 260, c => Drawing.Widgets.FramedCard(c, new SkiaSharp.SKRect(6, 4, 194, 250), 18, Drawing.Palette.Cream, Drawing.Palette.BlushMist));

        // Both arrays are in stage order, from 0 for the spa to 3 for ready; the position is the
        // number passed to the drawing methods.
        string[] cards = [ShellArtKeys.CardSpa, ShellArtKeys.CardMakeUp, ShellArtKeys.CardDressUp, ShellArtKeys.CardReady];
        string[] stages = [ShellArtKeys.StageBackdropSpa, ShellArtKeys.StageBackdropMakeUp, ShellArtKeys.StageBackdropDressUp, ShellArtKeys.StageBackdropReady];
        for (var i = 0; i < 4; i++)
        {
            // A copy for each turn; the lambdas would otherwise share i and see 4.
            var stage = i;
            all[cards[stage]] = () => StageCards.Draw(stage);
            all[stages[stage]] = () => Backgrounds.Stage(stage);
        }

        all[ShellArtKeys.Panel] = SmallPieces.Panel;
        all[ShellArtKeys.PageDotOn] = () => SmallPieces.PageDot(true);
        all[ShellArtKeys.PageDotOff] = () => SmallPieces.PageDot(false);
        all[ShellArtKeys.Sparkle] = SmallPieces.Sparkle;
        all[InterfaceArtKeys.ChosenRing] = SmallPieces.ChosenRing;
        all[GateArtKeys.Bead] = SmallPieces.Bead;
        all[ShellArtKeys.WindowIcon] = WindowIcon.Draw;
    }
}
