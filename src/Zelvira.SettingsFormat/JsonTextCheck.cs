using System.Text.Json;

namespace Zelvira.SettingsFormat;

/// <summary>
/// One pass over every token of the text: well-formed JSON, not nested too deep, every text made
/// of whole characters and no member given twice in an object. What passes can be parsed and each
/// of its texts read without the parser throwing.
/// </summary>
internal static class JsonTextCheck
{
    // The walk stops itself one level past the limit, with its own message; the reader's own limit
    // only has to stay out of the way.
    private static readonly JsonReaderOptions Options = new() { MaxDepth = SettingsDocumentFormat.MaxDepth + 1 };

    /// <summary>The first fault of valid UTF-8 <paramref name="utf8"/>, or null when it passes.</summary>
    public static string? FindFault(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, Options);
        var location = new JsonLocation();
        try
        {
            while (reader.Read())
            {
                var fault = Visit(ref reader, location);
                if (fault is not null)
                {
                    return fault;
                }
            }
            return null;
        }
        catch (JsonException e)
        {
            return DescribeSyntaxError(e);
        }
    }

    private static string? Visit(ref Utf8JsonReader reader, JsonLocation location)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                location.BeforeValue();
                if (reader.CurrentDepth >= SettingsDocumentFormat.MaxDepth)
                {
                    return $"it is nested deeper than {SettingsDocumentFormat.MaxDepth} levels (at {location.Value()})";
                }
                location.Enter(reader.TokenType == JsonTokenType.StartArray);
                return null;

            case JsonTokenType.EndObject or JsonTokenType.EndArray:
                location.Leave();
                return null;

            case JsonTokenType.PropertyName:
                if (reader.ValueIsEscaped && JsonEscapes.FindLoneSurrogate(reader.ValueSpan) is { } nameEscape)
                {
                    return $"a member name in {location.Container()} holds {nameEscape}, half of a surrogate pair";
                }
                return location.AddMember(reader.GetString()!) ? null : $"{location.Value()} appears more than once";

            case JsonTokenType.String:
                location.BeforeValue();
                if (reader.ValueIsEscaped && JsonEscapes.FindLoneSurrogate(reader.ValueSpan) is { } textEscape)
                {
                    return $"{location.Value()} holds {textEscape}, half of a surrogate pair";
                }
                return null;

            default:
                location.BeforeValue();
                return null;
        }
    }

    private static string DescribeSyntaxError(JsonException e)
    {
        // The reader's message ends with its own zero-based position; state it one-based instead.
        var reason = e.Message;
        var cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut >= 0)
        {
            reason = reason[..cut];
        }
        reason = FaultText.OneLine(reason).TrimEnd('.');
        return e.LineNumber is long line && e.BytePositionInLine is long column
            ? $"it is not valid JSON at line {line + 1}, byte {column + 1}: {reason}"
            : $"it is not valid JSON: {reason}";
    }
}
