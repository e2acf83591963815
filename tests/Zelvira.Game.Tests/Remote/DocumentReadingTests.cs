/*
 * Feeds settings documents of many shapes through the game's load step and checks what ends up in
 * the store and in PlayerManagment's static fields. A RemoteRun downloads a body from an
 * AnswerHandler, and WaitForDownloads must return before anything is read back. A document is
 * taken whole or not at all, with the built-in one standing in for one that cannot be read. The
 * same shapes are also given to the settings server's validator, so both sides have to agree on
 * them.
 */
using System.Text;
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;
using Zelvira.SettingsServer;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Tests.Remote;

/// <summary>What the load step makes of downloaded documents of every shape.</summary>
public sealed class DocumentReadingTests
{
    /// <summary>
    /// Nothing is sent here, because each run in these tests gets an AnswerHandler that replies by
    /// itself.
    /// </summary>
    private const string Address = "http://127.0.0.1:1/v1/admin/public/ZELVIRA";
    /// <summary>
    /// A valid entry placed before the faulty part of most bad documents. If KExtraSetting turns up
    /// in the store, a document was taken in part.
    /// </summary>
    private const string Partial = """{ "KEYWORD": "KExtraSetting", "VALUE": "partial" }""";

    /// <summary>
    /// Both arguments go in as raw JSON, so a text status needs its own quotes: 1 makes a number,
    /// "\"yes\"" a string.
    /// </summary>
    private static string Doc(string status, string data) => $$"""{ "status": {{status}}, "message": "m", "data": {{data}} }""";

    /// <summary>
    /// Each row pairs a reason, used in failure messages, with a body. Cutting the last brace off a
    /// valid document leaves room for one more member: 16 arrays inside the root object make 17
    /// levels, already too deep. The entry limit is passed by one, as Partial comes on top of
    /// MaxEntries others. Half characters are written as JSON escapes, so the body itself stays
    /// plain text.
    /// </summary>
    public static TheoryData<string, string> UnreadableDocuments => new()
    {
        { "not JSON", "<html>Bad gateway</html>" },
        { "empty body", "" },
        { "cut short", Doc("true", $"[{Partial}, ") },
        { "top level not an object", $"[{Partial}]" },
        { "no data", """{ "status": true, "message": "m" }""" },
        { "data not an array", Doc("true", Partial) },
        { "data null", Doc("true", "null") },
        { "status missing", $$"""{ "message": "m", "data": [{{Partial}}] }""" },
        { "status neither true nor false", Doc("\"yes\"", $"[{Partial}]") },
        { "status a number", Doc("1", $"[{Partial}]") },
        { "entry without a keyword", Doc("true", $$"""[{{Partial}}, { "VALUE": "x" }]""") },
        { "empty keyword", Doc("true", $$"""[{{Partial}}, { "KEYWORD": " ", "VALUE": "x" }]""") },
        { "keyword not text", Doc("true", $$"""[{{Partial}}, { "KEYWORD": 7, "VALUE": "x" }]""") },
        { "value not text", Doc("true", $$"""[{{Partial}}, { "KEYWORD": "KIsBannerShow", "VALUE": false }]""") },
        { "value missing", Doc("true", $$"""[{{Partial}}, { "KEYWORD": "KIsBannerShow" }]""") },
        { "entry not an object", Doc("true", $"""[{Partial}, "KIsBannerShow"]""") },
        { "data given twice", $$"""{ "status": true, "message": "m", "data": [{{Partial}}], "data": [] }""" },
        { "nested too deep", Doc("true", $"[{Partial}]").TrimEnd('}') + ", \"deep\": " + new string('[', 40) + new string(']', 40) + " }" },
        { "seventeen levels", Doc("true", $"[{Partial}]").TrimEnd('}') + ", \"deep\": " + new string('[', 16) + new string(']', 16) + " }" },
        { "message not text", """{ "status": true, "message": 7, "data": [] }""" },
        { "an extra member twice", Doc("true", $"[{Partial}]").TrimEnd('}') + ", \"x\": { \"a\": 1, \"a\": 2 } }" },
        { "half a character in a value", Doc("true", $$"""[{{Partial}}, { "KEYWORD": "KIsBannerShow", "VALUE": "\ud800" }]""") },
        { "half a character in a keyword", Doc("true", $$"""[{{Partial}}, { "KEYWORD": "\ud800", "VALUE": "x" }]""") },
        { "half a character in a member name", Doc("true", $$"""[{{Partial}}, { "KEYWORD": "K", "VALUE": "x", "\udc00": 1 }]""") },
        { "half a character in the status", Doc("\"true\\ud800\"", $"[{Partial}]") },
        { "more entries than a document may have", Doc("true", Entries(SettingsFormat.SettingsDocumentFormat.MaxEntries, first: Partial)) },
    };

