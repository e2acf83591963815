namespace Zelvira.Engine.Platform;

/// <summary>Shows system-style alerts over the game.</summary>
public interface INativeDialogService
{
    /// <summary>
    /// Shows an alert with one or two buttons. Returns null when no alert can be shown.
    /// </summary>
    NativeAlert? ShowAlert(string title, string message, IReadOnlyList<string> buttons);
}

/// <summary>An alert on screen; it reports the index of the pressed button once.</summary>
public sealed class NativeAlert
{
    private readonly List<Action<int>> handlers = [];

    public NativeAlert(string title, string message, IReadOnlyList<string> buttons)
    {
        if (buttons.Count is < 1 or > 2) throw new ArgumentException("an alert has one or two buttons", nameof(buttons));
        Title = title;
        Message = message;
        Buttons = buttons;
        BackButton = buttons.Count - 1;
    }

    public string Title { get; }
    public string Message { get; }
    public IReadOnlyList<string> Buttons { get; }
    public bool IsOpen { get; private set; } = true;

    /// <summary>
    /// The button the back key presses, as a phone's back answers a system dialog: the second
    /// (the negative answer) of two, the only one of an alert that just informs. Null for an alert
    /// that must be answered on screen; the back key then leaves it up.
    /// </summary>
    public int? BackButton { get; set; }

    /// <summary>The pressed button, once the alert has closed.</summary>
    public int? Result { get; private set; }

    /// <summary>Registers a handler for the pressed button's index.</summary>
    public void OnComplete(Action<int> handler) => handlers.Add(handler);

    /// <summary>Closes the alert as if the button at <paramref name="index"/> was pressed.</summary>
    public void Complete(int index)
    {
        if (!IsOpen) return;
        if (index < 0 || index >= Buttons.Count) throw new ArgumentOutOfRangeException(nameof(index));
        IsOpen = false;
        Result = index;
        Closed?.Invoke();
        foreach (var h in handlers.ToArray()) h(index);
    }

    internal event Action? Closed;
}
