using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Engagement;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Remote;

/// <summary>
/// Compares the store version named by the remote settings with the app's own and raises the
/// soft or the compulsory update prompt when the app is older. Checks at the end of the settings
/// load step and whenever the app comes back to the foreground.
/// </summary>
internal sealed class VersionManager : Component
{
    /// <summary>The update check of the current scene.</summary>
    public static VersionManager? Instance { get => Registered<VersionManager>.Instance; private set => Registered<VersionManager>.Instance = value; }

    private IAppServices? subscribed;

    protected override void Awake()
    {
        Instance = this;
        subscribed = World.Services.App;
        subscribed.Resumed += OnApplicationResumed;
    }

    protected override void OnDestroy()
    {
        if (subscribed != null) subscribed.Resumed -= OnApplicationResumed;
        subscribed = null;
        if (Instance == this) Instance = null;
    }

    /// <summary>Raises the update prompt when the remote settings name a newer version than this app's.</summary>
    public void CheckUpdateAvailable()
    {
        if (DecideUpdatePrompt() is not { } prompt) return;
        MobileNativeRequest.NativeRequest(prompt);
    }

    /// <summary>The prompt the check raises now, or null for none.</summary>
    internal NativePopType? DecideUpdatePrompt()
    {
        var app = World.Services.App;
        var answered = DatabaseScript.GetData(DatabaseKey.KHardPopUpVersion);
        if (answered == app.AppVersion) return null;

        var android = app.Platform == RuntimePlatform.Android;
        var message = android ? PlayerManagment.HardAnroidMsg : PlayerManagment.HardiOSMsg;
        if (string.IsNullOrEmpty(message)) return null;
        ref var version = ref android ? ref PlayerManagment.VersionAndroid : ref PlayerManagment.VersioniOS;
        if (string.IsNullOrEmpty(version)) version = RemoteSettingsTable.Of(android ? DatabaseKey.KVersionAndroid : DatabaseKey.KVersioniOS).WhenEmpty!;

        // A version text that is not one number settles the check without a prompt.
        var remote = VersionNumber.Read(version);
        var own = VersionNumber.Read(app.AppVersion);
        if (remote is not { } r || own is not { } o || r <= o) return null;

        var hard = (android ? PlayerManagment.HardAndroid : PlayerManagment.HardiOS) == "1";
        if (hard) return NativePopType.VersionHard;

        // An optional update once answered stays silent until a newer remote version comes.
        if (answered.Length == 0) return NativePopType.VersionSoft;
        return VersionNumber.Read(answered) is { } a && a >= r ? null : NativePopType.VersionSoft;
    }

    private void OnApplicationResumed()
    {
        if (IsDestroyed) return;
        try
        {
            CheckUpdateAvailable();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            World.Services.Log.Error($"update check on resume failed: {e.Message}");
        }
    }
}
