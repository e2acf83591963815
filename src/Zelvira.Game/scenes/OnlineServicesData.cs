using Zelvira.Engine.Core;
using Zelvira.Game.Engagement;
using Zelvira.Game.Remote;
using Zelvira.Game.State;

namespace Zelvira.Game.Scenes;

/// <summary>
/// The remote settings, update check and social link objects a scene carries. The home screen
/// holds the settings download and the social link, so the settings are fetched at launch and
/// again whenever the player comes home; every scene holds an update check.
/// </summary>
internal static class OnlineServicesData
{
    public const string RemoteSettingsObject = "APIManager";
    public const string UpdateCheckObject = "VersionManager";
    public const string SocialLinkObject = "FacebookLike";

    public static void AddTo(World world, GameAssets assets, string scene)
    {
        // Every scene checks for an update when the app comes back to the foreground.
        world.CreateObject(UpdateCheckObject).AddComponent<VersionManager>();
        if (scene != nameof(SceneNames.SplashScene)) return;
        world.CreateObject(RemoteSettingsObject).AddComponent<APIManager>();
        // The home screen's like button is bound to this object's operations.
        world.CreateObject(SocialLinkObject).AddComponent<FacebookLike>();
    }
}
