using System.Numerics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// A component that takes pointer input for the graphics on its object and below. Presses reach
/// the nearest handler above the topmost graphic under the pointer.
/// </summary>
public interface IPointerHandler
{
    /// <summary>Fires when the pointer is pressed over the handler.</summary>
    void OnPointerDown(Vector2 screenPosition) { }

    /// <summary>Fires each frame the pointer moves while held after a press on the handler.</summary>
    void OnDrag(Vector2 screenPosition, Vector2 delta) { }

    /// <summary>Fires when the pointer is released, wherever it is.</summary>
    void OnPointerUp(Vector2 screenPosition) { }

    /// <summary>Fires when the pointer is released over the handler it was pressed on: a click.</summary>
    void OnPointerClick(Vector2 screenPosition) { }

    /// <summary>Fires each frame the scroll wheel turns over the handler.</summary>
    void OnScroll(float amount) { }
}
