/*
 * Copies an object tree in two passes inside one Build call. CopyTree creates the objects and
 * shallow component clones and records each original with its copy in a map keyed by reference.
 * Remap then goes through the clones' fields by reflection and swaps what the map knows. The
 * passes must keep this order, because a field may point to an object copied later in the tree.
 */
using System.Collections;
using System.Reflection;

namespace Zelvira.Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Copies an object with its children and components. References that point inside the copied
    /// tree are redirected to the copies; references outside stay as they are. The copy wakes at once.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null, bool keepWorldPlacement = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        GameObject copy = null!;
        Build(() =>
        {
            copy = CopyTree(template, parent, map);
            if (keepWorldPlacement && parent != null)
            {
                // Only the position is kept in world space; rotation and scale stay the template's
                // local values under the new parent.
                var pos = template.Transform.Position;
                copy.Transform.Position = pos;
            }

            foreach (var (orig, clone) in map.ToArray())
                if (orig is Component && clone is Component cc) Remap(cc, map);
        });
        return copy;
    }

    private GameObject CopyTree(GameObject source, GameObject? parent, Dictionary<object, object> map)
    {
        var copy = parent == null ? CreateObject(source.Name) : parent.CreateChild(source.Name);
        copy.CopyStateFrom(source);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            map[c] = cc;
            copy.Attach(cc);
        }

        foreach (var child in source.Children)
            if (!child.IsDestroyed) CopyTree(child, copy, map);
        return copy;
    }

    private static void Remap(Component clone, Dictionary<object, object> map)
    {
        // Climbs class by class because reflection on a derived type does not return private
        // fields of its bases. Component's own fields are left out; CloneShallow and Attach set
        // those.
        for (var t = clone.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && !f.FieldType.IsClass) continue;
                var value = f.GetValue(clone);
                if (value == null) continue;
                if (value is ICopyOnInstantiate own)
                {
                    f.SetValue(clone, own.CopyForInstance());
                    continue;
                }

                if (map.TryGetValue(value, out var mapped))
                {
                    f.SetValue(clone, mapped);
                    continue;
                }

                // The shallow clone still shares its array with the template, so elements are
                // swapped in a new one: [child, outsider] becomes [child's copy, outsider].
                if (value is Array arr && IsReferenceElement(f.FieldType.GetElementType()))
                {
                    var fresh = (Array)arr.Clone();
                    for (var i = 0; i < fresh.Length; i++)
                        if (fresh.GetValue(i) is { } e && map.TryGetValue(e, out var m)) fresh.SetValue(m, i);
                    f.SetValue(clone, fresh);
                }
                else if (value is IList list && f.FieldType.IsGenericType && IsReferenceElement(f.FieldType.GetGenericArguments()[0]))
                {
                    var fresh = (IList)Activator.CreateInstance(f.FieldType)!;
                    foreach (var e in list) fresh.Add(e != null && map.TryGetValue(e, out var m) ? m : e);
                    f.SetValue(clone, fresh);
                }
            }
        }
    }

    /// <summary>
    /// Arrays and lists of other element types are not renewed here, so both components share them
    /// unless OnCloned replaced them.
    /// </summary>
    private static bool IsReferenceElement(Type? t) =>
        t != null && (typeof(Component).IsAssignableFrom(t) || t == typeof(GameObject) || t == typeof(RectTransform));
}
