namespace Zelvira.Game.StressTests;

/// <summary>Something the random player broke: the seed, the event and the script that leads up to it.</summary>
internal sealed class MonkeyFailure(int seed, int eventIndex, string why, string script, Exception? inner = null)
    : Exception($"random player, seed {seed}, event {eventIndex}: {why}\nreplay the last events with --script:\n{script}", inner)
{
    /// <summary>The last events in the script language, for <c>--script</c>.</summary>
    public string Script => script;
}
