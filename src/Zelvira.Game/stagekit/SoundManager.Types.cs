using Zelvira.Engine.Audio;

namespace TamvexGames;

internal sealed partial class SoundManager
{
    /// <summary>A named sound and how many of its copies count as sounding now.</summary>
    public sealed class Sound
    {
        public AudioClip? clip;
        public int simultaneousPlayCount;
    }

    public enum PlayingState
    {
        Playing,
        Paused,
        Stopped,
    }
}
