using System.Globalization;
using Zelvira.Engine.Graphics;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;

namespace Zelvira.Desktop.Sharing;

/// <summary>
/// The share service of a device without a share sheet: the picture becomes a JPEG file in the
/// data folder (kept in memory when there is none), and a second action copies it into the
/// player's pictures folder. Encoding and writing run on a worker, one job after another, so no
/// frame waits for the disk; every line is logged on the main thread through <c>post</c>.
/// </summary>
public sealed class FileShareService(string? dataDirectory, string? picturesDirectory, IClock clock, ILog log, Action<Action> post) : INativeShareService
{
    /// <summary>The folder inside the pictures folder that the copies go to.</summary>
    public const string PicturesSubfolder = "Zelvira";

    private readonly Lock gate = new();
    private Task queue = Task.CompletedTask;
    private string? lastPath;
    private byte[]? lastJpeg;

    /// <summary>The last picture stored, as JPEG bytes, when there is no data folder.</summary>
    public byte[]? LastJpeg => Volatile.Read(ref lastJpeg);

    public bool CanSaveToPictures => picturesDirectory != null;

    public Task<ShareResult> Share(Texture2D picture, string fileName, string message, string subject)
    {
        var pixels = picture.GetPixels32();
        var (width, height) = (picture.Width, picture.Height);
        var name = FileNameOf(fileName) + ".jpg";
        return Enqueue(() => Store(pixels, width, height, name, message));
    }

    public Task<ShareResult> SaveToPictures()
    {
        var stamp = clock.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        return Enqueue(() => CopyToPictures(stamp));
    }

    private ShareResult Store(Color32[] pixels, int width, int height, string name, string message)
    {
        var jpeg = JpegPicture.Encode(pixels, width, height);
        if (dataDirectory == null)
        {
            Volatile.Write(ref lastJpeg, jpeg);
            return new ShareResult(null, null);
        }

        Directory.CreateDirectory(dataDirectory);
        var path = Path.Combine(dataDirectory, name);
        WriteWhole(path, jpeg);
        lastPath = path;
        Report(() => log.Info($"screenshot written: {path}"));
        Report(() => log.Info($"no share sheet on this device; the picture would go with the message \"{LogText.Escape(message)}\""));
        return new ShareResult(path, null);
    }

    private ShareResult CopyToPictures(string stamp)
    {
        if (picturesDirectory == null) return ShareResult.Failed("this device keeps no pictures folder");
        if (lastPath == null && LastJpeg == null) return ShareResult.Failed("no picture has been stored yet");
        var folder = Path.Combine(picturesDirectory, PicturesSubfolder);
        Directory.CreateDirectory(folder);
        var path = FreeName(folder, $"zelvira-{stamp}");
        if (lastPath != null) File.Copy(lastPath, path);
        else File.WriteAllBytes(path, LastJpeg!);
        Report(() => log.Info($"screenshot written: {path}"));
        return new ShareResult(path, null);
    }

    private Task<ShareResult> Enqueue(Func<ShareResult> job)
    {
        lock (gate)
        {
            var next = queue.ContinueWith(_ => Guarded(job), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            queue = next;
            return next;
        }
    }

    /// <summary>A failed write is logged and reported; the game goes on.</summary>
    private ShareResult Guarded(Func<ShareResult> job)
    {
        try
        {
            return job();
        }
        catch (Exception e)
        {
            Report(() => log.Warning($"screenshot not written: {e.Message}"));
            return ShareResult.Failed(e.Message);
        }
    }

    private void Report(Action line) => post(line);

    /// <summary>Written whole beside the target and renamed over it, so a reader never sees half a picture.</summary>
    private static void WriteWhole(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>The base name only: a name carrying folders must not write outside the data folder.</summary>
    private static string FileNameOf(string fileName)
    {
        var name = Path.GetFileName(fileName.Trim());
        return name.Length == 0 || name is "." or ".." ? "screenshot" : name;
    }

    private static string FreeName(string folder, string stem)
    {
        var path = Path.Combine(folder, stem + ".jpg");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.jpg");
        return path;
    }
}
