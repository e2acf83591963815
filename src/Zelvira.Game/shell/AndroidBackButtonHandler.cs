using Zelvira.Engine.Core;
using Zelvira.Engine.Input;
using Zelvira.Engine.Ui;
using Zelvira.Game.Language;

namespace Zelvira.Game.Shell;

/// <summary>
/// The back key closes what is open on top first (a prompt, as its negative answer; a list, panel
/// or menu); on the bare scene it asks whether to leave the game and quits on the first button.
/// </summary>
internal sealed class AndroidBackButtonHandler : Component
{
    public string title = "Exit Game";
    public string message = "Are you sure you want to exit?";
    public string yesButton = "Yes";
    public string noButton = "No";

    protected override void Update()
    {
        if (!Input.GetKeyUp(Key.Escape)) return;
        // An open exit prompt is answered "No" here too, so a second press never stacks another.
        if (BackKey.CloseTopmost(World)) return;
        var language = Languages.For(World);
        var alert = World.Services.Dialogs?.ShowAlert(language.Own(title), language.Own(message), [language.Own(yesButton), language.Own(noButton)]);
        alert?.OnComplete(index =>
        {
            if (index == 0) World.Services.App.Quit();
        });
    }
}
