using BenchmarkDotNet.Attributes;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Hosting;
using Zelvira.Game.Gallery;
using Zelvira.Game.Platform;
using Zelvira.Game.Testing;

namespace Zelvira.Benchmarks;

/// <summary>
/// Opening the gallery from the home screen, with 200 kept looks against none, on the headless
/// host: the scene built and its first frame, which lists the folder, lays out a tile a look and
/// asks the worker for the first band of thumbnails. The difference over a 60 Hz frame is the
/// "frames of work" figure; each look is a fully painted face with a real thumbnail. Also the
/// packing of one such look, the work the save hands to its worker.
/// </summary>
[MemoryDiagnoser]
public class GalleryBenchmarks
{
    private string data = "";
    private HeadlessGame game = null!;
    private HeadlessHost host = null!;
    private Look look = null!;

    [Params(0, 200)]
    public int Looks { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _ = ZelviraGame.PrepareHomeScreen();
        data = Directory.CreateTempSubdirectory("zelvira-bench-gallery-").FullName;
        game = new HeadlessGame(new HeadlessGameOptions { DataDirectory = data });
        host = game.Host;
        game.Tap("PlayButton");
        game.Tap("ReadyButton");
        host.StepSeconds(1);
        using (var shot = SceneCapture.Begin(game.World, []))
        {
            var picture = new Texture2D(shot.Width, shot.Height);
            shot.ReadInto(picture);
            look = PaintedLooks.FullyPainted(LookThumbnail.From(picture.GetPixels32(), picture.Width, picture.Height));
        }

        var file = LookFileCodec.Encode(look);
        var folder = LookFolder.In(data);
        for (var i = 0; i < Looks; i++) folder.Save(file, new DateTime(2027, 1, 2, 10, 0, 0).AddMinutes(i));
        Console.WriteLine($"// a fully painted look with its thumbnail: {file.Length} bytes");
        game.World.LoadScene("SplashScene");
        host.StepSeconds(1);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ZelviraGame.End();
        Directory.Delete(data, recursive: true);
    }

    [IterationSetup(Target = nameof(OpenGallery))]
    public void BackHome()
    {
        game.World.LoadScene("SplashScene");
        host.Step();
        host.Step();
        host.Step();
    }

    [Benchmark]
    public int OpenGallery()
    {
        // The scene is built at the end of the first frame; its first own frame lays the tiles out.
        game.World.LoadScene("GalleryScene");
        host.Step();
        host.Step();
        return game.World.FindFirst<LookGrid>()!.Looks.Count;
    }

    [Benchmark]
    public int PackOneLook() => LookFileCodec.Encode(look).Length;
}
