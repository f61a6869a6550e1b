using System.Numerics;
using SunnysideDays.Engine.Events;

namespace SunnysideDays.Engine.Ui;

/// <summary>A pressable control: a click (press and release over it) invokes <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerHandler
{
    public EventHook OnClick { get; } = new();

    /// <summary>Clicks the button as a pointer would; does nothing when it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    void IPointerHandler.OnPointerClick(Vector2 screenPosition) => Click();
}
