using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;
using Zelvira.Game.Engagement;
using Zelvira.Game.StageKit;
using Zelvira.Game.State;

namespace Zelvira.Game.Shell;

/// <summary>
/// The game's own dialog: an optional title, a message and one or two buttons. A caller fills
/// the texts and an event name, then opens it; the event decides what a press does. It can carry
/// out the same answers as the system prompts. What the buttons do is fixed when the dialog
/// opens, so texts filled in later for another opening do not change an open dialog's answer.
/// </summary>
internal sealed class CustomPopUpScript : Component, IBackClosable
{
    public static CustomPopUpScript? Instance { get => Registered<CustomPopUpScript>.Instance; private set => Registered<CustomPopUpScript>.Instance = value; }

    // What callers fill in before opening the dialog; each run starts from these.
    private static readonly WorldLocal<Inputs> Filled = new(() => new());

    public static ref CustompopButtonType CustomPopupButton => ref Filled.Value.Button;
    public static ref string CustomPopUpTitle => ref Filled.Value.Title;
    public static ref string CustomPopUpMsg => ref Filled.Value.Message;
    public static ref string CustomPopUpButtonText0 => ref Filled.Value.Text0;
    public static ref string CustomPopUpButtonText1 => ref Filled.Value.Text1;
    public static ref string CustomPopUpButtonText2 => ref Filled.Value.Text2;
    public static ref string CustomPopUpButtonClickEvent => ref Filled.Value.ClickEvent;

    public GameObject? GameCustomPopupPanel;
    public Text? PopUpText;
    public Text? TitleText;
    public GameObject[] PopUpButtons = [];

    private ShownPrompt? shown;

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
        shown = ShownPrompt.Capture(World.Services.App, PromptAnswers.OfPopupEvent(CustomPopUpButtonClickEvent));
        GameCustomPopupPanel?.SetActive(true);
    }

    /// <summary>Runs the dialog's event for the pressed button ("1" confirms), then closes.</summary>
    public void CustomPopUpButtonClick(string otherParam)
    {
        if (shown is { } prompt) PromptAnswers.Carry(World, prompt, confirmed: otherParam == "1");
        Close();
    }

    public void CustomPopUpClose() => Close();

    /// <summary>The back key closes the dialog as its close button does.</summary>
    public void OpenLayers(List<BackLayer> into)
    {
        if (GameCustomPopupPanel is { } panel) into.Add(new BackLayer(panel, Close));
    }

    public void ButtonClickSound() => CommonScript.Instance?.ButtonClickSound();

    private void Close()
    {
        shown = null;
        PlayerManagment.NativeType = NativePopType.None;
        GameCustomPopupPanel?.SetActive(false);
    }

    private void ShowButton(int index, string text)
    {
        if (index >= PopUpButtons.Length) return;
        var button = PopUpButtons[index];
        if (button.ChildCount > 0 && button.GetChild(0).GetComponent<Text>() is { } label) label.Value = text;
        button.SetActive(true);
    }

    private sealed class Inputs
    {
        public CustompopButtonType Button = CustompopButtonType.TwoButton;
        public string Title = "";
        public string Message = "";
        public string Text0 = "";
        public string Text1 = "";
        public string Text2 = "";
        public string ClickEvent = "";
    }
}
