using System.Diagnostics;
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;

namespace Zelvira.Game.Tests.Remote;

/// <summary>A settings server that misbehaves never holds up the home screen or Play, and costs one log line.</summary>
[Collection(RunsAlone.Name)]
public sealed class HostileServerTests
{
    // A frame on the headless host takes well under a millisecond; a wait on the network would take seconds.
    private const double SlowestFrameMs = 50;

    [Theory]
    [InlineData(HostileServerKind.NeverAnswers, true, "no answer within 2 s")]
    [InlineData(HostileServerKind.TricklesAHugeBody, true, "larger than")]
    [InlineData(HostileServerKind.AnswersGarbage, false, "")]
    [InlineData(HostileServerKind.Redirects, false, "HTTP 302")]
    public void The_home_screen_keeps_its_frames_and_Play_works_at_once(HostileServerKind kind, bool slow, string reason)
    {
        using var server = new HostileServer(kind);
        var run = new RemoteRun(server.Url, timeout: TimeSpan.FromSeconds(2));
        var settings = run.Settings;
        var (frames, slowest) = StepTimed(run, () => settings.FinishedDownloads > 0, seconds: 10);

        Assert.True(settings.FinishedDownloads > 0, "the download never ended");
        Assert.True(slowest < SlowestFrameMs, $"a frame took {slowest:F1} ms while the download ran");
        // A server that holds on lets the home screen run on: at least a second of frames in real time.
        if (slow) Assert.True(frames > 100, $"only {frames} frames while the download ran");
        var line = Assert.Single(run.DownloadFailures);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, LogText.IsUnsafe);
        Assert.False(APIManager.IsAPILoad);

        // Home again starts a download from the same server; Play does not wait for it.
        run.Tap("PlayButton");
        run.Tap("HomeButton");
        Assert.Equal("SplashScene", run.Scene);
        run.Tap("PlayButton");
        Assert.Equal("SceneSelection", run.Scene);
        var (_, afterPlay) = StepTimed(run, () => false, seconds: 0.3);
        Assert.True(afterPlay < SlowestFrameMs, $"a frame took {afterPlay:F1} ms after Play");
        Assert.Empty(run.World.Errors);
    }

    /// <summary>Steps frames in real time until the condition holds; the frames run and the slowest one's time.</summary>
    private static (int Frames, double SlowestMs) StepTimed(RemoteRun run, Func<bool> done, double seconds)
    {
        var (frames, slowest) = (0, 0.0);
        var total = Stopwatch.StartNew();
        var frame = new Stopwatch();
        while (!done() && total.Elapsed.TotalSeconds < seconds)
        {
            frame.Restart();
            run.Host.Step();
            slowest = Math.Max(slowest, frame.Elapsed.TotalMilliseconds);
            frames++;
            Thread.Sleep(2);
        }

        return (frames, slowest);
    }
}
