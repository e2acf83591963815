using System.Numerics;
using Zelvira.Engine.Graphics;

namespace Zelvira.Engine.Ui;

/// <summary>
/// A pressable control. A press and release over it calls <see cref="OnClick"/>; while held it
/// darkens and shrinks a little so the player sees the press.
/// </summary>
public sealed class Button : Graphic, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler, IPointerEnterHandler
{
    private bool pressed;
    private bool hovered;
    private Vector3? restScale;

    public Button() => RaycastTarget = false;

    public ActionEvent OnClick { get; private set; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Tint of the target image while the button is held.</summary>
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Scale while held, relative to the button's resting scale.</summary>
    public float PressedScale { get; set; } = 0.94f;

    /// <summary>The tint the button currently puts on its image.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : pressed && hovered ? PressedTint : Color.White;

    public void OnPointerDown(PointerEventData e)
    {
        if (!Interactable) return;
        pressed = true;
        hovered = true;
        restScale ??= Transform.LocalScale;
        Transform.LocalScale = restScale.Value * PressedScale;
    }

    public void OnPointerUp(PointerEventData e) => Release();

    public void OnPointerEnter(PointerEventData e) => hovered = true;

    public void OnPointerExit(PointerEventData e)
    {
        hovered = false;
        if (restScale is { } s) Transform.LocalScale = s;
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    /// <summary>Presses the button as a finished click would (the keyboard's Enter): nothing when it is hidden or not interactable.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick.Invoke();
    }

    protected internal override void OnDisable() => Release();

    protected override void OnCloned()
    {
        pressed = false;
        hovered = false;
        restScale = null;
    }

    private void Release()
    {
        pressed = false;
        if (restScale is { } s) Transform.LocalScale = s;
        restScale = null;
    }
}
