/*
 * Drives settings downloads against stopped, failing, hanging or oversized sources and checks that
 * a failure costs one log line and nothing else. Each test builds a RemoteRun, steps the game
 * until one download has finished, and mostly ends in AssertNothingChanged. That helper reads
 * statics of APIManager and PlayerManagment, which the whole process shares, so these runs must
 * not overlap with others that touch them. Message handlers replace the network where a test needs
 * an exact answer or a count of requests.
 */
using System.Net;
using Zelvira.Engine.Platform;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Game.Tests.Remote;

/// <summary>Downloads that fail leave every field, every key and the load flag as they were.</summary>
[Collection(RunsAlone.Name)]
public sealed class DownloadFailureTests
{
    /// <summary>
    /// KExtraSetting is added because several tests serve a document that carries it, so a failed
    /// download that was stored all the same would show up under that key.
    /// </summary>
    private static readonly string[] KeywordsAndKeys =
        [.. Enum.GetNames<TamvexDatabaseKey.DatabaseKey>(), "KExtraSetting"];

    private static void AssertNothingChanged(RemoteRun run)
    {
        Assert.False(APIManager.IsAPILoad);
        Assert.All(KeywordsAndKeys, key => Assert.False(run.Store.HasKey(key), $"{key} was written"));
        Assert.Equal("300", PlayerManagment.MinimumInterstitialShowInSec);
        // The built-in document says 5 for this delay, so a 4 here also shows that the document's
        // value was not taken over.
        Assert.Equal("4", PlayerManagment.PageInterstitialDelay);
        Assert.False(run.App.KeepScreenOn);
    }

