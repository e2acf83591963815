using Zelvira.Engine.Core;
using Zelvira.Engine.Input;

namespace Zelvira.Engine.Hosting;

/// <summary>Where a host's input comes from: the devices of a window, a replayed script, or a test.</summary>
public interface IInputSource
{
    /// <summary>
    /// The input for the frame about to run, or null when the source has ended the run (a script
    /// that quit or failed); then no frame runs.
    /// </summary>
    InputFrame? NextFrame(World world, float deltaSeconds);
}
