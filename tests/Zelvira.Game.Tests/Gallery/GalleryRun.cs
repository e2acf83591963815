using Zelvira.Engine.Graphics;
using Zelvira.Game.Gallery;
using Zelvira.Game.Testing;

namespace Zelvira.Game.Tests.Gallery;

/// <summary>A run of the real game with a data folder of its own, and the steps of keeping looks.</summary>
internal sealed class GalleryRun : IDisposable
{
    public GalleryRun(string? data = null, Func<HeadlessGameOptions, HeadlessGameOptions>? options = null)
    {
        Data = data ?? Directory.CreateTempSubdirectory("zelvira-gallery-").FullName;
        ownsData = data == null;
        var o = new HeadlessGameOptions { DataDirectory = Data, PicturesDirectory = Path.Combine(Data, "pictures") };
        Run = new GameRun(options?.Invoke(o) ?? o);
    }

    private readonly bool ownsData;

    public string Data { get; }

    public GameRun Run { get; }

    public LookGallery Gallery => LookGallery.For(Run.World);

    public LookFolder Looks => LookFolder.In(Data);

    public void Dispose()
    {
        Run.World.Dispose();
        if (ownsData && Directory.Exists(Data)) Directory.Delete(Data, recursive: true);
    }

    /// <summary>Walks from the home screen into the ready scene.</summary>
    public void ToReady()
    {
        Run.Tap("PlayButton");
        Run.Tap("ReadyButton");
        Run.Host.Step();
    }

    /// <summary>Presses the save and steps until the worker's answer has come back.</summary>
    public async Task Save(Action? press = null)
    {
        if (press != null) press();
        else Run.Tap("SaveLookButton");
        var saver = Run.World.FindFirst<LookSaver>()!;
        for (var frame = 0; frame < 10 && saver.IsSaving; frame++)
        {
            Run.Host.Step();
            await Gallery.Saves;
        }

        Run.Host.Step();
        Assert.False(saver.IsSaving, "the save did not finish");
    }

    /// <summary>Paints one texel of a make-up layer, as a brush would.</summary>
    public static void Paint(Texture2D layer, int x, int y, Color32 colour)
    {
        layer.SetPixel(x, y, colour);
        layer.Apply();
    }
}
