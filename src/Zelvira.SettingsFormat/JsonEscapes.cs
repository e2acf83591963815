namespace Zelvira.SettingsFormat;

/// <summary>
/// Finds \u escapes that stand for half a character. JSON lets a text escape one surrogate of a
/// pair on its own, but such text cannot become a string; the parser throws on it when the text is
/// read, so it is looked for in the raw text first.
/// </summary>
internal static class JsonEscapes
{
    /// <summary>
    /// The first lone surrogate escape in <paramref name="raw"/>, the content of a JSON string as
    /// written and already checked by the JSON reader; null when every escape is whole.
    /// </summary>
    public static string? FindLoneSurrogate(ReadOnlySpan<byte> raw)
    {
        for (var i = 0; i < raw.Length; i++)
        {
            if (raw[i] != '\\')
            {
                continue;
            }
            if (raw[i + 1] != 'u')
            {
                i++;
                continue;
            }

            var unit = CodeUnit(raw.Slice(i + 2, 4));
            if (char.IsHighSurrogate(unit) && IsLowSurrogateEscape(raw[(i + 6)..]))
            {
                i += 11;
                continue;
            }
            if (char.IsSurrogate(unit))
            {
                return System.Text.Encoding.ASCII.GetString(raw.Slice(i, 6));
            }
            i += 5;
        }
        return null;
    }

    private static bool IsLowSurrogateEscape(ReadOnlySpan<byte> rest) =>
        rest.Length >= 6 && rest[0] == '\\' && rest[1] == 'u' && char.IsLowSurrogate(CodeUnit(rest.Slice(2, 4)));

    private static char CodeUnit(ReadOnlySpan<byte> hex)
    {
        var value = 0;
        foreach (var digit in hex)
        {
            value = (value << 4) | HexValue(digit);
        }
        return (char)value;
    }

    private static int HexValue(byte digit) => digit switch
    {
        >= (byte)'0' and <= (byte)'9' => digit - '0',
        >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
        _ => digit - 'A' + 10,
    };
}
