using System.Collections;
using Zelvira.Engine.Graphics;

namespace Zelvira.Desktop.Backend;

/// <summary>A list with one of its commands (or none) left out, seen as a list of its own without a copy.</summary>
internal sealed class ListLeavingOut : IReadOnlyList<DrawCommand>
{
    private IReadOnlyList<DrawCommand> list = [];
    private int left = -1;

    public int Count { get; private set; }

    public DrawCommand this[int index] =>
        (uint)index >= (uint)Count ? throw new ArgumentOutOfRangeException(nameof(index))
        : list[left >= 0 && index >= left ? index + 1 : index];

    /// <summary>Shows the list without the command at <paramref name="leftOut"/> from now on; all of it when that is -1.</summary>
    public ListLeavingOut Of(IReadOnlyList<DrawCommand> whole, int leftOut)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(leftOut, -1);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(leftOut, whole.Count);
        list = whole;
        left = leftOut;
        Count = leftOut < 0 ? whole.Count : whole.Count - 1;
        return this;
    }

    public IEnumerator<DrawCommand> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
