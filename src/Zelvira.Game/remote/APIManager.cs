using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Engine.Scheduling;
using Zelvira.Game.Engagement;
using Zelvira.Game.Platform;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Remote;

/// <summary>
/// Fetches the settings document, mirrors it into the settings store and fills the settings
/// fields from there; one download a home screen. Once per run it also keeps the install, fetch and update bookkeeping,
/// renews the come-back reminders, checks for an update and raises <see cref="IsAPILoad"/>.
/// A scene's copy downloads again each time the scene is entered.
/// </summary>
internal sealed class APIManager : Component
{
    // Each run's own: whether its load step has completed, the last body and the reminders' hook.
    private static readonly WorldLocal<bool> Loaded = new();
    private static readonly WorldLocal<string> LastBody = new(() => "");
    private static readonly WorldLocal<Action?> Reminders = new();

    private readonly CancellationTokenSource downloads = new();

    /// <summary>The built-in settings document.</summary>
    public string newJson = BuiltInSettings.Json;

    /// <summary>True once this run's load step has completed; banners wait for it.</summary>
    public static bool IsAPILoad
    {
        get => GameRuntime.IsRunning && Loaded.Value;
        set
        {
            if (GameRuntime.IsRunning) Loaded.Value = value;
        }
    }

    /// <summary>The body of the most recent successful download.</summary>
    public static ref string resultAPI => ref LastBody.Value;

    /// <summary>
    /// Renews the come-back reminders at the end of the load step (the reminder service's
    /// <c>SetWeeklyNotification(true)</c>); the game wires it where that service lives.
    /// </summary>
    public static Action? RenewComeBackReminders
    {
        get => Reminders.Value;
        set => Reminders.Value = value;
    }

    /// <summary>Downloads of this component that have ended, successful or not.</summary>
    internal int FinishedDownloads { get; private set; }

    private IAppServices App => World.Services.App;

    private static RemoteSettingValues Remote => PlayerManagment.Remote;

    private ILog Log => World.Services.Log;

    protected override void Start() => StartCoroutine(Get());

    protected override void OnDestroy()
    {
        // A download still running ends as cancelled; its sequence has stopped with this component.
        downloads.Cancel();
        downloads.Dispose();
    }

    /// <summary>Downloads the document and, when that succeeds, stores it and runs the load step.</summary>
    public IEnumerator<Wait> Get()
    {
        if (IsDestroyed) yield break;
        var download = SettingsDownload.Start(PlayerManagment.APILink, GameRuntime.Options.HttpHandler, GameRuntime.Options.SettingsTimeout, downloads.Token);
        yield return Wait.Until(() => download.IsCompleted);
        var result = download.IsCompletedSuccessfully
            ? download.Result
            : new SettingsDownloadResult(null, download.Exception?.GetBaseException().Message ?? "the download was cancelled");
        FinishedDownloads++;
        if (!result.Succeeded)
        {
            Log.Warning($"settings download failed: {result.Error}");
            yield break;
        }

        Receive(result.Body!);
    }

    /// <summary>What a successful download leads to: the document is stored, then the load step runs.</summary>
    internal void Receive(string body)
    {
        resultAPI = body;
        ApiCallSaveInDB();
        ApiCall();
    }

    /// <summary>The once-per-run load step.</summary>
    public void ApiCall()
    {
        if (IsAPILoad) return;
        var now = World.Services.Clock.Now;
        var today = RemoteValues.Day(now);
        var reachable = App.Reachability != NetworkReachability.NotReachable;
        // The download that led here is the day's fetch: its values, now in the store, are used at
        // once, as a later start the same day would use them, and no second download is started.
        if (DatabaseScript.GetData(DatabaseKey.KAppInstalledDate).Length == 0)
        {
            if (reachable) GetDatabaseValue();
            else SetDefaultValue();
            DatabaseScript.SetData(DatabaseKey.KAPICallToday, today, true);
            DatabaseScript.SetData(DatabaseKey.KAppInstalledDate, today, true);
            DatabaseScript.SetData(DatabaseKey.KAppInstalledTime, ClockTicks.Write(now), true);
        }
        else
        {
            if (reachable && DatabaseScript.GetData(DatabaseKey.KAPICallToday) != today)
                DatabaseScript.SetData(DatabaseKey.KAPICallToday, today, true);
            GetDatabaseValue();
        }

        var adminAds = DatabaseScript.GetData(DatabaseKey.KIsAdminAdsShow);
        PlayerManagment.IsAdminAdsShow = RemoteSwitch.Read(adminAds, whenEmpty: true);

        var lastVersion = DatabaseScript.GetData(DatabaseKey.KCurrentVersion);
        if (lastVersion.Length > 0 && lastVersion != App.AppVersion)
            DatabaseScript.SetData(DatabaseKey.KAppUpdatedTime, ClockTicks.Write(now), true);
        DatabaseScript.SetData(DatabaseKey.KCurrentVersion, App.AppVersion, true);

        App.KeepScreenOn = true;
        // A fault in the reminders or the update prompt must not keep the settings from counting as loaded.
        Guarded("renewing the come-back reminders", RenewComeBackReminders);
        Guarded("the update check", VersionManager.Instance is { } versions ? versions.CheckUpdateAvailable : null);
        IsAPILoad = true;
    }

