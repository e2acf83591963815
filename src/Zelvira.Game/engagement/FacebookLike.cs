using TamvexGames;
using Zelvira.Engine.Core;
using Zelvira.Engine.Platform;
using Zelvira.Game.Platform;
using Zelvira.Game.State;

namespace Zelvira.Game.Engagement;

/// <summary>
/// The like button: opens the maker's social page in the social network's app when it is
/// installed on an Android device, otherwise in the browser. Both addresses come with the remote settings.
/// </summary>
internal sealed class FacebookLike : Component
{
    /// <summary>The package of the social network's Android app.</summary>
    public const string SocialAppPackage = "com.facebook.katana";

    /// <summary>Opens the social page; on iOS the button does nothing.</summary>
    public void FaceookButton()
    {
        var app = World.Services.App;
        if (StudioPages.InsteadOfStores)
        {
            // The button is hidden while there is no page to open.
            if (HasWebPage) app.OpenUrl(PlayerManagment.FacebookPageLink);
            return;
        }

        switch (app.Platform)
        {
            case RuntimePlatform.Android:
                app.OpenUrl(checkPackageAppIsPresent(SocialAppPackage) ? PlayerManagment.FbAppAndroidId : PlayerManagment.FacebookPageLink);
                break;
            case RuntimePlatform.Desktop:
                app.OpenUrl(PlayerManagment.FacebookPageLink);
                break;
        }
    }

    /// <summary>Whether the settings name the social page's web address.</summary>
    public static bool HasWebPage => !string.IsNullOrWhiteSpace(PlayerManagment.FacebookPageLink);

    /// <summary>
    /// Whether the like button has anywhere to lead. A build without a store only opens the web
    /// page, so there it shows only with one; a phone keeps its button.
    /// </summary>
    public static bool ButtonShown => !StudioPages.InsteadOfStores || HasWebPage;

    /// <summary>Plays the button sound when the sound manager is there.</summary>
    public void ButtonClickSound()
    {
        if (SoundManager.Instance is { } sound) sound.PlaySound(sound.buttonSound, true, 1f);
    }

    /// <summary>Whether an app with exactly this package name is installed; only Android has packages.</summary>
    public bool checkPackageAppIsPresent(string package)
    {
        if (World.Services.App.Platform != RuntimePlatform.Android) return false;
        var installed = GameRuntime.Options.InstalledPackages;
        for (var i = 0; i < installed.Count; i++)
            if (string.Equals(installed[i], package, StringComparison.Ordinal)) return true;
        return false;
    }
}
