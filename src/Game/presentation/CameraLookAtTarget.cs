using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Presentation;

/// <summary>Keeps its camera turned toward a target once asked to, for the rest of the scene.</summary>
[ExecutionOrder(100)] // after the cut-scene that places the camera, so the frame a view starts already looks at the target
public sealed class CameraLookAtTarget : Component
{
    public static CameraLookAtTarget? Instance { get; private set; }

    public Transform? target;
    public bool isToLook;

    /// <summary>Fires when the scene is created: this becomes the single look-at.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the look-at is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires after every frame's movement, so the camera faces where the target ended up.</summary>
    protected override void LateUpdate()
    {
        if (isToLook && target != null) Transform.LookAt(target.Position);
    }
}
