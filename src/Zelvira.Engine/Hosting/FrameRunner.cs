using Zelvira.Engine.Core;

namespace Zelvira.Engine.Hosting;

/// <summary>
/// Runs a world one frame at a time, in the same order whatever the host. The host supplies only
/// the input source and the presentation, so no host can leave out a phase.
/// <para>One frame, in order:</para>
/// <list type="number">
/// <item>Input: the source's frame becomes <see cref="World.Input"/>, the frame clock moves on, and
/// a window that regained focus raises <see cref="World.Resumed"/>.</item>
/// <item>Start: components shown and enabled for the first time get their Start.</item>
/// <item>Pointer dispatch: presses, releases, drags and clicks reach the controls and colliders
/// under the pointer.</item>
/// <item>Systems before the updates (<see cref="SystemPhase.BeforeUpdate"/>): overlap events
/// between colliders, and any other system that must answer before the components update.</item>
/// <item>Update of every started, shown and enabled component.</item>
/// <item>Timed sequences waiting on seconds, the next frame or a condition resume, and delayed
/// calls that are due fire.</item>
/// <item>Systems after the updates (<see cref="SystemPhase.AfterUpdate"/>): animation, particles,
/// layout groups.</item>
/// <item>LateUpdate of every started, shown and enabled component (canvases refit here).</item>
/// <item>The audio device is fed, and objects destroyed during the frame go.</item>
/// <item>Draw: the presenter shows the world as it now stands.</item>
/// <item>End of frame: sequences waiting for the end of the frame resume, objects destroyed by them
/// go, and a scene asked for with <see cref="World.LoadScene"/> replaces the current one; objects
/// kept across scenes stay. The new scene's components wake at once and start in the next frame.</item>
/// </list>
/// <para>While the input says the window is suspended (out of focus or minimised) a frame only takes
/// the input, with no time passing, feeds the audio and draws: nothing the player would miss moves on
/// (a wait before an ad, a slide, timed sequences, delayed calls, a scene asked for), and the sounding
/// sources are paused until the window comes back (<see cref="World.Suspended"/>, <see cref="World.Resumed"/>).</para>
/// </summary>
public sealed class FrameRunner(World world, IInputSource input, IFramePresenter? presenter = null)
{
    public World World { get; } = world;

    /// <summary>Frames run so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>; false, with nothing run, when the input source has ended the run.</summary>
    public bool RunFrame(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(World.IsDisposed, World);
        if (input.NextFrame(World, deltaSeconds) is not { } frame) return false;

        if (frame.Suspended)
        {
            World.BeginFrame(0, frame);
            World.Services.Audio.Tick();
            presenter?.Present(World);
            FrameCount++;
            return true;
        }

        World.BeginFrame(deltaSeconds, frame);
        World.RunStarts();
        World.DispatchPointer();
        World.StepSystems(SystemPhase.BeforeUpdate, deltaSeconds);
        World.RunUpdates(late: false);
        World.Scheduler.RunUpdatePhase();
        World.StepSystems(SystemPhase.AfterUpdate, deltaSeconds);
        World.RunUpdates(late: true);
        World.Services.Audio.Tick();
        World.FlushDestroyed();

        presenter?.Present(World);

        World.EndFrame();
        FrameCount++;
        return true;
    }
}
