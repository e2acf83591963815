using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;

namespace Zelvira.Engine.Graphics;

/// <summary>
/// What changed in a picture as a few rectangles rather than one: two strokes far apart (a dab and
/// its mirror image across the face) stay two, so what goes up, softened on its way, is what
/// changed and not the whole span between them. Rectangles that cost less together than apart are
/// joined, and past <see cref="Most"/> the one that grows least takes in the newcomer.
/// </summary>
internal struct ChangedParts
{
    public const int Most = 4;

    // What sending a rectangle costs on top of its texels (a call, a softening's set-up), in texels.
    private const long PartCost = 256;

    private Parts parts;

    public int Count { get; private set; }

    /// <summary>Adds a changed rectangle. <paramref name="reach"/> is how far around it its neighbours are read on the way up.</summary>
    public void Add(RectInt r, int reach)
    {
        if (r.IsEmpty) return;
        while (true)
        {
            var join = -1;
            for (var i = 0; i < Count && join < 0; i++)
                if (Cost(parts[i].Union(r), reach) <= Cost(parts[i], reach) + Cost(r, reach)) join = i;
            if (join < 0 && Count < Most)
            {
                parts[Count++] = r;
                return;
            }

            if (join < 0)
            {
                var least = long.MaxValue;
                for (var i = 0; i < Count; i++)
                {
                    var growth = Cost(parts[i].Union(r), reach) - Cost(parts[i], reach);
                    if (growth < least) (least, join) = (growth, i);
                }
            }

            // The joined rectangle may now be worth joining with another: it goes round again.
            r = parts[join].Union(r);
            parts[join] = parts[--Count];
        }
    }

    public readonly RectInt this[int i] => parts[i];

    public void Clear() => Count = 0;

    private static long Cost(RectInt r, int reach) => ((long)(r.Width + (2 * reach)) * (r.Height + (2 * reach))) + PartCost;

    [InlineArray(Most)]
    private struct Parts
    {
        private RectInt first;
    }
}
