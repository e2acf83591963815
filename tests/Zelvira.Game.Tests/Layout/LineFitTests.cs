using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Tests.Layout;

/// <summary>
/// The lines the game writes into a label as things happen (a look kept or refused, a picture
/// saved or not), which the layout walk meets only in part: each fits its label in every
/// language, in the narrowest window of the walk and a landscape one.
/// </summary>
public sealed class LineFitTests
{
    private const string LongPath = "/home/a-rather-long-user-name/Pictures/Zelvira/zelvira-look-2026-03-14_10-00-00.png";

    /// <summary>Every line the gallery's notice says, with its longest fillings.</summary>
    private static readonly (TextRow Row, object[] Values)[] NoticeLines =
    [
        (Texts.LookKept, []),
        (Texts.LooksCannotBeKept, []),
        (Texts.LookNotKept, [Texts.FolderNotWritable]),
        (Texts.LookNotKept, [Texts.DiskFull]),
        (Texts.LookCannotOpen, [Texts.MadeByNewerGame]),
        (Texts.LookCannotOpen, [Texts.NotALook]),
        (Texts.NoPicturesFolder, []),
        (Texts.LookNotDeleted, [Texts.FolderNotWritable]),
        (Texts.PictureNotSavedBecause, [Texts.FolderNotWritable]),
        (Texts.SavedTo, [LongPath]),
    ];

    private static readonly (TextRow Row, object[] Values)[] ShareLines =
    [
        (Texts.PictureNotSaved, []),
        (Texts.SavedTo, [LongPath]),
        (Texts.CopiedTo, [LongPath]),
    ];

    public static TheoryData<GameLanguage, int, int> Cases()
    {
        var cases = new TheoryData<GameLanguage, int, int>();
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            cases.Add(language, 600, 800);
            cases.Add(language, 1280, 720);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_line_of_the_gallery_notice_and_the_share_note_fits_its_label(GameLanguage language, int width, int height)
    {
        using var faces = LabelFit.Faces();
        var run = new GameRun(new HeadlessGameOptions { Width = width, Height = height, LanguageForRun = language });
        var faults = new List<string>();

        run.Tap("GalleryButton");
        run.Host.StepSeconds(1);
        faults.AddRange(Misfits(run, faces, "LookNotice", NoticeLines, language));

        run.Tap("GalleryHomeButton");
        run.Host.StepSeconds(1);
        run.Tap("PlayButton");
        run.Tap("SpaButton");
        run.Tap("MenuButton");
        run.Tap("ScreenshotButton");
        run.Host.StepSeconds(1);
        faults.AddRange(Misfits(run, faces, "ShareNote", ShareLines, language));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> Misfits(GameRun run, Desktop.Text.LabelFaces faces, string label, (TextRow Row, object[] Values)[] lines, GameLanguage language)
    {
        // The line is hidden until something happens; shown here with each thing it can say.
        var (canvas, text) = run.World.Canvases
            .SelectMany(c => c.GameObject.SelfAndDescendants().Where(o => o.Name == label).Select(o => (c, o.GetComponent<Text>())))
            .Single(p => p.Item2 != null);
        text!.GameObject.SetActive(true);
        foreach (var (row, values) in lines)
        {
            text.Value = row.Format(language, [.. values.Select(v => v is TextRow r ? r.In(language) : v)]);
            if (LabelFit.Fault(canvas, faces, text) is { } fault) yield return $"{label} \"{text.Value}\" {fault}";
        }
    }
}
