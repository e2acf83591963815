using System.Text.Json;

namespace Zelvira.Game.Remote;

/// <summary>
/// Reads the settings document: an object with "status" (true or false, or that text in any
/// letter case), "message" and "data", an array of objects with a non-empty text "KEYWORD" and a
/// text "VALUE". Anything else makes the whole document unreadable, so a document is never taken
/// in part. Members given twice are refused, since readers disagree on which one wins.
/// </summary>
public static class SettingsDocumentReader
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <summary>Reads <paramref name="json"/>; false with the first fault when it is not a settings document.</summary>
    public static bool TryRead(string? json, out RootObjectAPIJsonResponse document, out string fault)
    {
        document = default;
        if (string.IsNullOrWhiteSpace(json))
        {
            fault = "the document is empty";
            return false;
        }

        try
        {
            using var parsed = JsonDocument.Parse(json, Options);
            var read = ReadRoot(parsed.RootElement, out fault);
            if (read is not { } d) return false;
            document = d;
            return true;
        }
        catch (JsonException e)
        {
            fault = $"not JSON ({e.Message})";
            return false;
        }
    }

    private static RootObjectAPIJsonResponse? ReadRoot(JsonElement root, out string fault)
    {
        if (root.ValueKind != JsonValueKind.Object) return Fail<RootObjectAPIJsonResponse>($"the top level is {Kind(root)}, not an object", out fault);
        if (!TryFindMembers(root, "", out var members, out fault, "status", "message", "data")) return null;
        var (status, message, data) = (members[0], members[1], members[2]);

        bool taken;
        if (status is { ValueKind: JsonValueKind.True or JsonValueKind.False } s) taken = s.GetBoolean();
        else if (status is { ValueKind: JsonValueKind.String } st && RemoteValues.ReadSwitch(st.GetString()) is { } b) taken = b;
        else return Fail<RootObjectAPIJsonResponse>("\"status\" is not true or false", out fault);

        if (data is not { ValueKind: JsonValueKind.Array } array) return Fail<RootObjectAPIJsonResponse>("\"data\" is missing or not an array", out fault);
        var entries = new List<KeyValueDisc>(array.GetArrayLength());
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            if (ReadEntry(item, $"data[{index++}]", out fault) is not { } entry) return null;
            entries.Add(entry);
        }

        var text = message is { ValueKind: JsonValueKind.String } m ? m.GetString() ?? "" : "";
        fault = "";
        return new RootObjectAPIJsonResponse(taken, text, entries);
    }

    private static KeyValueDisc? ReadEntry(JsonElement item, string where, out string fault)
    {
        if (item.ValueKind != JsonValueKind.Object) return Fail<KeyValueDisc>($"\"{where}\" is {Kind(item)}, not an object", out fault);
        if (!TryFindMembers(item, where + ".", out var members, out fault, "KEYWORD", "VALUE")) return null;
        if (members[0] is not { ValueKind: JsonValueKind.String } k || k.GetString() is not { } keyword || string.IsNullOrWhiteSpace(keyword))
            return Fail<KeyValueDisc>($"\"{where}\" has no keyword", out fault);
        if (members[1] is not { ValueKind: JsonValueKind.String } v) return Fail<KeyValueDisc>($"\"{where}.VALUE\" is missing or not text", out fault);
        fault = "";
        return new KeyValueDisc(keyword, v.GetString() ?? "");
    }

    /// <summary>Finds each named member at most once; other members are ignored.</summary>
    private static bool TryFindMembers(JsonElement obj, string prefix, out JsonElement?[] found, out string fault, params string[] names)
    {
        found = new JsonElement?[names.Length];
        foreach (var property in obj.EnumerateObject())
        {
            var i = Array.IndexOf(names, property.Name);
            if (i < 0) continue;
            if (found[i] != null)
            {
                fault = $"\"{prefix}{names[i]}\" appears more than once";
                return false;
            }

            found[i] = property.Value;
        }

        fault = "";
        return true;
    }

    private static T? Fail<T>(string why, out string fault)
        where T : struct
    {
        fault = why;
        return null;
    }

    private static string Kind(JsonElement e) => e.ValueKind.ToString().ToLowerInvariant();
}
