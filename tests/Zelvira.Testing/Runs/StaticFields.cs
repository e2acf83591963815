using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zelvira.Engine.Core;

namespace Zelvira.Testing.Runs;

/// <summary>
/// The rule that keeps run state out of statics. A static field of the game's code passes when
/// what it holds can never change, or when it is the run's own:
/// <list type="bullet">
/// <item>a constant;</item>
/// <item>a readonly field whose value is immutable: numbers, text, enumerators, types, code
/// (delegates) and the framework's read-only encodings; structs and objects whose fields are all readonly and hold immutable values (a
/// record of settings, a table row); arrays and read-only collections of such values, which are
/// the game's fixed tables (nothing writes into them);</item>
/// <item>a <see cref="WorldLocal{T}"/>: a key by which each world keeps its own value, which is
/// how the run owns what static code reaches (the components' <c>Instance</c> are kept so too);</item>
/// <item>a field named in the exceptions, with the reason it belongs to the whole process rather
/// than to one run.</item>
/// </list>
/// Anything else — a field that can be assigned, or a readonly one holding a list, a dictionary or
/// an object with fields that can change — is state that outlives a run or is shared by runs side
/// by side, and fails. Code the compiler writes for lambdas and constant data is not looked at;
/// a static auto-property or event counts as the field behind it.
/// </summary>
public static class StaticFields
{
    private const BindingFlags Everything = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every static field of the assemblies that breaks the rule, as "Type.field: why", apart from the exceptions.</summary>
    public static IReadOnlyList<string> Offending(IEnumerable<Assembly> assemblies, IReadOnlyDictionary<string, string> exceptions)
    {
        var faults = new List<string>();
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).Where(t => !IsCompilerMade(t)))
        {
            foreach (var field in type.GetFields(Everything))
            {
                var name = $"{type.FullName}.{NameOf(field)}";
                if (field.IsLiteral || exceptions.ContainsKey(name)) continue;
                if (field.GetCustomAttribute<CompilerGeneratedAttribute>() != null && !IsBackingField(field) && type.GetEvent(field.Name, Everything) == null) continue;
                if (Fault(field) is { } why) faults.Add($"{name}: {why}");
            }
        }

        return faults;
    }

    private static string? Fault(FieldInfo field)
    {
        if (IsWorldLocal(field.FieldType)) return field.IsInitOnly ? null : "a world-local key that can be replaced";
        if (!field.IsInitOnly) return "can be assigned";
        // A generic type's statics have no value until the type is closed; only world-local keys are fine there.
        if (field.DeclaringType!.ContainsGenericParameters) return $"holds a {field.FieldType.Name} in a generic type";
        return Mutable(field.GetValue(null), new HashSet<object>(ReferenceEqualityComparer.Instance)) is { } part ? $"holds {part}, which can change" : null;
    }

    /// <summary>Null when the value can never change; else a description of the part that can.</summary>
    private static string? Mutable(object? value, HashSet<object> seen)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal or DateTime or DateTimeOffset or TimeSpan or Guid or MemberInfo or Assembly or Delegate) return null;
        // The framework's shared encodings are read-only; one made with other settings is not.
        if (value is System.Text.Encoding { IsReadOnly: true }) return null;
        if (IsWorldLocal(type)) return null;
        if (!type.IsValueType && !seen.Add(value)) return null;
        if (value is Array array)
        {
            foreach (var element in array)
                if (Mutable(element, seen) is { } part) return $"an element that is {part}";
            return null;
        }

        if (IsReadOnlyCollection(type))
        {
            foreach (var element in (IEnumerable)value)
                if (Mutable(element, seen) is { } part) return $"an element that is {part}";
            return null;
        }

        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A struct held in a readonly field is copied before any change, so only what its fields refer to counts.
                if (!f.IsInitOnly && !type.IsValueType) return $"a {type.Name} whose {NameOf(f)} can be assigned";
                if (Mutable(f.GetValue(value), seen) is { } part) return $"a {type.Name} whose {NameOf(f)} is {part}";
            }
        }

        return null;
    }

    // Collections made to stay as they were built: frozen and immutable ones, the read-only
    // wrappers, and the read-only lists the compiler makes of a collection expression.
    private static bool IsReadOnlyCollection(Type type) =>
        type.Namespace is "System.Collections.Frozen" or "System.Collections.Immutable" ||
        (type.Namespace == "System.Collections.ObjectModel" && type.Name.StartsWith("ReadOnly", StringComparison.Ordinal)) ||
        type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal);

    private static bool IsWorldLocal(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(WorldLocal<>);

    private static bool IsCompilerMade(Type type) =>
        type.GetCustomAttribute<CompilerGeneratedAttribute>() != null || type.Name.StartsWith('<') || (type.DeclaringType is { } outer && IsCompilerMade(outer));

    private static bool IsBackingField(FieldInfo field) => field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    private static string NameOf(FieldInfo field) => IsBackingField(field) ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
}
