using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Presentation;

/// <summary>Switches between the cut-scene camera with a chosen cut-scene and the play camera.</summary>
public sealed class CameraPositionController : Component
{
    public static CameraPositionController? Instance { get; private set; }

    public GameObject? objectiveCam;
    public GameObject? thirdPersonCamera;
    public CameraTransformsWithType[] transformsWithTypes = [];

    /// <summary>Fires when the scene is created: this becomes the single camera controller.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the controller is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void setCameraPosition(int index)
    {
        transformsWithTypes[index].camTransform?.GameObject.SetActive(true);
        objectiveCam?.SetActive(true);
        thirdPersonCamera?.SetActive(false);
    }

    public void setCameraPosition(int index, bool isToLookAt)
    {
        setCameraPosition(index);
        if (isToLookAt && CameraLookAtTarget.Instance is { } look) look.isToLook = true;
    }

    public void setCameraPositionWithLookAt(int index) => setCameraPosition(index, true);

    public void turnOffAnimCamera()
    {
        objectiveCam?.SetActive(false);
        thirdPersonCamera?.SetActive(true);
    }
}
