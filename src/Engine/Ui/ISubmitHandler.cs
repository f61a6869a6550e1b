namespace SunnysideDays.Engine.Ui;

/// <summary>
/// A pointer handler that is not a <see cref="Selectable"/> but can still be chosen with the arrow
/// keys or the d-pad and pressed with Enter or a gamepad's south button.
/// </summary>
public interface ISubmitHandler : IPointerHandler
{
    /// <summary>Fires when Enter or the south button presses the handler while it has the focus.</summary>
    void OnSubmit();
}