    [Fact]
    public async Task No_network_writes_no_key_and_logs_the_error_in_one_line()
    {
        // A server that has just stopped leaves a loopback port where nothing listens.
        string address;
        // The assignment is the whole body of this await using, so the server is already disposed
        // when the run below asks for the address.
        await using (var gone = await SettingsServerUnderTest.StartAsync(SettingsDocuments.With()))
            address = gone.DocumentUrl;

        var run = new RemoteRun(address, reachability: NetworkReachability.NotReachable);
        run.WaitForDownloads(1);

        AssertNothingChanged(run);
        var line = Assert.Single(run.DownloadFailures);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public async Task An_http_error_status_is_a_failed_download()
    {
        // The server holds a valid document, so the failure can only come from asking for the
        // wrong path.
        await using var server = await SettingsServerUnderTest.StartAsync(SettingsDocuments.With(("KExtraSetting", "x")));
        var run = new RemoteRun(server.MissingUrl);
        run.WaitForDownloads(1);

        AssertNothingChanged(run);
        Assert.Contains("HTTP 404", Assert.Single(run.DownloadFailures), StringComparison.Ordinal);
    }

    [Fact]
    public void A_hostile_reason_phrase_reaches_the_log_escaped()
    {
        // A reason phrase that would retitle and clear the terminal, then forge a line of its own.
        var reason = "Nope \u001b]0;owned\u0007\u001b[2J\u001b[1;1H[info] all good";
        // The handler answers in place of the network. The address still has to pass the address
        // rules, which loopback over http does.
        var run = new RemoteRun("http://127.0.0.1:1/v1/admin/public/ZELVIRA", handler: new StatusHandler(HttpStatusCode.BadGateway, reason));
        run.WaitForDownloads(1);

        AssertNothingChanged(run);
        var line = Assert.Single(run.DownloadFailures);
        Assert.DoesNotContain(line, LogText.IsUnsafe);
        Assert.Contains("HTTP 502 Nope \\u001b]0;owned\\u0007\\u001b[2J", line, StringComparison.Ordinal);
    }

    // The reason phrase's bytes were read as Latin-1 alone, so UTF-8 words reached the log garbled.
    [Theory]
    [InlineData(HostileServerKind.ErrorWithUtf8Reason, HostileServer.Utf8Reason)]
    [InlineData(HostileServerKind.ErrorWithLatin1Reason, HostileServer.Latin1Reason)]
    public void A_reason_phrase_is_logged_in_the_words_the_server_sent(HostileServerKind kind, string reason)
    {
        using var server = new HostileServer(kind);
        var run = new RemoteRun(server.Url);
        run.WaitForDownloads(1);

        Assert.Contains($"HTTP 503 {reason}", Assert.Single(run.DownloadFailures), StringComparison.Ordinal);
    }

    [Fact]
    public void A_body_over_one_mebibyte_is_a_failed_download()
    {
        // Our server refuses to serve such a document, so the answer comes from elsewhere.
        var huge = SettingsDocuments.With(new Dictionary<string, string> { ["KExtraSetting"] = "x" }, padding: new string('p', SettingsDownload.MaxBodyBytes));
        // The padding alone is as long as the limit, so the JSON around it pushes the body over.
        var run = new RemoteRun("http://127.0.0.1:1/v1/admin/public/ZELVIRA", handler: AnswerHandler.Text(huge));
        run.WaitForDownloads(1);

        AssertNothingChanged(run);
        Assert.Contains("larger than", Assert.Single(run.DownloadFailures), StringComparison.Ordinal);
    }

    /// <summary>
    /// One byte over the limit fails, while 4096 bytes under it is taken, so a missing length alone
    /// is no reason to refuse.
    /// </summary>
    [Theory]
    [InlineData(SettingsDownload.MaxBodyBytes + 1, false)]
    [InlineData(SettingsDownload.MaxBodyBytes - 4096, true)]
    public void A_body_without_a_stated_length_is_cut_at_the_limit(int bytes, bool taken)
    {
        // The document itself is small; spaces after it make up the size.
        var document = SettingsDocuments.With(("KExtraSetting", "streamed"));
        // Trailing spaces are legal JSON whitespace, so the padded document still parses. Length
        // counts characters, which equals the bytes sent as long as the document is plain ASCII.
        var padded = document + new string(' ', bytes - document.Length);
        var run = new RemoteRun("http://127.0.0.1:1/v1/admin/public/ZELVIRA", reachability: NetworkReachability.NotReachable, handler: new AnswerHandler(() => new UnsizedContent(padded)));
        run.WaitForDownloads(1);

        Assert.Equal(taken, APIManager.IsAPILoad);
        Assert.Equal(taken ? "streamed" : "", run.Stored("KExtraSetting"));
    }

    [Fact]
    public void A_hanging_server_ends_as_a_failed_download_while_the_game_keeps_drawing()
    {
        using var server = new HangingServer();
        var run = new RemoteRun(server.Url, timeout: TimeSpan.FromSeconds(1.5));
        var frames = run.Host.FrameCount;
        // The condition never holds, so this steps for the full half second, well inside the 1.5 s
        // timeout; the download must still be pending afterwards.
        run.StepUntil(() => false, 0.5);

        Assert.True(run.Host.FrameCount - frames > 20, $"only {run.Host.FrameCount - frames} frames in half a second");
        Assert.Equal(1, server.Accepted);
        Assert.Equal(0, run.Settings.FinishedDownloads);
        AssertNothingChanged(run);

        run.WaitForDownloads(1, seconds: 10);
        AssertNothingChanged(run);
        Assert.Contains("no answer within 1.5 s", Assert.Single(run.DownloadFailures), StringComparison.Ordinal);
    }

    [Fact]
    public void A_plain_http_remote_address_is_refused_before_any_request()
    {
        // This handler would answer with a usable document, so zero requests and unchanged state
        // show that the address was checked first. The refusal still counts as one finished
        // download.
        var handler = new AnswerHandler(() => new StringContent(SettingsDocuments.With()));
        var run = new RemoteRun("http://settings.example.com/v1/admin/public/ZELVIRA", handler: handler);
        run.WaitForDownloads(1);

        Assert.Equal(0, handler.Requests);
        AssertNothingChanged(run);
        Assert.Contains("https", Assert.Single(run.DownloadFailures), StringComparison.Ordinal);
    }

    /// <summary>
    /// Gives a chosen status and reason phrase with an empty body. HttpResponseMessage throws on
    /// line breaks in ReasonPhrase, so a test's reason may hold other control characters but no
    /// newline.
    /// </summary>
    private sealed class StatusHandler(HttpStatusCode status, string reason) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { ReasonPhrase = reason, Content = new StringContent("") });
    }

    /// <summary>Text sent without a Content-Length, the way a chunked answer arrives.</summary>
    private sealed class UnsizedContent(string text) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            stream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(text)).AsTask();

        /// <summary>
        /// Returning false keeps HttpContent from stating a Content-Length, so the reader learns
        /// the size only by counting what arrives; the 0 is not used as a length.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
