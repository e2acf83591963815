using Zelvira.Engine.Core;
using Zelvira.Engine.Ui;

namespace Zelvira.Game.StageKit;

/// <summary>Fires its event once when the control is held for <see cref="holdTime"/> seconds.</summary>
internal sealed class ButtonLongPress : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public float holdTime = 0.5f;
    public ActionEvent onLongPress = new();

    public void OnPointerDown(PointerEventData eventData) => Invoke(OnLongPress, holdTime);

    public void OnPointerUp(PointerEventData eventData) => CancelInvoke(OnLongPress);

    public void OnPointerExit(PointerEventData eventData) => CancelInvoke(OnLongPress);

    private void OnLongPress() => onLongPress.Invoke();
}
