using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Physics;

/// <summary>
/// Makes its object a moving body: the colliders on it and under it move together. A simulated
/// body falls, is pushed out of whatever it runs into and loses the speed it had into it; it does
/// not turn. A kinematic body is moved by code only, pushes nothing by itself and stays put when
/// hit, yet still reports triggers and contacts. A body on an object with a
/// <see cref="CharacterController"/> is moved by the controller and never simulated.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;

    /// <summary>Metres per second in world space; physics changes it only while the body is simulated.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Kilograms; only the share between two simulated bodies that meet matters.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 1e-4f ? value : 1e-4f;
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic { get; set; }

    /// <summary>Share of the speed lost per second of travel, as air would.</summary>
    public float Drag { get; set; }

    /// <summary>How much sliding speed a contact takes away, per unit of speed it stopped into the surface.</summary>
    public float Friction { get; set; } = 0.5f;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Puts the body at a place at once (how code moves a kinematic body).</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    /// <summary>A force in newtons, applied over the next physics step.</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>A change of momentum applied at once.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / _mass;

    // ----- bookkeeping kept by the physics world -----

    internal Vector3 PendingForce;
    internal readonly List<Collider> Colliders = new();
    internal bool DrivenByController;
    internal bool HasSolids;
    internal float Thickness;
    internal bool Registered;

    internal bool IsSimulated => !IsKinematic && !DrivenByController;

    /// <summary>Fires when the body starts running: physics starts moving it.</summary>
    protected internal override void OnEnable() => Runtime.Physics.Register(this);

    /// <summary>Fires when the body stops running: its colliders become static from the next physics step.</summary>
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);
}
