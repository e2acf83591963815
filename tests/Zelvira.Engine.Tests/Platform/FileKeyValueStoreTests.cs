using Zelvira.Engine.Platform;

namespace Zelvira.Engine.Tests.Platform;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("zelvira-store-").FullName;
    private readonly MemoryLog log = new();

    private string PrefsPath => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Entries_survive_a_reopen()
    {
        var store = new FileKeyValueStore(PrefsPath, log);
        store.SetString("KRateUsVersion", "1.0");
        store.SetInt("MutePreference", 1);
        store.Save();

        var again = new FileKeyValueStore(PrefsPath, log);
        Assert.Equal("1.0", again.GetString("KRateUsVersion"));
        Assert.Equal(1, again.GetInt("MutePreference"));
        Assert.Equal("", again.GetString("never written"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"strings\":{\"a\":5}}")]
    [InlineData("{\"ints\":{\"a\":\"x\"}}")]
    public void An_unreadable_file_is_set_aside_not_lost(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new FileKeyValueStore(PrefsPath, log);

        Assert.False(store.HasKey("a"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath!));
        Assert.Single(log.Lines, l => l.StartsWith("warn:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_fails_midway_keeps_the_previous_file()
    {
        var good = new FileKeyValueStore(PrefsPath, log);
        good.SetString("k", "old");
        good.Save();
        var before = File.ReadAllText(PrefsPath);

        var failing = new FileKeyValueStore(PrefsPath, log, _ => new FailingStream());
        failing.SetString("k", "new");
        failing.Save();

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Equal("new", failing.GetString("k"));
        Assert.Contains(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Fact]
    public void A_save_cut_off_by_a_killed_process_leaves_the_last_whole_file()
    {
        var store = new FileKeyValueStore(PrefsPath, log);
        store.SetString("KRateUsVersion", "1.0");
        store.Save();
        // What a process killed mid-save leaves behind: half a temporary file beside the real one.
        File.WriteAllText(PrefsPath + ".tmp", "{\"format\":1,\"strings\":{\"KRateUsVer");

        var after = new FileKeyValueStore(PrefsPath, log);
        Assert.Equal("1.0", after.GetString("KRateUsVersion"));
        Assert.Null(after.SetAsidePath);

        after.SetString("KRateUsVersion", "1.1");
        after.Save();
        Assert.Equal("1.1", new FileKeyValueStore(PrefsPath, log).GetString("KRateUsVersion"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    private sealed class FailingStream : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("disk full");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("disk full");
    }
}