    /// <summary>A data array of <paramref name="count"/> entries, each under its own keyword, after <paramref name="first"/>.</summary>
    private static string Entries(int count, string? first = null) =>
        "[" + string.Join(',', (first == null ? [] : new[] { first }).Concat(Enumerable.Range(0, count).Select(i => $$"""{ "KEYWORD": "KBulk{{i}}", "VALUE": "v{{i}}" }"""))) + "]";

    /// <summary>
    /// The download itself succeeds, so IsAPILoad is true even though the document is refused. The
    /// values checked are the built-in document's, such as 300 and 5, and the log has to mention
    /// the refusal.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableDocuments))]
    public void An_unreadable_document_is_not_taken_in_part_and_the_fields_come_from_the_built_in_one(string why, string body)
    {
        var run = new RemoteRun(Address, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(body));
        run.WaitForDownloads(1);

        Assert.True(APIManager.IsAPILoad, why);
        Assert.Equal("", run.Stored("KExtraSetting"));
        Assert.Equal(BuiltInSettings.Json, run.Stored(DatabaseKey.KDefaultDB));
        Assert.Equal("300", PlayerManagment.MinimumInterstitialShowInSec);
        Assert.Equal("5", PlayerManagment.PageInterstitialDelay);
        Assert.Equal("", PlayerManagment.HardAnroidMsg);
        Assert.Contains(run.Log.Lines, l => l.Contains("settings document not taken", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tolerated variations: a status given as text is trimmed and compared without regard to
    /// case, the message may be missing, unknown members are ignored and a leading byte order mark
    /// is skipped.
    /// </summary>
    public static TheoryData<string, string> ReadableDocuments => new()
    {
        { "status true", Doc("true", $"[{Partial}]") },
        { "status as text in any case, padded", Doc("\" TRUE \"", $"[{Partial}]") },
        { "no message, extra members", $$"""{ "status": "True", "data": [{{Partial}}], "extra": { "a": 1 } }""" },
        { "byte order mark", "\uFEFF" + Doc("true", $"[{Partial}]") },
    };

    [Theory]
    [MemberData(nameof(ReadableDocuments))]
    public void A_readable_document_is_stored(string why, string body)
    {
        var run = new RemoteRun(Address, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(body));
        run.WaitForDownloads(1);

        Assert.True(APIManager.IsAPILoad, why);
        Assert.Equal("partial", run.Stored("KExtraSetting"));
    }

    [Fact]
    public void The_settings_server_refuses_exactly_the_documents_the_game_cannot_read_and_for_the_same_reason()
    {
        foreach (var row in UnreadableDocuments.Concat(ReadableDocuments))
        {
            var (why, body) = ((string)row[0], (string)row[1]);
            var readable = SettingsDocumentReader.TryRead(body, out _, out var fault);
            var check = SettingsDocumentValidator.Check(Encoding.UTF8.GetBytes(body));

            Assert.True(readable == check.IsValid, $"{why}: the game {(readable ? "reads" : "refuses")} it, the server {(check.IsValid ? "accepts" : "refuses")} it");
            // An empty body is compared by verdict only, not by the wording of the fault.
            if (!readable && body.Length > 0) Assert.Equal(fault, check.Fault);
        }
    }

    [Fact]
    public void A_document_of_the_most_entries_is_stored_whole_with_one_save()
    {
        var store = new MemoryKeyValueStore();
        var run = new RemoteRun(Address, store, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(Doc("true", $"[{Partial}]")));
        run.WaitForDownloads(1);
        var body = Doc("true", Entries(SettingsFormat.SettingsDocumentFormat.MaxEntries));
        // Counted after the first load has finished, so that only the saves made by Receive are
        // measured.
        var saves = store.SaveCount;

        run.Settings.Receive(body);

        Assert.Equal(1, store.SaveCount - saves);
        Assert.Equal(("v0", "v999"), (run.Stored("KBulk0"), run.Stored("KBulk999")));
        Assert.Equal(body, run.Stored(DatabaseKey.KDefaultDB));
    }

    /// <summary>
    /// Storing walks the entries in order, so 8 overwrites 7, while GetValue stops at the first
    /// match and returns 7. Keywords are case-sensitive, and one without a match gives an empty
    /// string.
    /// </summary>
    [Fact]
    public void Entries_are_stored_in_order_so_the_last_of_a_repeated_keyword_stays_while_lookups_take_the_first()
    {
        var body = Doc("true", """[{ "KEYWORD": "KPageInterstitialDelay", "VALUE": "7" }, { "KEYWORD": "KPageInterstitialDelay", "VALUE": "8" }]""");
        var run = new RemoteRun(Address, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(body));
        run.WaitForDownloads(1);

        Assert.Equal("8", run.Stored(DatabaseKey.KPageInterstitialDelay));
        Assert.True(SettingsDocumentReader.TryRead(body, out var read, out _));
        Assert.Equal("7", APIManager.GetValue("KPageInterstitialDelay", read.data));
        Assert.Equal("", APIManager.GetValue("kpageinterstitialdelay", read.data));
    }

    /// <summary>
    /// Entries named after the game's own keys are skipped while the rest of the document is still
    /// taken, as KIsBannerShow shows. KDefaultDB ends up holding the whole body, not the {} its
    /// entry asks for, and the mute setting keeps its integer 1.
    /// </summary>
    [Fact]
    public void A_document_cannot_rewrite_the_games_own_bookkeeping()
    {
        var body = Doc("true", """
            [{ "KEYWORD": "KAppInstalledDate", "VALUE": "01-01-2000" },
             { "KEYWORD": "KRateUsVersion", "VALUE": "9.9" },
             { "KEYWORD": "KDefaultDB", "VALUE": "{}" },
             { "KEYWORD": "MutePreference", "VALUE": "x" },
             { "KEYWORD": "KIsBannerShow", "VALUE": "false" }]
            """);
        var store = new MemoryKeyValueStore();
        store.SetInt("MutePreference", 1);
        var run = new RemoteRun(Address, store, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(body));
        run.WaitForDownloads(1);

        Assert.Equal("14-03-2026", run.Stored(DatabaseKey.KAppInstalledDate));
        Assert.Equal("", run.Stored(DatabaseKey.KRateUsVersion));
        Assert.Equal(body, run.Stored(DatabaseKey.KDefaultDB));
        Assert.Equal(1, store.GetInt("MutePreference"));
        Assert.Equal("false", run.Stored(DatabaseKey.KIsBannerShow));
    }

    [Fact]
    public void A_switch_that_reads_as_neither_true_nor_false_counts_as_on()
    {
        var body = Doc("true", """[{ "KEYWORD": "KIsBannerShow", "VALUE": "no" }, { "KEYWORD": "KIsAdminAdsShow", "VALUE": "0" }]""");
        var store = new MemoryKeyValueStore();
        var clock = new ManualClock(new DateTime(2026, 3, 14, 10, 0, 0));
        new RemoteRun(Address, store, clock, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(body)).WaitForDownloads(1);
        Assert.True(PlayerManagment.IsAdminAdsShow);

        // The second run shares the store and the clock, so it starts an hour later with what the
        // first run kept.
        clock.Advance(TimeSpan.FromHours(1));
        new RemoteRun(Address, store, clock, handler: AnswerHandler.Text(body)).WaitForDownloads(1);
        Assert.True(PlayerManagment.IsBannerShow);
        Assert.True(PlayerManagment.IsAdminAdsShow);
    }

    /// <summary>
    /// The bytes 0xFF and 0xFE never occur in UTF-8, so decoding fails before there is a document
    /// to read. Unlike an unreadable document, this counts as a failed download: IsAPILoad stays
    /// false and the built-in document is not stored.
    /// </summary>
    [Fact]
    public void A_body_that_is_not_utf8_text_is_a_failed_download()
    {
        var run = new RemoteRun(Address, handler: new AnswerHandler(() => new ByteArrayContent([0x7B, 0xFF, 0xFE, 0x7D])));
        run.WaitForDownloads(1);

        Assert.False(APIManager.IsAPILoad);
        Assert.Single(run.DownloadFailures);
        Assert.False(run.Store.HasKey(nameof(DatabaseKey.KDefaultDB)));
    }

    [Fact]
    public void A_kept_document_that_no_longer_reads_is_replaced_by_the_built_in_one()
    {
        var store = new MemoryKeyValueStore();
        store.SetString(nameof(DatabaseKey.KDefaultDB), "{ broken");
        store.SetString(nameof(DatabaseKey.KAppInstalledDate), "01-03-2026");
        // This document reads well but has a false status and no entries, so the values checked
        // below can come only from the built-in one.
        var off = Doc("false", "[]");
        var run = new RemoteRun(Address, store, reachability: NetworkReachability.NotReachable, handler: AnswerHandler.Text(off));
        run.WaitForDownloads(1);

        Assert.Equal(BuiltInSettings.Json, run.Stored(DatabaseKey.KDefaultDB));
        Assert.Equal("7200", run.Stored(DatabaseKey.KRateCompulsoryTimeSec));
    }
}
