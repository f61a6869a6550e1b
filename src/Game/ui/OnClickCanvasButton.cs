using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// Gives a pressed interface element a quick zoom in real time: it grows to <see cref="scaleZoom"/>,
/// fires <see cref="onClick"/>, and shrinks back. Presses during a zoom are ignored. Enter or a
/// gamepad's south button press it as a click does.
/// </summary>
public sealed class OnClickCanvasButton : Component, ISubmitHandler
{
    public EventHook onClick = new();
    public Vector3 scaleZoom = new(1.2f, 1.2f, 1.2f);
    public float timeZoomOut = 0.05f;
    public float timeZoomIn = 0.1f;
    public bool running;

    /// <summary>Fires each time the element is shown: it stands at its own size, ready.</summary>
    protected override void OnEnable()
    {
        running = false;
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Fires when the element is clicked.</summary>
    public void OnPointerClick(Vector2 screenPosition)
    {
        Runtime.Log.Info("on pointer click");
        if (running) return;
        StartSequence(Zooming());
    }

    /// <summary>Fires when Enter or the south button presses the focused element.</summary>
    public void OnSubmit() => OnPointerClick(Vector2.Zero);

    private IEnumerator<Wait> Zooming()
    {
        Runtime.Log.Info("Button Click");
        running = true;
        float t = 0f;
        while (t < timeZoomOut)
        {
            Transform.LocalScale = Vector3.Lerp(Vector3.One, scaleZoom, t / timeZoomOut);
            t += Runtime.Clock.UnscaledDeltaTime;
            yield return Wait.NextFrame;
        }
        onClick.Invoke();
        t = 0f;
        while (t < timeZoomIn)
        {
            Transform.LocalScale = Vector3.Lerp(scaleZoom, Vector3.One, t / timeZoomIn);
            t += Runtime.Clock.UnscaledDeltaTime;
            yield return Wait.NextFrame;
        }
        running = false;
    }
}
