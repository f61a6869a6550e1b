using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Rendering;

namespace Trevolk.Utilities;

/// <summary>
/// The test build's own keys: F1 shows and hides the on-screen log, F2 takes the flying
/// screenshot camera up from wherever the game's camera stands, and puts it away again.
/// </summary>
public sealed class DeveloperKeys : Component
{
    public GameObject? logPanel;
    public ScreenShotScript? screenShotCamera;

    /// <summary>Fires every frame: the two developer keys.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.F1) && logPanel != null) logPanel.SetActive(!logPanel.ActiveSelf);
        if (input.GetKeyDown(Key.F2)) toggleFlyingCamera();
    }

    public void toggleFlyingCamera()
    {
        if (screenShotCamera?.GetComponent<Camera>() is not { } camera) return;
        bool flying = !screenShotCamera.AllowMovement;
        if (flying && Runtime.ActiveCamera() is { } current && current != camera)
        {
            camera.Transform.SetPositionAndRotation(current.Transform.Position, current.Transform.Rotation);
            camera.FieldOfView = current.FieldOfView;
            screenShotCamera.rotationY = -camera.Transform.LocalEulerAngles.X;
            if (screenShotCamera.rotationY < -180f) screenShotCamera.rotationY += 360f;
        }
        screenShotCamera.AllowMovement = flying;
        screenShotCamera.LockCurser = flying;
        camera.Enabled = flying;
        Runtime.Log.Info(flying ? "Flying camera on" : "Flying camera off");
    }
}
