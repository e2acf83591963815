using Zelvira.Game.State;

namespace Zelvira.Game.Engagement;

/// <summary>The store addresses of this game's page and review page.</summary>
internal static class StoreLinks
{
    /// <summary>The App Store's host, from the game's identity.</summary>
    public static string AppStoreHost => PlayerManagment.Identity.AppStoreHost;

    /// <summary>The web host of the Android store, from the game's identity.</summary>
    public static string PlayStoreWebHost => PlayerManagment.Identity.PlayStoreWebHost;

    public static string AndroidAppPage => "market://details?id=" + PlayerManagment.BundleId;

    public static string IosAppPage => $"itms-apps://{AppStoreHost}/app/id{PlayerManagment.IosAppId}";

    public static string IosReviewPage => IosAppPage + "?action=write-review";

    /// <summary>The web page that shows the same store entry, for machines that cannot open a store address.</summary>
    public static string? WebFallback(string storeAddress)
    {
        if (storeAddress.StartsWith("market://details?id=", StringComparison.Ordinal))
            return $"https://{PlayStoreWebHost}/store/apps/details?id=" + Uri.EscapeDataString(storeAddress["market://details?id=".Length..]);
        if (storeAddress.StartsWith("itms-apps://", StringComparison.Ordinal))
            return "https://" + storeAddress["itms-apps://".Length..];
        return null;
    }
}
