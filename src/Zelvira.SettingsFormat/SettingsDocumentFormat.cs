using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Zelvira.SettingsFormat;

/// <summary>
/// What a valid settings document is, for the game that reads one and the server that serves one.
/// A document is UTF-8 JSON of at most <see cref="MaxBytes"/> bytes, nested at most
/// <see cref="MaxDepth"/> levels, with no member given twice in any object and no text holding half
/// of a surrogate pair. Its top level is an object with "status" (true or false, or that text in any
/// letter case), an optional text "message" and "data", an array of at most <see cref="MaxEntries"/>
/// objects each with a non-blank text "KEYWORD" and a text "VALUE". Other members are allowed
/// anywhere and ignored.
/// Reading never throws: anything else is refused with one line saying what is wrong.
/// </summary>
public static class SettingsDocumentFormat
{
    /// <summary>The largest document, in bytes of UTF-8 without a byte order mark; a real one is a few kilobytes.</summary>
    public const int MaxBytes = 1024 * 1024;

    /// <summary>
    /// The most entries "data" may hold. A real document has a few dozen; a reader stores every
    /// entry, so a document of tens of thousands would cost the game minutes of writing.
    /// </summary>
    public const int MaxEntries = 1000;

    /// <summary>The deepest nesting of objects and arrays, the top-level object counting as one.</summary>
    public const int MaxDepth = 16;

    private static readonly byte[] Utf8ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonDocumentOptions ParseOptions = new() { MaxDepth = MaxDepth };

    /// <summary>
    /// Reads UTF-8 document bytes; a leading byte order mark is skipped. False with the
    /// <paramref name="fault"/> when they are not a valid settings document.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> utf8, [NotNullWhen(true)] out SettingsDocumentContent? document, [NotNullWhen(false)] out string? fault)
    {
        if (utf8.Span.StartsWith(Utf8ByteOrderMark))
        {
            utf8 = utf8[Utf8ByteOrderMark.Length..];
        }

        return ReadWithoutMark(utf8, out document, out fault);
    }

    /// <summary>Reads UTF-8 whose byte order mark, if it had one, is gone: a second mark is content.</summary>
    private static bool ReadWithoutMark(ReadOnlyMemory<byte> utf8, [NotNullWhen(true)] out SettingsDocumentContent? document, [NotNullWhen(false)] out string? fault)
    {
        document = null;
        fault = FindEncodingFault(utf8.Span) ?? JsonTextCheck.FindFault(utf8.Span);
        if (fault is not null)
        {
            return false;
        }

        try
        {
            using var parsed = JsonDocument.Parse(utf8, ParseOptions);
            document = SettingsDocumentShape.Read(parsed.RootElement, out fault);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The text check admits only what the parser reads; should the two ever part, the
            // document is refused rather than the reader brought down.
            fault = $"it cannot be read ({FaultText.OneLine(e.Message)})";
        }
        return document is not null;
    }

    /// <summary>
    /// Reads document text; a leading byte order mark is skipped. False with the
    /// <paramref name="fault"/> when it is not a valid settings document.
    /// </summary>
    public static bool TryRead(string? text, [NotNullWhen(true)] out SettingsDocumentContent? document, [NotNullWhen(false)] out string? fault)
    {
        document = null;
        var chars = (text ?? "").AsSpan();
        if (chars.StartsWith('\uFEFF'))
        {
            chars = chars[1..];
        }

        // Every character takes at least one byte, so longer text cannot fit.
        if (chars.Length > MaxBytes)
        {
            fault = TooLarge;
            return false;
        }

        var bytes = new byte[Encoding.UTF8.GetByteCount(chars)];
        if (Utf8.FromUtf16(chars, bytes, out _, out var written, replaceInvalidSequences: false) != OperationStatus.Done)
        {
            fault = "it is not valid Unicode text: it holds half of a surrogate pair";
            return false;
        }
        return ReadWithoutMark(bytes.AsMemory(0, written), out document, out fault);
    }

    /// <summary>
    /// A truth value written as text: "true" or "false" in any letter case, surrounding white
    /// space ignored; null for any other text.
    /// </summary>
    public static bool? ReadTruth(string? text)
    {
        var t = text.AsSpan().Trim();
        if (t.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }
        if (t.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }
        return null;
    }

    private static string TooLarge => $"it is larger than 1 MiB ({MaxBytes} bytes)";

    private static string? FindEncodingFault(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > MaxBytes)
        {
            return TooLarge;
        }
        if (!Utf8.IsValid(utf8))
        {
            return "it is not valid UTF-8 text";
        }
        if (utf8.Trim(" \t\r\n"u8).IsEmpty)
        {
            return "the document is empty";
        }
        return null;
    }
}
