using Zelvira.Engine.Core;
using Zelvira.Engine.Input;

namespace Zelvira.Game.Shell;

/// <summary>The back key asks whether to leave the game and quits on the first button.</summary>
public sealed class AndroidBackButtonHandler : Component
{
    public string title = "Exit Game";
    public string message = "Are you sure you want to exit?";
    public string yesButton = "Yes";
    public string noButton = "No";

    protected override void Update()
    {
        if (!Input.GetKeyUp(Key.Escape)) return;
        var alert = World.Services.Dialogs?.ShowAlert(title, message, [yesButton, noButton]);
        alert?.OnComplete(index =>
        {
            if (index == 0) World.Services.App.Quit();
        });
    }
}
