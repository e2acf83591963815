using Zelvira.Engine.Core;

namespace Zelvira.Engine.Ui;

/// <summary>
/// Lays out every enabled layout group once a frame, after the game's Update, deepest groups
/// first so that a group sees the final sizes of nested groups.
/// </summary>
public sealed class LayoutSystem : IWorldSystem
{
    private readonly List<HorizontalLayoutGroup> groups = [];
    private readonly List<int> depths = [];

    public SystemPhase Phase => SystemPhase.AfterUpdate;

    public void Step(World world, float deltaSeconds)
    {
        depths.Clear();
        for (var i = 0; i < groups.Count; i++) depths.Add(Depth(groups[i].GameObject));
        SortDeepestFirst();
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].IsActiveAndEnabled) groups[i].SetLayout();
    }

    internal void Add(HorizontalLayoutGroup group)
    {
        if (!groups.Contains(group)) groups.Add(group);
    }

    internal void Remove(HorizontalLayoutGroup group) => groups.Remove(group);

    // Insertion sort in place: the list is tiny and almost always already sorted.
    private void SortDeepestFirst()
    {
        for (var i = 1; i < groups.Count; i++)
        {
            var g = groups[i];
            var d = depths[i];
            var j = i - 1;
            while (j >= 0 && depths[j] < d)
            {
                groups[j + 1] = groups[j];
                depths[j + 1] = depths[j];
                j--;
            }

            groups[j + 1] = g;
            depths[j + 1] = d;
        }
    }

    private static int Depth(GameObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
