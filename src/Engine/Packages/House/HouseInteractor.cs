using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>
/// The player's hands in the house: E (or <see cref="Interact"/>) picks up what the view points at
/// within reach, puts down what is held, or presses a light switch.
/// </summary>
public sealed class HouseInteractor : Component
{
    /// <summary>Where the view looks from (the eye camera).</summary>
    public Transform? View { get; set; }

    /// <summary>Where a held thing rides.</summary>
    public Transform? Hand { get; set; }

    public float Reach { get; set; } = 2.2f;
    public Key Key { get; set; } = Key.E;

    public PickableObject? Held { get; private set; }

    /// <summary>Called once per frame: the key.</summary>
    protected internal override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key)) Interact();
    }

    public void Interact()
    {
        if (Held != null)
        {
            var push = View != null ? View.Forward * 1.2f : Vector3.Zero;
            Held.Drop(push);
            Held = null;
            return;
        }
        switch (Aimed())
        {
            case PickableObject pickable:
                pickable.PickUp(Hand!);
                Held = pickable;
                break;
            case LightSwitch light:
                light.Toggle();
                break;
        }
    }

    /// <summary>
    /// What <see cref="Interact"/> would take or press now: the pickable thing or the light switch
    /// the view points at within reach, or nothing (also while something is held).
    /// </summary>
    public Component? Aimed()
    {
        if (Held != null) return null;
        var from = View ?? Transform;
        if (!Runtime.Physics.Raycast(from.Position, from.Forward, out var hit, Reach)) return null;
        var target = hit.Collider.GameObject;
        if (target.GetComponentInParent<PickableObject>() is { IsHeld: false } pickable && Hand != null) return pickable;
        return target.GetComponentInParent<LightSwitch>();
    }
}
