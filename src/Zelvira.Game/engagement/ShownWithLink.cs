using Zelvira.Engine.Core;

namespace Zelvira.Game.Engagement;

/// <summary>
/// Shows a link button only while it has a page to open, so a player never presses a button
/// that does nothing. It sits beside the button, not on it, to keep watching while the button is
/// hidden: settings that arrive later can name the page.
/// </summary>
internal sealed class ShownWithLink : Component
{
    public GameObject? Button { get; set; }

    public Func<bool> HasLink { get; set; } = () => true;

    protected override void Awake() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (Button is { } button && button.ActiveSelf != HasLink()) button.SetActive(!button.ActiveSelf);
    }
}
