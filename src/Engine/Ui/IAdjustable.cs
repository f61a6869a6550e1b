using System.Numerics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// A focusable control that the arrow keys and the d-pad change while it has the focus (a colour
/// picker). It takes a direction when it can move that way; at its edge it lets the focus move on.
/// </summary>
public interface IAdjustable
{
    /// <summary>Moves the control's value one step: (±1, 0) or (0, ±1), y down the screen. False when it cannot go that way.</summary>
    bool Adjust(Vector2 direction);
}
