using System.Globalization;
using Zelvira.Engine.Core;
using Zelvira.Game.Engagement;
using Zelvira.Game.Platform;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Ads;

/// <summary>When an interstitial is asked for. Stateless; the operations are static.</summary>
internal sealed class InterstitialAds : Component
{
    /// <summary>An interstitial, if this build and the server allow them and the first launch is long enough ago.</summary>
    public static void InterstitialForNormalUser()
    {
        if (AdsManager.Instance is not { FullAdsActive: true }) return;
        if (!PlayerManagment.IsAdminAdsShow) return;
        if (!InterstitialAdsMinmumTime()) return;
        GoogleAdsScript.Instance?.RequestInterstitial();
    }

    /// <summary>
    /// True once the minimum time has passed since the first launch. The first call on a fresh
    /// install records the install time, so it answers false.
    /// </summary>
    public static bool InterstitialAdsMinmumTime()
    {
        if (!GameRuntime.IsRunning) return false;
        var now = GameRuntime.World.Services.Clock.Now;
        // An unreadable install time is treated like a missing one rather than stopping the rule.
        var installed = ClockTicks.ReadOrStore(DatabaseKey.KAppInstalledTime, now);

        var fallback = RemoteSettingsTable.Of(DatabaseKey.KMinimumInterstitialShowInSec).WhenEmpty!;
        if (string.IsNullOrEmpty(PlayerManagment.MinimumInterstitialShowInSec)) PlayerManagment.MinimumInterstitialShowInSec = fallback;
        var minimum = Remote.RemoteValues.ReadSeconds(PlayerManagment.MinimumInterstitialShowInSec) ?? Remote.RemoteValues.ReadSeconds(fallback)!.Value;
        var elapsed = (now.Ticks - installed) / (double)TimeSpan.TicksPerSecond;
        return elapsed >= minimum;
    }
}
