using System.Text;
using Zelvira.Engine.Platform;
using Zelvira.SettingsFormat;

namespace Zelvira.Game.Remote;

/// <summary>What a settings download brought: the body, or the reason it failed.</summary>
internal sealed record SettingsDownloadResult(string? Body, string? Error)
{
    public bool Succeeded => Body != null;
}

/// <summary>
/// One GET of the settings address, run off the main thread. It ends as a failure after the
/// time it is given and when the body is larger than <see cref="MaxBodyBytes"/>, so a
/// hanging or runaway server cannot hold the game's settings hostage.
/// </summary>
internal static class SettingsDownload
{
    /// <summary>The largest body taken, the largest settings document; a real one is a few kilobytes.</summary>
    public const int MaxBodyBytes = SettingsDocumentFormat.MaxBytes;

    // Redirects are not followed: one could lead from https to a plain-http address.
    private static readonly HttpClient Network = new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(5) }) { Timeout = Timeout.InfiniteTimeSpan };

    // Bytes that are not UTF-8 fail the download rather than turning into replacement characters.
    private static UTF8Encoding StrictUtf8 => new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Starts the download, which may take <paramref name="timeout"/> from sending to the last byte
    /// of the body; <paramref name="handler"/> answers it instead of the network when given.
    /// </summary>
    public static Task<SettingsDownloadResult> Start(string address, HttpMessageHandler? handler, TimeSpan timeout, CancellationToken cancel) =>
        Task.Run(() => Run(address, handler, timeout, cancel), CancellationToken.None);

    private static async Task<SettingsDownloadResult> Run(string address, HttpMessageHandler? handler, TimeSpan timeout, CancellationToken cancel)
    {
        if (ApiLinkSetting.Refusal(address) is { } refusal) return Failed($"the settings address was refused: {refusal}");
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        var client = handler == null ? Network : new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Failed($"HTTP {(int)response.StatusCode} {ReasonAsSent(response.ReasonPhrase)}");
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
                return Failed($"the body is larger than {MaxBodyBytes} bytes");
            var body = await ReadLimited(response.Content, limit.Token).ConfigureAwait(false);
            return body == null ? Failed($"the body is larger than {MaxBodyBytes} bytes") : new SettingsDownloadResult(body, null);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return Failed($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return Failed("the download was cancelled");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or DecoderFallbackException)
        {
            return Failed(e.Message);
        }
        finally
        {
            if (handler != null) client.Dispose();
        }
    }

    /// <summary>The body as UTF-8 text, or null once it passes the limit.</summary>
    private static async Task<string?> ReadLimited(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes) return null;
            buffer.Write(chunk, 0, read);
        }

        return StrictUtf8.GetString(StripByteOrderMark(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
    }

    /// <summary>
    /// The reason phrase in the server's own words. The client reads its bytes as Latin-1, one
    /// character a byte; bytes that make whole UTF-8 are read as UTF-8 instead, and anything else
    /// stays as read.
    /// </summary>
    private static string? ReasonAsSent(string? reason)
    {
        if (reason == null || reason.All(char.IsAscii) || reason.Any(c => c > '\u00ff')) return reason;
        try
        {
            return StrictUtf8.GetString(System.Text.Encoding.Latin1.GetBytes(reason));
        }
        catch (DecoderFallbackException)
        {
            return reason;
        }
    }

    private static ReadOnlySpan<byte> StripByteOrderMark(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes[3..] : bytes;

    /// <summary>
    /// A failure, its reason on one line and short enough for a log. The reason may carry the
    /// server's own words (its reason phrase), so what could act on a terminal is escaped.
    /// </summary>
    private static SettingsDownloadResult Failed(string why)
    {
        var line = LogText.Escape(string.Join(' ', why.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)).Trim());
        return new SettingsDownloadResult(null, line.Length > 300 ? line[..300] + "…" : line);
    }
}
