using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Tests.Physics;

/// <summary>Writes every physics notification into the shared journal; tests hang work on it to act from inside a handler.</summary>
public sealed class Recorder(string label, List<string> journal) : Component
{
    public string Label { get; } = label;

    /// <summary>Runs after a notification was written, with the hook's name and the other collider.</summary>
    public Action<string, Collider>? After { get; set; }

    public List<Collision> Contacts { get; } = new();

    private void Write(string hook, Collider other)
    {
        journal.Add($"{Label}.{hook}({other.Name})");
        After?.Invoke(hook, other);
    }

    /// <summary>Fires after the physics step in which a trigger overlap began.</summary>
    protected internal override void OnTriggerEnter(Collider other) => Write("TriggerEnter", other);

    /// <summary>Fires after each later physics step of the overlap.</summary>
    protected internal override void OnTriggerStay(Collider other) => Write("TriggerStay", other);

    /// <summary>Fires after the physics step in which the overlap ended.</summary>
    protected internal override void OnTriggerExit(Collider other) => Write("TriggerExit", other);

    /// <summary>Fires after the physics step in which a contact began.</summary>
    protected internal override void OnCollisionEnter(Collision collision)
    {
        Contacts.Add(collision);
        Write("CollisionEnter", collision.Collider);
    }

    /// <summary>Fires after each later physics step of the contact.</summary>
    protected internal override void OnCollisionStay(Collision collision)
    {
        Contacts.Add(collision);
        Write("CollisionStay", collision.Collider);
    }

    /// <summary>Fires after the physics step in which the contact ended.</summary>
    protected internal override void OnCollisionExit(Collision collision) => Write("CollisionExit", collision.Collider);
}
