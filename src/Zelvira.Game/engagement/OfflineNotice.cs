using Zelvira.Game.Language;
using Zelvira.Game.Shell;
using Zelvira.Game.State;

namespace Zelvira.Game.Engagement;

/// <summary>
/// Rating needs the network and a system prompt cannot help while it is away, so the game tells
/// the player in its own dialog with the internet warning's texts.
/// </summary>
internal static class OfflineNotice
{
    public static void Show()
    {
        if (CustomPopUpScript.Instance is not { IsDestroyed: false } popup) return;
        CustomPopUpScript.CustomPopupButton = CustompopButtonType.OneButton;
        var language = Languages.For(popup.World);
        CustomPopUpScript.CustomPopUpTitle = language.Own(PlayerManagment.Internettitle);
        CustomPopUpScript.CustomPopUpMsg = language.Own(PlayerManagment.InternetMessage);
        CustomPopUpScript.CustomPopUpButtonText0 = language.Own(PlayerManagment.InternetButtonContent);
        CustomPopUpScript.CustomPopUpButtonClickEvent = "InternetTemp";
        popup.CustomPopUp();
    }
}