    private void Guarded(string what, Action? step)
    {
        if (step == null) return;
        try
        {
            step();
        }
        catch (Exception e) when (!World.RethrowErrors)
        {
            Log.Error($"{what} failed after the settings load: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Stores every entry of the downloaded document under its keyword and keeps the document as
    /// the fallback; a document that is off or unreadable leaves the store alone and the fields
    /// are filled from what was kept before.
    /// </summary>
    public void ApiCallSaveInDB()
    {
        if (!SettingsDocumentReader.TryRead(resultAPI, out var document, out var fault))
        {
            Log.Warning($"settings document not taken: {fault}");
            SetDefaultValue();
            return;
        }

        if (!document.status)
        {
            SetDefaultValue();
            return;
        }

        // The entries and the document they came in are stored together, with one save.
        var skipped = 0;
        var entries = new List<KeyValuePair<string, string>>(document.data.Count + 1);
        foreach (var entry in document.data)
        {
            if (GameOwnKeys.Contains(entry.KEYWORD)) skipped++;
            else entries.Add(new(entry.KEYWORD, entry.VALUE));
        }

        entries.Add(new(nameof(DatabaseKey.KDefaultDB), resultAPI));
        DatabaseScript.SetAllDataWithoutKey(entries);
        if (skipped > 0) Log.Warning($"settings document: {skipped} entries naming the game's own keys were not stored");
    }

    /// <summary>Fills the fields from the store, completing empty keys from the kept or built-in document.</summary>
    public void SetDefaultValue()
    {
        var kept = DatabaseScript.GetData(DatabaseKey.KDefaultDB);
        if (kept.Length == 0 || !SettingsDocumentReader.TryRead(kept, out var document, out _))
        {
            // A kept document that no longer reads is replaced, so later runs fall back cleanly.
            DatabaseScript.SetData(DatabaseKey.KDefaultDB, newJson, true);
            if (!SettingsDocumentReader.TryRead(newJson, out document, out var fault))
            {
                Log.Error($"the built-in settings document does not read: {fault}");
                document = new RootObjectAPIJsonResponse(true, "", []);
            }
        }

        foreach (var setting in RemoteSettingsTable.Settings)
        {
            var value = DatabaseScript.GetDataWithoutKey(setting.Keyword);
            if (value.Length == 0)
            {
                value = GetValue(setting.Keyword, document.data);
                DatabaseScript.SetDataWithoutKey(setting.Keyword, value, true);
            }

            Remote.Apply(setting, value, whenEmpty: false);
        }
    }

    /// <summary>Fills the fields from the store alone, with the loader's own fallbacks for empty keys.</summary>
    public void GetDatabaseValue()
    {
        foreach (var setting in RemoteSettingsTable.Settings)
        {
            var value = DatabaseScript.GetDataWithoutKey(setting.Keyword);
            Remote.Apply(setting, value.Length == 0 ? setting.StoreFallback : value, whenEmpty: true);
        }
    }

    /// <summary>The value of the first entry named <paramref name="key"/>; empty when there is none.</summary>
    public static string GetValue(string key, IReadOnlyList<KeyValueDisc> data)
    {
        foreach (var entry in data)
            if (entry.KEYWORD == key) return entry.VALUE;
        return "";
    }
}
