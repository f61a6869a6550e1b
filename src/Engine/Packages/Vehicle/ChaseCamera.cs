using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.Vehicle;

/// <summary>
/// A camera that follows a car from behind and above, easing after it as it turns, looking a
/// little over its roof; it comes in closer where a wall stands between it and the car.
/// </summary>
public sealed class ChaseCamera : Component
{
    public Transform? Target { get; set; }
    public float Distance { get; set; } = 6.5f;
    public float Height { get; set; } = 2.6f;
    public float LookHeight { get; set; } = 1.1f;

    /// <summary>How quickly it catches up (per second): higher is stiffer.</summary>
    public float Stiffness { get; set; } = 5f;

    /// <summary>Puts the camera straight at its place behind the target, with no easing.</summary>
    public void Snap()
    {
        if (Target == null) return;
        Transform.Position = Wanted(Target);
        Transform.LookAt(Target.Position + new Vector3(0, LookHeight, 0));
    }

    /// <summary>Called when the camera comes on: it starts behind the car rather than flying in from where it was.</summary>
    protected internal override void OnEnable() => Snap();

    /// <summary>Called after every per-frame call: follows the target's movement of this frame.</summary>
    protected internal override void LateUpdate()
    {
        if (Target == null) return;
        float dt = Runtime.Clock.UnscaledDeltaTime;
        float t = 1f - MathF.Exp(-Stiffness * dt);
        Transform.Position = Vector3.Lerp(Transform.Position, Wanted(Target), t);
        Transform.LookAt(Target.Position + new Vector3(0, LookHeight, 0));
    }

    private Vector3 Wanted(Transform target)
    {
        var back = -target.Forward;
        back.Y = 0;
        back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : -Vector3.UnitZ;
        var pivot = target.Position + new Vector3(0, LookHeight, 0);
        var wanted = target.Position + back * Distance + new Vector3(0, Height, 0);
        var toWanted = wanted - pivot;
        float length = toWanted.Length();
        if (length > 1e-4f && Runtime.Physics.Raycast(pivot, toWanted / length, out var hit, length) && !IsUnder(hit.Collider.GameObject, target.GameObject))
            wanted = pivot + toWanted / length * MathF.Max(hit.Distance - 0.3f, 0.5f);
        return wanted;
    }

    private static bool IsUnder(GameObject go, GameObject root)
    {
        for (var o = go; o != null; o = o.Parent)
            if (ReferenceEquals(o, root)) return true;
        return false;
    }
}
