/*
 * Damages a valid settings document at random and reads the result twice through
 * SettingsDocumentFormat.TryRead, as text and as UTF-8 bytes. Damaged first deepens a nested array
 * and then applies up to three edits in turn; the test checks that both readings agree and counts
 * the documents read and refused. Those counts make the test fail if the damage is so light or so
 * heavy that nearly everything lands on one side.
 */
using System.Text;
using CsCheck;

namespace Zelvira.SettingsFormat.Tests;

/// <summary>Damaged documents of every kind: reading one never throws, and answers the same for text and bytes.</summary>
public sealed class DamagedDocumentPropertyTests
{
    private const string Good = """{"status":"true","message":"m","data":[{"KEYWORD":"KA","VALUE":"1"},{"KEYWORD":"KB","VALUE":"x"}],"extra":{"a":[1,{"b":"c"}]}}""";

    // Pieces that reach the rules: escapes of every kind, brackets, quotes and repeated names.
    private static readonly Gen<string> Piece = Gen.OneOfConst(
        "\\ud800", "\\udc00", "\\ud83d\\ude00", "\\u0041", "\\\"", "\\", "\\u", "\\u12", "[", "]", "{", "}", "\"", ",", ":",
        "\"status\":false,", "\"a\":1,\"a\":2", "\"KEYWORD\":", "\"VALUE\":\"\"", "null", "true", "1e999", "\t", "\n", "\u00e9", "\uD800", "\uFEFF", "\u0000");

    private static readonly Gen<string> Damaged = Gen.Select(
        Gen.Select(Gen.Int[0, 2], Gen.Double[0, 1], Gen.Int[1, 6], Piece).Array[0, 3],
        Gen.Int[0, 20],
        (edits, depth) =>
        {
            // The 1 already sits three levels down, so depth 13 reaches the reader's limit of 16
            // levels and depth 14 passes it. Depth 2 gives [[[1]],{"b":"c"}].
            var text = Good.Replace("[1,", "[" + new string('[', depth) + "1" + new string(']', depth) + ",", StringComparison.Ordinal);
            foreach (var (kind, at, length, piece) in edits)
            {
                // Scaled to the text as earlier edits left it, so the place stays within it; at
                // the very end n becomes 0.
                var i = (int)(at * text.Length);
                var n = Math.Min(length, text.Length - i);
                text = kind switch
                {
                    0 => text.Remove(i, n),
                    1 => text.Insert(i, piece),
                    _ => text[..i] + piece + text[(i + n)..],
                };
            }
            return text;
        });

    [Fact]
    public void Reading_a_damaged_document_never_throws_and_bytes_agree_with_text()
    {
        var (read, refused) = (0, 0);
        // One thread, because the callback increments plain captured locals.
        Damaged.Sample(text =>
        {
            var fromText = SettingsDocumentFormat.TryRead(text, out var document, out var fault);
            Assert.True(fromText ? document is not null && fault is null : document is null && !string.IsNullOrEmpty(fault));
            if (fromText)
            {
                read++;
                Assert.All(document!.Data, e => Assert.False(string.IsNullOrWhiteSpace(e.Keyword)));
            }
            else
            {
                refused++;
            }

            var bytes = new UTF8Encoding(false, throwOnInvalidBytes: false).GetBytes(text);
            var fromBytes = SettingsDocumentFormat.TryRead(bytes, out var again, out _);
            // Text holding half a surrogate pair has no UTF-8 form; its replacement may read.
            if (!text.Any(char.IsSurrogate))
            {
                Assert.Equal(fromText, fromBytes);
                Assert.Equal(document?.Data, again?.Data);
            }
        }, iter: 20000, threads: 1);

        Assert.True(read > 500 && refused > 500, $"{read} read, {refused} refused");
    }
}
