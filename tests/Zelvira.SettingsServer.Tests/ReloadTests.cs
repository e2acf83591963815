/*
 * Each test writes a valid document to its own temporary folder, starts a real server on it, then
 * changes the file while the server runs. The server takes up a change on its own time, so the
 * tests poll the served body or the log before they assert. A good change must end up served; a
 * bad one must leave the earlier bytes in place and log one rejection. The helpers at the end read
 * the captured log, the ETag and the served bytes.
 */
using System.Text;

namespace Zelvira.SettingsServer.Tests;

public sealed class ReloadTests
{
    [Fact]
    public async Task A_changed_file_is_served_with_a_new_tag()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        await using var server = await ServerUnderTest.StartAsync(path);
        // Must be read before the file changes, or there is no old tag to compare with.
        var firstTag = await TagAsync(server);

        var changed = SampleDocuments.Valid("99");
        SampleDocuments.Write(path, changed);

        await WaitForBodyAsync(server, changed);
        // The new body has already been served by now, so this second request gets the tag of the
        // changed document.
        Assert.NotEqual(firstTag, await TagAsync(server));
        Assert.Contains(server.Log.Lines, l => l.Contains("Reloaded", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_file_edited_in_place_is_picked_up()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        await using var server = await ServerUnderTest.StartAsync(path);

        // Same length, written over the old file: only the content and perhaps the time move.
        var changed = SampleDocuments.Valid("41");
        // Written directly, because SampleDocuments.Write would swap in another file by rename and
        // not test an edit in place. A half-written state may be seen on the way, so only the
        // final body is asserted.
        File.WriteAllBytes(path, changed);

        await WaitForBodyAsync(server, changed);
    }

    /// <summary>
    /// The first value picks the switch case that damages the file; the second is a fragment that
    /// the rejection line must contain.
    /// </summary>
    [Theory]
    [InlineData("broken JSON", "not valid JSON")]
    [InlineData("wrong shape", "\"data\" must be an array")]
    [InlineData("deleted", "does not exist")]
    [InlineData("lone surrogate in a keyword", "\"data[0].KEYWORD\" holds \\ud800")]
    [InlineData("lone surrogate in a member name", "a member name in the top level holds \\udfff")]
    [InlineData("lone surrogate in the status", "\"status\" holds \\udbff")]
    [InlineData("nested too deep", "nested deeper than 16 levels")]
    [InlineData("over 1 MiB", "larger than 1 MiB")]
    public async Task A_bad_change_is_logged_once_and_the_last_good_document_stays(string change, string fault)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        var good = SampleDocuments.Valid("40");
        File.WriteAllBytes(path, good);
        await using var server = await ServerUnderTest.StartAsync(path);

        switch (change)
        {
            case "broken JSON":
                SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"data\":["));
                break;
            case "wrong shape":
                SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"message\":\"\",\"data\":{}}"));
                break;
            case "lone surrogate in a keyword":
                // The doubled backslash puts the six characters of the JSON escape in the file.
                // The bytes are therefore valid UTF-8, and the lone surrogate appears only when
                // the escape is decoded.
                SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"message\":\"\",\"data\":[{\"KEYWORD\":\"\\ud800\",\"VALUE\":\"1\"}]}"));
                break;
            case "lone surrogate in a member name":
                SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"message\":\"\",\"data\":[],\"\\udfff\":1}"));
                break;
            case "lone surrogate in the status":
                SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":\"\\udbff\",\"message\":\"\",\"data\":[]}"));
                break;
            case "nested too deep":
                // Forty arrays inside the top-level object go far past the 16 levels, and the
                // brackets balance, so depth is the only fault.
                SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"message\":\"\",\"data\":[],\"deep\":" + new string('[', 40) + new string(']', 40) + "}"));
                break;
            case "over 1 MiB":
                // Drops the closing brace of the good document, adds one more member and closes it
                // again. The padding alone is 1,048,576 bytes, so the rest pushes the file over 1
                // MiB while it stays well-formed JSON.
                SampleDocuments.Write(path, [.. good[..^1], .. Encoding.UTF8.GetBytes(",\"padding\":\"" + new string('x', 1024 * 1024) + "\"}")]);
                break;
            // Serves the "deleted" row. A new row needs a case of its own, or it ends up here and
            // deletes the file too.
            default:
                File.Delete(path);
                break;
        }

        // The rejection is logged some time after the write, so asserting a single line at once
        // could find none.
        await Eventually.UntilAsync(() => Rejections(server).Count > 0, "the bad change to be logged");
        var rejection = Assert.Single(Rejections(server));
        Assert.Contains(path, rejection, StringComparison.Ordinal);
        Assert.Contains(fault, rejection, StringComparison.Ordinal);
        Assert.Equal(good, await server.GetDocumentBytesAsync());

        // A later good change is taken; by then every event of the bad one has been handled.
        var fixedUp = SampleDocuments.Valid("50");
        SampleDocuments.Write(path, fixedUp);
        await WaitForBodyAsync(server, fixedUp);
        Assert.Single(Rejections(server));
    }

    /// <summary>
    /// Builds a fresh list on each call, so polling sees lines logged since the last one.
    /// </summary>
    private static List<string> Rejections(ServerUnderTest server) =>
        [.. server.Log.Lines.Where(l => l.Contains("not reloaded", StringComparison.Ordinal))];

    /// <summary>
    /// Gives null when the response carries no ETag.
    /// </summary>
    private static async Task<string?> TagAsync(ServerUnderTest server)
    {
        using var response = await server.Client.GetAsync(server.DocumentUrl);
        return response.Headers.ETag?.Tag;
    }

    /// <summary>
    /// Compares byte for byte, so a document that was parsed and written out again with other
    /// spacing or escapes would not match.
    /// </summary>
    private static Task WaitForBodyAsync(ServerUnderTest server, byte[] expected) =>
        Eventually.UntilAsync(server.GetDocumentBytesAsync, body => body.AsSpan().SequenceEqual(expected), "the changed document to be served");
}
