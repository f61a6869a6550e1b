using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Packages.CutScene;

/// <summary>
/// One pose of a cut-scene camera: where it is at <see cref="Time"/> and where it looks. A key that
/// names a look-at target or point faces it; otherwise it takes <see cref="Rotation"/>.
/// </summary>
public sealed class CutSceneKey
{
    /// <summary>Seconds of scaled game time from the start of the cut-scene.</summary>
    public float Time { get; set; }

    public Vector3 Position { get; set; }

    /// <summary>The camera's rotation at this key when it looks at nothing.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>A scene object to face, followed where it is while the cut-scene plays.</summary>
    public Transform? LookAtTarget { get; set; }

    /// <summary>A fixed world point to face, used when there is no live <see cref="LookAtTarget"/>.</summary>
    public Vector3? LookAtPoint { get; set; }

    /// <summary>Vertical field of view in degrees at this key; with none the previous key's value holds.</summary>
    public float? FieldOfView { get; set; }

    /// <summary>The point this key faces, if it faces one.</summary>
    public bool TryGetLookPoint(out Vector3 point)
    {
        if (LookAtTarget is { GameObject.IsDestroyed: false } target)
        {
            point = target.Position;
            return true;
        }
        point = LookAtPoint.GetValueOrDefault();
        return LookAtPoint.HasValue;
    }
}
