/*
 * Feeds random and damaged settings documents to the game's settings loading and checks the store
 * and the static fields afterwards. Text and AnyValue feed Entry, Entry feeds Generated, Mutated
 * damages a built-in or generated document, and Case and Delivered prepare these for the two
 * tests. The first test passes text straight to Receive; the second serves bytes that an
 * APIManager downloads. Samples within a test share one run and the static state of
 * PlayerManagment and APIManager, so each resets these first and sampling stays on one thread.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Remote;

/// <summary>Generated and mutated documents through the load step: it never throws and leaves every field in a valid state.</summary>
public sealed class LoadStepPropertyTests
{
    /// <summary>
    /// The added names include keys that the tests fill beforehand and a document must not
    /// overwrite. Static initializers run in textual order, so this array has to stay above Entry,
    /// which reads it.
    /// </summary>
    private static readonly string[] Keywords = [.. BuiltInKeywords(), "KRateUsVersion", "KDefaultDB", "MutePreference", "KExtra", "", " "];

    /// <summary>
    /// The fixed values probe parsing: booleans in odd case or padding, versions, a negative
    /// number, and 1e40, which is beyond the range of a float. The random ones are up to 12
    /// characters, largely JSON punctuation, so they need escaping.
    /// </summary>
    private static readonly Gen<string> Text = Gen.OneOf(
        Gen.OneOfConst("", "true", "FALSE", " True ", "yes", "0", "1", "1.10", "1.9", "1.2.3", "900", "-5", "NaN", "1e40", "\u00e9\u4e2d", "https://x.example/p"),
        Gen.String[Gen.Char["{}[]\":,tfrue0123456789. \\\u00ff"], 0, 12]);

    /// <summary>A JSON value of any kind, so every member can come with a wrong type.</summary>
    private static readonly Gen<JsonNode?> AnyValue = Gen.OneOf(
        Text.Select(t => (JsonNode?)JsonValue.Create(t)),
        Gen.Int.Select(i => (JsonNode?)JsonValue.Create(i)),
        Gen.Bool.Select(b => (JsonNode?)JsonValue.Create(b)),
        Gen.Const(() => (JsonNode?)null),
        Gen.Const(() => (JsonNode?)new JsonObject()),
        Gen.Const(() => (JsonNode?)new JsonArray()));

    /// <summary>
    /// Weights keep 40 of 42 entries well formed, because one bad entry can get a whole document
    /// refused: with 12 entries, about 56% of documents have none from the other two arms. In the
    /// second arm a drop of 1 leaves out KEYWORD, 2 leaves out VALUE, and 0 or 3 keeps both.
    /// </summary>
    private static readonly Gen<JsonNode?> Entry = Gen.Frequency(
        (40, Gen.Select(Gen.OneOfConst(Keywords), Text, (k, v) => (JsonNode?)new JsonObject { ["KEYWORD"] = k, ["VALUE"] = v })),
        (1, Gen.Select(AnyValue, AnyValue, Gen.Int[0, 3], (k, v, drop) => (JsonNode?)Member(Member(new JsonObject(), "KEYWORD", k, drop == 1), "VALUE", v, drop == 2))),
        (1, AnyValue));

    /// <summary>
    /// The status is a form of true in 4 of 7 documents and a form of false in 2 of 7. A drop of 1
    /// leaves out the status and 2 the data, each in one document of eight.
    /// </summary>
    private static readonly Gen<string> Generated = Gen.Select(
        Gen.Frequency((4, Gen.OneOfConst<JsonNode?>(true, "true", "True")), (2, Gen.OneOfConst<JsonNode?>(false, "false")), (1, AnyValue)),
        // Mostly text, which a message must be when it is given, and now and then any other value.
        Gen.Frequency((19, Text.Select(t => (JsonNode?)JsonValue.Create(t))), (1, AnyValue)),
        Gen.Frequency((8, Entry.Array[0, 12].Select(e => (JsonNode?)new JsonArray(e))), (1, AnyValue)),
        Gen.Int[0, 7],
        (status, message, data, drop) =>
            Member(Member(Member(new JsonObject(), "status", status, drop == 1), "message", message, false), "data", data, drop == 2).ToJsonString());

    /// <summary>Byte-level damage to a good document: cuts, insertions and swapped spans.</summary>
    private static readonly Gen<string> Mutated = Gen.Select(
        Gen.OneOf(Gen.Const(() => BuiltInSettings.Json), Generated),
        Gen.Select(Gen.Int[0, 2], Gen.Double[0, 1], Gen.Int[1, 8], Gen.String[Gen.Char["{}[]\",:tn0 "], 1, 4]).Array[1, 4],
        (text, edits) =>
        {
            // Each edit works on the result of the one before, so positions are worked out anew
            // from the current length.
            foreach (var (kind, at, length, insert) in edits)
            {
                var i = (int)(at * text.Length);
                // Clipped so that the span stays inside the text: with 10 characters and at =
                // 0.95, i is 9 and a length of 8 becomes 1. On an empty text both i and n are 0,
                // and no arm throws.
                var n = Math.Min(length, text.Length - i);
                // Kind 2 repeats the span: "abcd" with i = 1 and n = 2 becomes "abcbcd".
                text = kind switch
                {
                    0 => text.Remove(i, n),
                    1 => text.Insert(i, insert),
                    _ => text[..i] + new string(text.AsSpan(i, n)) + new string(text.AsSpan(i)),
                };
            }

            return text;
        });

    /// <summary>
    /// The kept document is what an earlier launch left in the store: nothing, text that does not
    /// parse, or a generated document that may itself be bad.
    /// </summary>
    private static readonly Gen<(string Body, bool Reachable, string? KeptDocument, bool Installed)> Case = Gen.Select(
        Gen.OneOf(Generated, Mutated),
        Gen.Bool,
        Gen.OneOf(Gen.Const(() => (string?)null), Gen.Const(() => (string?)"{ broken"), Generated.Select(g => (string?)g)),
        Gen.Bool);

    [Fact]
    public void The_load_step_never_throws_and_leaves_every_field_valid()
    {
        // The home screen's own download, answered with an empty body, has to end before the
        // samples take over its settings object.
        var run = new RemoteRun("http://settings.example.com/refused", handler: AnswerHandler.Text(""));
        run.WaitForDownloads(1);
        var settings = run.Settings;
        // These properties return their string by reference, so their type is string& and a
        // comparison with typeof(string) would miss them.
        var stringFields = typeof(PlayerManagment).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(string).MakeByRefType()).ToArray();

        var (taken, refused) = (0, 0);
        Case.Sample(c =>
        {
            run.Store.DeleteAll();
            // Documents can name this key and the next one, so the values set here show afterwards
            // whether a document has overwritten them.
            run.Store.SetString(nameof(DatabaseKey.KRateUsVersion), "0.5");
            run.Store.SetInt("MutePreference", 1);
            if (c.KeptDocument != null) run.Store.SetString(nameof(DatabaseKey.KDefaultDB), c.KeptDocument);
            if (c.Installed) run.Store.SetString(nameof(DatabaseKey.KAppInstalledDate), "01-01-2026");
            PlayerManagment.StartRun(run.World, GameIdentity.Default);
            // Cleared so that a true value after Receive comes from this sample.
            APIManager.IsAPILoad = false;
            run.App.Reachability = c.Reachable ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;

            settings.Receive(c.Body);

            // Expected for a refused document as well: loading then goes on with other values
            // instead of stopping.
            Assert.True(APIManager.IsAPILoad);
            // A body counts as taken when the store holds exactly its text; after a refusal
            // KDefaultDB holds some other document.
            if (run.Stored(DatabaseKey.KDefaultDB) == c.Body) taken++;
            else refused++;
            Assert.All(stringFields, f => Assert.NotNull(f.GetValue(null)));
            // Holds even when the sample started with the broken kept document, so loading must
            // have replaced it.
            Assert.True(SettingsDocumentReader.TryRead(run.Stored(DatabaseKey.KDefaultDB), out _, out var fault), fault);
            Assert.True(DateTime.TryParseExact(run.Stored(DatabaseKey.KAppInstalledDate), "dd-MM-yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out _));
            Assert.Equal(run.App.AppVersion, run.Stored(DatabaseKey.KCurrentVersion));
            Assert.Equal("0.5", run.Stored(DatabaseKey.KRateUsVersion));
            Assert.Equal(1, run.Store.GetInt("MutePreference"));
            foreach (var keyword in BuiltInKeywords())
            {
                // The property name is the keyword without its first letter:
                // KPageInterstitialDelay is looked up as PageInterstitialDelay. Keywords with no
                // string property, such as that of the boolean IsBannerShow, are skipped.
                if (stringFields.FirstOrDefault(f => f.Name == keyword[1..]) is not { } field) continue;
                // Each setting holds its start-of-run value, what the store holds, or the loader's fallback.
                var value = (string)field.GetValue(null)!;
                Assert.Contains(value, new[] { DefaultOf(keyword), run.Stored(keyword), StoreFallback(keyword) });
            }
        }, iter: 3000, threads: 1);

        // The generators reach both paths often enough to matter.
        Assert.True(taken > 300 && refused > 300, $"{taken} documents taken, {refused} refused");
        // Runs a frame after the last sample, so that an error raised while stepping shows up in
        // the checks below.
        run.Host.Step();
        Assert.Empty(run.World.Errors);
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    // Bytes a UTF-8 reader must refuse: a stray continuation, an overlong form, an encoded surrogate, a cut sequence.
    private static readonly byte[][] NotUtf8 = [[0xFF], [0x80], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xE2, 0x82]];

    /// <summary>The documents as the network delivers them: now and then cut short, led by a byte order mark or spliced with bytes that are not UTF-8.</summary>
    private static readonly Gen<byte[]> Delivered = Gen.Select(
        Gen.OneOf(Generated, Mutated),
        Gen.Int[0, 5],
        Gen.Double[0, 1],
        Gen.Int[0, NotUtf8.Length - 1],
        (text, kind, at, which) =>
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            // A byte position, not a character position, so a cut or splice can fall inside a
            // multi-byte character and make the text invalid there too.
            var i = (int)(at * bytes.Length);
            // Kinds 3 to 5 deliver the bytes unchanged, which is half of the samples.
            return kind switch
            {
                0 => bytes[..i],
                1 => [.. bytes[..i], .. NotUtf8[which], .. bytes[i..]],
                2 => [0xEF, 0xBB, 0xBF, .. bytes],
                _ => bytes,
            };
        });

    [Fact]
    public void Documents_from_the_network_never_throw_and_are_stored_only_when_whole()
    {
        var served = new ServedBytes();
        var run = new RemoteRun("http://127.0.0.1:1/v1/admin/public/ZELVIRA", handler: served);
        run.WaitForDownloads(1);
        // Throws on invalid bytes, where the default encoding would put in replacement characters
        // and hide the failure.
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);

        var (taken, refused, failed) = (0, 0, 0);
        Delivered.Sample(bytes =>
        {
            run.Store.DeleteAll();
            run.Store.SetString(nameof(DatabaseKey.KRateUsVersion), "0.5");
            run.Store.SetInt("MutePreference", 1);
            // With an install date in place, no sample runs as a first launch.
            run.Store.SetString(nameof(DatabaseKey.KAppInstalledDate), "01-01-2026");
            PlayerManagment.StartRun(run.World, GameIdentity.Default);
            APIManager.IsAPILoad = false;
            // Set before the new APIManager exists, so its download gets this sample's bytes.
            served.Body = bytes;
            var failuresBefore = run.DownloadFailures.Count();

            // A copy of the settings download of its own, as the home screen makes one each time it opens.
            var holder = run.World.CreateObject("SettingsUnderTest");
            // A fresh component has its own FinishedDownloads, so waiting for a count above 0
            // waits for this sample's download.
            var manager = holder.AddComponent<APIManager>();
            Assert.True(run.StepUntil(() => manager.FinishedDownloads > 0, seconds: 10), "the download never ended");
            holder.Destroy();
            run.Host.Step();

            var text = Decoded(strict, bytes);
            var stored = run.Stored(DatabaseKey.KDefaultDB);
            // Bytes that are not UTF-8 fail the download itself: one more failure line, and the
            // load step is not reached, so IsAPILoad stays false.
            if (text == null)
            {
                failed++;
                Assert.Equal(failuresBefore + 1, run.DownloadFailures.Count());
                Assert.False(APIManager.IsAPILoad);
            }
            else if (SettingsDocumentReader.TryRead(text, out var document, out _) && document.status)
            {
                taken++;
                // The stored text must match exactly, without the byte order mark that Decoded has
                // removed.
                Assert.Equal(text, stored);
            }
            else
            {
                // Unreadable, or switched off by its status: nothing of it is stored.
                refused++;
                Assert.NotEqual(text, stored);
            }

            // Empty is allowed because the store was cleared and a failed download writes no
            // document.
            Assert.True(stored.Length == 0 || SettingsDocumentReader.TryRead(stored, out _, out _), "the store holds a document that does not read");
            Assert.Equal("0.5", run.Stored(DatabaseKey.KRateUsVersion));
            Assert.Equal(1, run.Store.GetInt("MutePreference"));
            // The variable sets the number of samples. The thresholds below need at least 51 + 51
            // + 21 = 123 of them, so a smaller number cannot pass.
            Assert.Empty(run.World.Errors);
        }, iter: Setting("ZELVIRA_HOSTILE_DOCUMENTS", 1000), threads: 1);

        // Each way a document can go is taken often enough to matter.
        Assert.True(taken > 50 && refused > 50 && failed > 20, $"{taken} documents taken, {refused} refused, {failed} downloads failed");
        Assert.DoesNotContain(run.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>The text the download makes of the bytes: strict UTF-8 without its byte order mark, or null when they are not UTF-8.</summary>
    private static string? Decoded(UTF8Encoding strict, byte[] bytes)
    {
        try
        {
            // GetString would keep a leading byte order mark as the character U+FEFF, and the
            // comparison with the stored text would then fail.
            return strict.GetString(bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>
    /// A variable that is unset, not a number, too large for an int, zero or negative gives the
    /// fallback.
    /// </summary>
    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;

    private static JsonObject Member(JsonObject o, string name, JsonNode? value, bool drop)
    {
        // Cloned because a JsonNode can have one parent, while the constant status nodes are
        // shared between samples. A null value is written as JSON null, which differs from leaving
        // the member out.
        if (!drop) o[name] = value?.DeepClone();
        return o;
    }

    private static IEnumerable<string> BuiltInKeywords()
    {
        SettingsDocumentReader.TryRead(BuiltInSettings.Json, out var d, out _);
        return d.data.Select(e => e.KEYWORD);
    }

    /// <summary>The setting's value in a run that has just started.</summary>
    private static string DefaultOf(string keyword) => new PlayerState().Remote.Text(Enum.Parse<DatabaseKey>(keyword));

    /// <summary>
    /// What the store loader gives a field whose stored value is empty. The table has to match the
    /// loader, or the first test reports a valid value as wrong.
    /// </summary>
    private static string StoreFallback(string keyword) => keyword switch
    {
        "KRateCompulsoryTimeSec" => "7200",
        "KMinimumInterstitialShowInSec" => "900",
        "KInterstitialInterval" => "40",
        "KInterCloseSkipPopUp" => "2",
        "KPageInterstitialDelay" => "4",
        "KVersionAndroid" or "KVersioniOS" => "1.0",
        _ => "",
    };
}
