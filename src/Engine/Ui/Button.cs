using System.Numerics;
using SunnysideDays.Engine.Events;

namespace SunnysideDays.Engine.Ui;

/// <summary>A pressable control: a click (press and release over it) invokes <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerHandler
{
    public EventHook OnClick { get; } = new();

    /// <summary>The way back out of its panel: Escape (or a gamepad's east button) presses it while it can be reached.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Clicks the button as a pointer would; does nothing when it is not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    void IPointerHandler.OnPointerClick(Vector2 screenPosition) => Click();
}
