using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace Zelvira.SettingsServer;

/// <summary>
/// Serves a document file and follows changes to it. A file watcher reloads soon after a change;
/// a periodic look at the file's timestamp and size catches what the watcher misses (network
/// drives, editors that swap files, dropped events). Both wait for writes to settle before reading.
/// A bad change is logged once and the last good document stays.
/// </summary>
internal sealed class WatchedFileDocumentSource : ISettingsDocumentSource
{
    // Editors and copy tools often write a file in several steps; wait for them to settle.
    private static readonly TimeSpan SettleDelay = TimeSpan.FromMilliseconds(200);

    // How often the file's timestamp is compared, for changes the watcher did not report.
    private static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    private readonly string _path;
    private readonly ILogger _logger;
    private readonly TimeLimitedFileRead _reader;

    // Guards the state below; never held while the file is read, so stopping never waits on it.
    private readonly Lock _gate = new();
    private readonly Timer _settleTimer;
    private readonly Timer _pollTimer;
    private FileSystemWatcher? _watcher;
    private SettingsDocument _current;
    private string? _rejection;
    private FileStamp _lastStamp;
    private string _lastContentKey;
    private bool _reloading;
    private bool _reloadAgain;
    private bool _disposed;

    private WatchedFileDocumentSource(string path, ILogger logger, TimeLimitedFileRead reader, SettingsDocument first, FileStamp stamp, string contentKey)
    {
        _path = path;
        _logger = logger;
        _reader = reader;
        _current = first;
        _lastStamp = stamp;
        _lastContentKey = contentKey;
        _settleTimer = new Timer(_ => ReloadNow());
        _pollTimer = new Timer(_ => ScheduleReloadIfStampMoved(), null, PollInterval, PollInterval);
    }

    /// <summary>Loads the file and starts following it.</summary>
    /// <exception cref="InvalidSettingsDocumentException">The file is missing, unreadable, not a regular file or not a valid document.</exception>
    public static WatchedFileDocumentSource Open(string path, ILogger logger)
    {
        var fullPath = Path.GetFullPath(path);
        WatchedFileDocumentSource? source = null;
        var reader = new TimeLimitedFileRead(TimeLimitedFileRead.DefaultLimit, SettingsDocumentFile.TryRead, () => source?.ScheduleReload());
        // The stamp is taken before reading, so a write during the read shows up as a change later.
        var stamp = FileStamp.Of(fullPath);
        if (!reader.TryRead(fullPath, out var content, out var fault)
            || !SettingsDocument.TryCreate(content, out var document, out fault))
        {
            throw new InvalidSettingsDocumentException(path, fault!);
        }

        source = new WatchedFileDocumentSource(fullPath, logger, reader, document!, stamp, ContentKey(content));
        source.StartWatching();
        // Catch a change made between the first read and the watcher starting.
        source.ScheduleReloadIfStampMoved();
        return source;
    }

    /// <summary>The last good document; never blocks on the file.</summary>
    public SettingsDocument Current => Volatile.Read(ref _current);

    public string? Rejection => Volatile.Read(ref _rejection);

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
        }
        _watcher?.Dispose();
        _pollTimer.Dispose();
        _settleTimer.Dispose();
    }

    private void StartWatching()
    {
        var watcher = new FileSystemWatcher(Path.GetDirectoryName(_path)!, Path.GetFileName(_path))
        {
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.CreationTime,
        };
        watcher.Changed += (_, _) => ScheduleReload();
        watcher.Created += (_, _) => ScheduleReload();
        watcher.Deleted += (_, _) => ScheduleReload();
        watcher.Renamed += (_, _) => ScheduleReload();
        watcher.Error += (_, _) => ScheduleReload();
        watcher.EnableRaisingEvents = true;
        _watcher = watcher;
    }

    /// <summary>Restarts the settle delay, so a burst of events gives one reload after the last.</summary>
    private void ScheduleReload()
    {
        try
        {
            _settleTimer.Change(SettleDelay, Timeout.InfiniteTimeSpan);
        }
        catch (ObjectDisposedException)
        {
            // Stopped while an event was in flight.
        }
    }

    private void ScheduleReloadIfStampMoved()
    {
        var stamp = FileStamp.Of(_path);
        bool moved;
        lock (_gate)
        {
            moved = !_disposed && stamp != _lastStamp;
        }
        if (moved)
        {
            ScheduleReload();
        }
    }

    /// <summary>Reloads on a timer thread; a request made while a reload runs makes that one look again when done.</summary>
    private void ReloadNow()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            if (_reloading)
            {
                _reloadAgain = true;
                return;
            }
            _reloading = true;
        }
        while (true)
        {
            try
            {
                // The timestamp may not move for quick successive writes, so read regardless.
                Reload(FileStamp.Of(_path));
            }
            catch (Exception e)
            {
                // This runs on a timer thread, where an escaping exception ends the process; a
                // reload that fails in any way leaves the last good document being served.
                lock (_gate)
                {
                    Reject($"{e.GetType().Name}: {e.Message}");
                }
            }
            lock (_gate)
            {
                if (_disposed || !_reloadAgain)
                {
                    _reloading = false;
                    return;
                }
                _reloadAgain = false;
            }
        }
    }

    /// <summary>Reads the file; a content already tried (good or bad) is neither reloaded nor logged again.</summary>
    private void Reload(FileStamp stamp)
    {
        var readable = _reader.TryRead(_path, out var content, out var fault);
        var key = readable ? ContentKey(content) : "unreadable: " + fault;
        lock (_gate)
        {
            _lastStamp = stamp;
            if (_disposed || key == _lastContentKey)
            {
                return;
            }
            _lastContentKey = key;

            if (readable && SettingsDocument.TryCreate(content, out var document, out fault))
            {
                var wasDegraded = _rejection is not null;
                Volatile.Write(ref _current, document!);
                Volatile.Write(ref _rejection, null);
                SettingsServerLog.Reloaded(_logger, _path, document!.ETag);
                if (!document.Status)
                {
                    SettingsServerLog.StatusFalse(_logger, _path);
                }
                if (wasDegraded)
                {
                    SettingsServerLog.HealthRestored(_logger, _path);
                }
            }
            else
            {
                Reject(fault!);
            }
        }
    }

    /// <summary>Keeps the last good document and says why; the change of health is said once, not per probe.</summary>
    private void Reject(string fault)
    {
        var wasHealthy = _rejection is null;
        Volatile.Write(ref _rejection, fault);
        SettingsServerLog.ReloadRejected(_logger, _path, fault);
        if (wasHealthy)
        {
            SettingsServerLog.HealthDegraded(_logger, _path);
        }
    }

    private static string ContentKey(byte[] content) => Convert.ToHexString(SHA256.HashData(content));

    /// <summary>What the file system says about the file without reading it.</summary>
    private readonly record struct FileStamp(bool Exists, long Length, DateTime LastWriteUtc)
    {
        public static FileStamp Of(string path)
        {
            var info = new FileInfo(path);
            return info.Exists ? new FileStamp(true, info.Length, info.LastWriteTimeUtc) : default;
        }
    }
}
