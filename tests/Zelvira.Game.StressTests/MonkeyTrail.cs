using System.Globalization;
using System.Text;

namespace Zelvira.Game.StressTests;

/// <summary>
/// The last events a random player sent, kept as lines of the game's script language so that a
/// failure can be replayed with <c>--script</c>. Only the newest lines are kept.
/// </summary>
internal sealed class MonkeyTrail(int capacity)
{
    private readonly Queue<(string Line, int Width, int Height)> lines = new();

    /// <summary>Keeps a line, with the window size it was sent at.</summary>
    public void Add(FormattableString line, int width, int height)
    {
        if (lines.Count == capacity) lines.Dequeue();
        lines.Enqueue((FormattableString.Invariant(line), width, height));
    }

    /// <summary>A script of the kept lines, headed by the seed and the window size to start the game at.</summary>
    public string ToScript(int seed)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"# random player, seed {seed}: the last {lines.Count} events before the failure");
        if (lines.TryPeek(out var first))
            text.AppendLine(CultureInfo.InvariantCulture, $"# start the game with --size {first.Width}x{first.Height}");
        foreach (var (line, _, _) in lines) text.AppendLine(line);
        return text.ToString();
    }
}
