using System.Text.Json;

namespace Zelvira.SettingsFormat;

/// <summary>
/// Reads the members a settings document is made of from parsed JSON whose every text is known to
/// read; other members are left alone.
/// </summary>
internal static class SettingsDocumentShape
{
    public static SettingsDocumentContent? Read(JsonElement root, out string? fault)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return Fail($"the top level must be a JSON object, found {Describe(root)}", out fault);
        }

        var status = Member(root, "status");
        var message = Member(root, "message");
        var data = Member(root, "data");
        if (status is not { } statusValue)
        {
            return Fail("\"status\" is missing", out fault);
        }
        if (data is not { } dataValue)
        {
            return Fail("\"data\" is missing", out fault);
        }
        if (ReadStatus(statusValue) is not { } taken)
        {
            return Fail($"\"status\" must be true or false, found {Describe(statusValue)}", out fault);
        }
        // The message is for people reading the document; a document may leave it out, but one that
        // gives it gives text.
        if (message is { ValueKind: not JsonValueKind.String } wrongMessage)
        {
            return Fail($"\"message\" must be a string, found {Describe(wrongMessage)}", out fault);
        }
        if (dataValue.ValueKind != JsonValueKind.Array)
        {
            return Fail($"\"data\" must be an array, found {Describe(dataValue)}", out fault);
        }

        var count = dataValue.GetArrayLength();
        if (count > SettingsDocumentFormat.MaxEntries)
        {
            return Fail($"\"data\" holds {count} entries, more than the {SettingsDocumentFormat.MaxEntries} a settings document may have", out fault);
        }

        var entries = new SettingsEntry[count];
        var index = 0;
        foreach (var item in dataValue.EnumerateArray())
        {
            fault = ReadEntry(item, $"data[{index}]", out entries[index]);
            if (fault is not null)
            {
                return null;
            }
            index++;
        }

        fault = null;
        return new SettingsDocumentContent(taken, message?.GetString() ?? "", entries);
    }

    private static string? ReadEntry(JsonElement item, string where, out SettingsEntry entry)
    {
        entry = default;
        if (item.ValueKind != JsonValueKind.Object)
        {
            return $"\"{where}\" must be an object, found {Describe(item)}";
        }

        var fault = ReadText(item, where, "KEYWORD", out var keyword);
        if (fault is not null)
        {
            return fault;
        }
        fault = ReadText(item, where, "VALUE", out var value);
        if (fault is not null)
        {
            return fault;
        }

        // A blank keyword names no settings key; a reader would store the value under nothing.
        if (string.IsNullOrWhiteSpace(keyword))
        {
            return $"\"{where}.KEYWORD\" is empty";
        }
        entry = new SettingsEntry(keyword, value);
        return null;
    }

    private static string? ReadText(JsonElement obj, string where, string name, out string text)
    {
        text = "";
        if (Member(obj, name) is not { } member)
        {
            return $"\"{where}.{name}\" is missing";
        }
        if (member.ValueKind != JsonValueKind.String)
        {
            return $"\"{where}.{name}\" must be a string, found {Describe(member)}";
        }
        text = member.GetString()!;
        return null;
    }

    /// <summary>The member of that exact name; each name occurs at most once by now.</summary>
    private static JsonElement? Member(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var value) ? value : null;

    // The built-in document writes "status" as the text "true", so text is accepted beside true and false.
    private static bool? ReadStatus(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String => SettingsDocumentFormat.ReadTruth(value.GetString()),
        _ => null,
    };

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => $"the text {FaultText.Quote(value.GetString()!)}",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static SettingsDocumentContent? Fail(string why, out string? fault)
    {
        fault = why;
        return null;
    }
}
