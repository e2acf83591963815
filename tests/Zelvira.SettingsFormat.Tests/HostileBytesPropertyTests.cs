using System.Globalization;
using System.Text;
using CsCheck;
using Xunit.Abstractions;

namespace Zelvira.SettingsFormat.Tests;

/// <summary>
/// Generated hostile documents as the network delivers them, bytes and all: wrong types, huge
/// numbers, deep nesting, repeated and unknown members, very long texts, then cut short or spliced
/// with bytes that are not UTF-8. Reading never throws, and a document that reads is one the game
/// can store whole. ZELVIRA_HOSTILE_DOCUMENTS sets how many are tried, for the long run.
/// </summary>
public sealed class HostileBytesPropertyTests(ITestOutputHelper output)
{
    // Values of the wrong kind for every member that must be text.
    private static readonly Gen<string> NotText = Gen.OneOf(
        Gen.OneOfConst("true", "false", "null", "0", "-0", "1e999", "-1e999", "123456789012345678901234567890", "1.7976931348623157e309"),
        Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)));

    // Texts, now and then long enough to matter: tens of kilobytes, rarely near the size limit.
    private static readonly Gen<string> Text = Gen.Frequency(
        (10, Gen.OneOfConst("\"true\"", "\"TRUE\"", "\"yes\"", "\"\"", "\" \"", "\"1.10\"", "\"1e40\"", "\"NaN\"", "\"-5\"", "\"\\u0000\"", "\"\\ud83d\\ude00\"")),
        (10, Gen.String[Gen.Char.AlphaNumeric, 0, 16].Select(s => "\"" + s + "\"")),
        (2, Gen.Int[1_000, 60_000].Select(n => "\"" + new string('x', n) + "\"")),
        (1, Gen.Int[900_000, 1_100_000].Select(n => "\"" + new string('y', n) + "\"")),
        (1, Gen.Const("\"a\\ud800\"")));

    private static readonly Gen<string> Nested = Gen.OneOf(
        Gen.Int[1, 40].Select(d => new string('[', d) + "1" + new string(']', d)),
        Gen.Int[1, 40].Select(d => string.Concat(Enumerable.Repeat("{\"a\":", d)) + "1" + new string('}', d)));

    private static readonly Gen<string> Value = Gen.Frequency((10, Text), (3, NotText), (3, Nested), (1, Gen.OneOfConst("[]", "{}")));

    private static readonly Gen<string> Keyword = Gen.Frequency(
        (10, Gen.OneOfConst("\"KInterstitialInterval\"", "\"KVersionAndroid\"", "\"KRateUsVersion\"", "\"KZ\"", "\"K\\u0041\"")),
        (2, Text),
        (1, Gen.OneOfConst("\"\"", "\" \"")));

    private static readonly Gen<string> Entry = Gen.Frequency(
        (60, Gen.Select(Keyword, Text, (k, v) => $$"""{"KEYWORD":{{k}},"VALUE":{{v}}}""")),
        (1, Gen.Select(Keyword, Value, (k, v) => $$"""{"KEYWORD":{{k}},"VALUE":{{v}}}""")),
        (1, Gen.Select(Keyword, Text, (k, v) => $$"""{"KEYWORD":{{k}},"VALUE":{{v}},"KEYWORD":{{k}}}""")),
        (3, Gen.Select(Keyword, Value, (k, v) => $$"""{"KEYWORD":{{k}},"VALUE":"v","unknown":{{v}}}""")),
        (1, Value));

    private static readonly Gen<string> Document = Gen.Select(
        Gen.Frequency((10, Gen.OneOfConst("true", "\"true\"", "\"True\"", "false")), (1, Value)),
        Gen.Frequency((10, Text), (1, Value)),
        Gen.Frequency((20, Entry.Array[0, 12].Select(e => "[" + string.Join(',', e) + "]")), (1, Value)),
        Gen.Frequency((6, Gen.Const("")), (3, Value.Select(v => ",\"unknown\":" + v)), (1, Gen.Const(",\"status\":false")), (1, Gen.Const(",\"data\":[]"))),
        (status, message, data, extra) => $$"""{"status":{{status}},"message":{{message}},"data":{{data}}{{extra}}}""");

    // Bytes a UTF-8 reader must refuse: a stray continuation, overlong forms, encoded surrogates, cut sequences.
    private static readonly byte[][] NotUtf8 = [[0xFF], [0x80], [0xC0, 0x80], [0xC1, 0xBF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82], [0xF0, 0x9F]];

    private static readonly Gen<byte[]> Delivered = Gen.Select(
        Document,
        Gen.Select(Gen.Int[0, 7], Gen.Double[0, 1], Gen.Int[0, NotUtf8.Length - 1]).Array[0, 2],
        (text, damage) =>
        {
            var bytes = Encoding.UTF8.GetBytes(text).ToList();
            foreach (var (kind, at, which) in damage)
            {
                var i = (int)(at * bytes.Count);
                switch (kind)
                {
                    case 0: bytes.RemoveRange(i, bytes.Count - i); break;
                    case 1: bytes.InsertRange(i, NotUtf8[which]); break;
                    case 2: bytes.InsertRange(0, [0xEF, 0xBB, 0xBF]); break;
                }
            }

            return bytes.ToArray();
        });

    [Fact]
    public void Hostile_bytes_never_throw_and_what_reads_can_be_stored_whole()
    {
        var (read, refused) = (0, 0);
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        Delivered.Sample(bytes =>
        {
            if (!SettingsDocumentFormat.TryRead(bytes, out var document, out var fault))
            {
                Assert.False(string.IsNullOrWhiteSpace(fault));
                refused++;
                return;
            }

            read++;
            Assert.True(bytes.Length <= SettingsDocumentFormat.MaxBytes);
            Assert.True(document.Data.Count <= SettingsDocumentFormat.MaxEntries);
            // What reads is whole text, so the game can store it and read it back the same.
            var text = strict.GetString(bytes);
            Assert.True(SettingsDocumentFormat.TryRead(text, out var again, out _));
            Assert.Equal(document.Data, again.Data);
            Assert.All(document.Data, e =>
            {
                Assert.False(string.IsNullOrWhiteSpace(e.Keyword));
                // No half characters: the strict encoder throws on a lone surrogate.
                _ = strict.GetByteCount(e.Keyword + e.Value);
            });
        }, iter: Setting("ZELVIRA_HOSTILE_DOCUMENTS", 1000), threads: 1, seed: Environment.GetEnvironmentVariable("ZELVIRA_HOSTILE_SEED"));

        Assert.True(read > 50 && refused > 50, $"{read} read, {refused} refused");
        output.WriteLine($"{read} documents read, {refused} refused");
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
