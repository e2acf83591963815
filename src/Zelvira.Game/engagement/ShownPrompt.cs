using Zelvira.Engine.Platform;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Engagement;

/// <summary>
/// A prompt as it was when it appeared: what its buttons do, the store version an update prompt
/// named and the menu of the stage it was asked in. Its answer works from this alone, so a prompt
/// opened meanwhile cannot change what an earlier one's buttons do.
/// </summary>
internal sealed record ShownPrompt(PromptAnswer Answer, string RemoteVersion, UIMenuHandler? Menu)
{
    public static ShownPrompt Capture(IAppServices app, PromptAnswer answer) =>
        new(answer, app.Platform == RuntimePlatform.Android ? PlayerManagment.VersionAndroid : PlayerManagment.VersioniOS, UIMenuHandler.Instance);
}
