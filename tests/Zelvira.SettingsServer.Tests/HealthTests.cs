/*
 * Checks the health address of the settings server and how it follows changes to the document
 * file. A test writes a good file, starts the server on it, then overwrites the file with a bad or
 * good document and polls until the health answer changes. Polling is needed because the server
 * notices the file some time after the write. The log is checked as well: changes of health are
 * reported, probes are not.
 */
using System.Net;
using System.Text;

namespace Zelvira.SettingsServer.Tests;

public sealed class HealthTests
{
    [Fact]
    public async Task The_health_check_answers_reads_only_and_is_never_cached()
    {
        await using var server = await ServerUnderTest.StartAsync();

        using var get = await server.Client.GetAsync(server.HealthUrl);
        using var head = await server.Client.SendAsync(new HttpRequestMessage(HttpMethod.Head, server.HealthUrl));
        using var post = await server.Client.PostAsync(server.HealthUrl, new StringContent(""));

        Assert.Equal(HttpStatusCode.OK, get.StatusCode);
        Assert.Equal("Healthy", await get.Content.ReadAsStringAsync());
        // A stored answer could hide a later change of health from whoever asks through a cache.
        Assert.True(get.Headers.CacheControl?.NoStore);
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, post.StatusCode);
        // A 405 answer must list the allowed methods. They are sorted because their order in the
        // header carries no meaning.
        Assert.Equal(["GET", "HEAD"], post.Content.Headers.Allow.Order());
    }

    [Fact]
    public async Task A_refused_change_to_the_document_shows_as_degraded_until_a_good_one_arrives()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // The good file must exist before the start, since the server needs a last good document
        // to fall back on.
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        await using var server = await ServerUnderTest.StartAsync(path);

        // JSON cut off inside the data array, as a half-finished write would leave it.
        SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"data\":["));
        await Eventually.UntilAsync(server.GetHealthAsync, health => health == "Degraded", "the health check to see the refused change");
        // Still answering, with the last good document, and saying no more than its state.
        Assert.Equal(SampleDocuments.Valid("40"), await server.GetDocumentBytesAsync());

        SampleDocuments.Write(path, SampleDocuments.Valid("50"));
        await Eventually.UntilAsync(server.GetHealthAsync, health => health == "Healthy", "the health check to recover");
    }

    [Fact]
    public async Task Probes_log_nothing_and_each_change_of_health_is_said_once()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, SampleDocuments.Valid("40"));
        await using var server = await ServerUnderTest.StartAsync(path);

        SampleDocuments.Write(path, Encoding.UTF8.GetBytes("{\"status\":true,\"data\":["));
        await Eventually.UntilAsync(server.GetHealthAsync, health => health == "Degraded", "the health check to see the refused change");
        // Another refused change while degraded is no change of health.
        SampleDocuments.Write(path, Encoding.UTF8.GetBytes("[]"));
        // The state is already Degraded, so polling it could not show that the second change was
        // seen. The count of refusal lines can.
        await Eventually.UntilAsync(() => server.Log.Lines.Count(l => l.Contains("not reloaded", StringComparison.Ordinal)) == 2, "the second refusal");
        // Counted only after the second refusal is logged; otherwise that line could arrive during
        // the probes and spoil the comparison.
        var before = server.Log.Lines.Count;
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal("Degraded", await server.GetHealthAsync());
        }
        Assert.Equal(before, server.Log.Lines.Count);

        SampleDocuments.Write(path, SampleDocuments.Valid("50"));
        await Eventually.UntilAsync(server.GetHealthAsync, health => health == "Healthy", "the health check to recover");
        // The health answer and the log line need not appear at the same instant, so the line gets
        // its own wait.
        await Eventually.UntilAsync(() => server.Log.Lines.Any(l => l.Contains("Health is Healthy", StringComparison.Ordinal)), "the recovery to be logged");
        // Assert.Collection demands exactly two lines in this order, so the second refusal must
        // not have added another Degraded line.
        Assert.Collection(
            server.Log.Lines.Where(l => l.Contains(": Health is ", StringComparison.Ordinal)),
            degraded => Assert.StartsWith($"Warning: Health is Degraded: the latest change to {path} was refused", degraded, StringComparison.Ordinal),
            healthy => Assert.StartsWith($"Information: Health is Healthy again: {path}", healthy, StringComparison.Ordinal));
    }
}
