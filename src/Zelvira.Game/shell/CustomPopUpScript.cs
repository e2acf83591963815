using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.State;
using static Zelvira.Game.State.TamvexDatabaseKey;

namespace Zelvira.Game.Shell;

/// <summary>
/// The game's own dialog: an optional title, a message and one or two buttons. A caller fills
/// the texts and an event name, then opens it; the event decides what a press does. It can carry
/// out the same answers as the system prompts.
/// </summary>
public sealed class CustomPopUpScript : Component
{
    public static CustomPopUpScript? Instance { get; private set; }

    public static CustompopButtonType CustomPopupButton;
    public static string CustomPopUpTitle = "";
    public static string CustomPopUpMsg = "";
    public static string CustomPopUpButtonText0 = "";
    public static string CustomPopUpButtonText1 = "";
    public static string CustomPopUpButtonText2 = "";
    public static string CustomPopUpButtonClickEvent = "";

    public GameObject? GameCustomPopupPanel;
    public Text? PopUpText;
    public Text? TitleText;
    public GameObject[] PopUpButtons = [];

    static CustomPopUpScript() => RestoreDefaults();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void CustomPopUp()
    {
        TitleText?.GameObject.SetActive(false);
        foreach (var b in PopUpButtons) b.SetActive(false);
        if (CustomPopUpTitle.Length > 0 && TitleText != null)
        {
            TitleText.Value = CustomPopUpTitle;
            TitleText.GameObject.SetActive(true);
        }

        if (CustomPopupButton == CustompopButtonType.TwoButton)
        {
            ShowButton(1, CustomPopUpButtonText1);
            ShowButton(2, CustomPopUpButtonText2);
        }
        else
        {
            ShowButton(0, CustomPopUpButtonText0);
        }

        if (PopUpText != null) PopUpText.Value = CustomPopUpMsg;
        GameCustomPopupPanel?.SetActive(true);
    }

    /// <summary>Runs the dialog's event for the pressed button ("1" confirms), then closes.</summary>
    public void CustomPopUpButtonClick(string otherParam)
    {
        var confirmed = otherParam == "1";
        switch (CustomPopUpButtonClickEvent)
        {
            case "RateNowTemp":
                DatabaseScript.SetData(DatabaseKey.KRateUsVersion, World.Services.App.AppVersion, true);
                break;
            case "GoHomeTemp" when confirmed:
                UIMenuHandler.Instance?.HomeButtonDone();
                break;
            case "ResetPageTemp" when confirmed:
                UIMenuHandler.Instance?.ResetButtonDone();
                break;
            case "MoreGamesTemp" when confirmed:
                CommonScript.Instance?.HomeScreenMoreGamesPopUpDone();
                break;
        }

        PlayerManagment.NativeType = NativePopType.None;
        GameCustomPopupPanel?.SetActive(false);
    }

    public void CustomPopUpClose()
    {
        PlayerManagment.NativeType = NativePopType.None;
        GameCustomPopupPanel?.SetActive(false);
    }

    public void ButtonClickSound() => CommonScript.Instance?.ButtonClickSound();

    private void ShowButton(int index, string text)
    {
        if (index >= PopUpButtons.Length) return;
        var button = PopUpButtons[index];
        if (button.ChildCount > 0 && button.GetChild(0).GetComponent<Text>() is { } label) label.Value = text;
        button.SetActive(true);
    }

    internal static void RestoreDefaults()
    {
        CustomPopupButton = CustompopButtonType.TwoButton;
        CustomPopUpTitle = "";
        CustomPopUpMsg = "";
        CustomPopUpButtonText0 = "";
        CustomPopUpButtonText1 = "";
        CustomPopUpButtonText2 = "";
        CustomPopUpButtonClickEvent = "";
    }
}
