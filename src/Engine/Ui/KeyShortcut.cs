using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// A key and a gamepad button that press the button on the same object, for controls that stay
/// on screen during play (pause, skip) and are therefore kept out of the arrow-key focus. The
/// press only counts while the button can be reached: a panel over it keeps it from firing.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key Key { get; set; } = Key.None;

    public GamepadButton? PadButton { get; set; }

    /// <summary>Fires every frame: a press of the key or pad button clicks the button if nothing covers it.</summary>
    protected internal override void Update()
    {
        var input = Runtime.Input;
        bool pressed = (Key != Key.None && input.GetKeyDown(Key)) || (PadButton is { } pad && input.GetPadButtonDown(pad));
        if (!pressed) return;
        if (GetComponent<Button>() is not { } button || !button.IsInteractable()) return;
        if (!Runtime.Ui.IsReachable(button)) return;
        button.Click();
    }
}
