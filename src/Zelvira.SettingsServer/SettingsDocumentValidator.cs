using System.Text.Json;
using System.Text.Unicode;

namespace Zelvira.SettingsServer;

/// <summary>
/// Checks that a document has the shape the game's reader expects: an object with "status",
/// "message" and "data", where "data" holds objects with string "KEYWORD" and "VALUE".
/// </summary>
public static class SettingsDocumentValidator
{
    /// <summary>Checks UTF-8 JSON text (without a byte order mark) and names the first fault found.</summary>
    public static SettingsDocumentCheck Check(ReadOnlyMemory<byte> utf8Json)
    {
        if (utf8Json.IsEmpty)
        {
            return Fail("the file is empty");
        }
        if (!Utf8.IsValid(utf8Json.Span))
        {
            return Fail("it is not valid UTF-8 text");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8Json);
        }
        catch (JsonException e)
        {
            return Fail(DescribeSyntaxError(e));
        }

        using (document)
        {
            return CheckRoot(document.RootElement);
        }
    }

    private static SettingsDocumentCheck CheckRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return Fail($"the top level must be a JSON object, found {Describe(root)}");
        }

        var fault = FindMembers(root, "", out var members, "status", "message", "data");
        if (fault is not null)
        {
            return Fail(fault);
        }

        if (!TryReadStatus(members[0], out var status))
        {
            return Fail($"\"status\" must be true or false, found {Describe(members[0])}");
        }
        if (members[1].ValueKind != JsonValueKind.String)
        {
            return Fail($"\"message\" must be a string, found {Describe(members[1])}");
        }

        var data = members[2];
        if (data.ValueKind != JsonValueKind.Array)
        {
            return Fail($"\"data\" must be an array, found {Describe(data)}");
        }

        var index = 0;
        foreach (var entry in data.EnumerateArray())
        {
            fault = CheckEntry(entry, $"data[{index}]");
            if (fault is not null)
            {
                return Fail(fault);
            }
            index++;
        }

        return new SettingsDocumentCheck(null, status);
    }

    private static string? CheckEntry(JsonElement entry, string where)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            return $"\"{where}\" must be an object, found {Describe(entry)}";
        }

        var fault = FindMembers(entry, where + ".", out var members, "KEYWORD", "VALUE");
        if (fault is not null)
        {
            return fault;
        }

        foreach (var (name, value) in new[] { ("KEYWORD", members[0]), ("VALUE", members[1]) })
        {
            if (value.ValueKind != JsonValueKind.String)
            {
                return $"\"{where}.{name}\" must be a string, found {Describe(value)}";
            }
        }

        // An empty keyword names no settings key; the game would store the value under nothing.
        if (members[0].GetString()!.Trim().Length == 0)
        {
            return $"\"{where}.KEYWORD\" is empty";
        }
        return null;
    }

    /// <summary>Finds each required member exactly once; other members are allowed and ignored.</summary>
    private static string? FindMembers(JsonElement obj, string prefix, out JsonElement[] found, params string[] names)
    {
        found = new JsonElement[names.Length];
        var seen = new bool[names.Length];
        foreach (var property in obj.EnumerateObject())
        {
            var i = Array.IndexOf(names, property.Name);
            if (i < 0)
            {
                continue;
            }
            // Readers disagree on which duplicate wins, so a duplicate is never what the author meant.
            if (seen[i])
            {
                return $"\"{prefix}{names[i]}\" appears more than once";
            }
            seen[i] = true;
            found[i] = property.Value;
        }

        var missing = Array.IndexOf(seen, false);
        return missing < 0 ? null : $"\"{prefix}{names[missing]}\" is missing";
    }

    // The built-in document writes "status" as the text "true"; the game reads truth values
    // from text in any letter case, so both forms are accepted here.
    private static bool TryReadStatus(JsonElement value, out bool status)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.True:
                status = true;
                return true;
            case JsonValueKind.False:
                status = false;
                return true;
            case JsonValueKind.String:
                return bool.TryParse(value.GetString()!.Trim(), out status);
            default:
                status = false;
                return false;
        }
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text {JsonSerializer.Serialize(value.GetString())}",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static string DescribeSyntaxError(JsonException e)
    {
        // The reader's message ends with its own zero-based position; state it one-based instead.
        var reason = e.Message;
        var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0)
        {
            reason = reason[..cut];
        }
        reason = reason.TrimEnd('.');
        return e.LineNumber is long line && e.BytePositionInLine is long column
            ? $"it is not valid JSON at line {line + 1}, byte {column + 1}: {reason}"
            : $"it is not valid JSON: {reason}";
    }

    private static SettingsDocumentCheck Fail(string fault) => new(fault, false);
}
