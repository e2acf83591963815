using System.Collections;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>The first commands of a list, seen as a list of their own without a copy.</summary>
internal sealed class ListStart : IReadOnlyList<DrawCommand>
{
    private IReadOnlyList<DrawCommand> list = [];

    public int Count { get; private set; }

    public DrawCommand this[int index] =>
        (uint)index < (uint)Count ? list[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Shows the first <paramref name="count"/> commands of the list from now on.</summary>
    public ListStart Of(IReadOnlyList<DrawCommand> whole, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, whole.Count);
        list = whole;
        Count = count;
        return this;
    }

    public IEnumerator<DrawCommand> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return list[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
