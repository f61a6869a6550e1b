using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Timing;

namespace Trevolk.Utilities;

/// <summary>
/// Fires once when a body with the tag touches or enters this object, can destroy either side
/// after a delay, and can re-arm itself after a delay. The contact and trigger paths are independent.
/// </summary>
public sealed class CollisionAndTriggerHandler : Component
{
    public string comparingTag = "";

    public bool isCollisionToBeCalled;
    public bool isScriptedObjectDestroyAfterCollision;
    public float scriptedObjectDestroyAfterColliderTime;
    public bool isCollidedObjectDestroyAfterCollision;
    public float collidedObjectDestroyAfterColliderTime;
    public bool isResetAfterCollision;
    public float resetAfterCollisionTime;
    public EventHook collisionCallBack = new();

    public bool isTriggerToBeCalled;
    public bool isScriptedObjectDestroyAfterTrigger;
    public float scriptedObjectDestroyAfterTriggerTime;
    public bool isTriggeredObjectDestroyAfterTrigger;
    public float triggeredObjectDestroyAfterTriggerTime;
    public bool isResetAfterTrigger;
    public float resetAfterTriggerTime;
    public EventHook triggerCallBack = new();

    /// <summary>Fires when a body enters this object's trigger area.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!isTriggerToBeCalled || !other.GameObject.CompareTag(comparingTag)) return;
        Runtime.Log.Info("Trigger Called");
        isTriggerToBeCalled = false;
        triggerCallBack.Invoke();
        if (isTriggeredObjectDestroyAfterTrigger) Runtime.Destroy(other.GameObject, triggeredObjectDestroyAfterTriggerTime);
        if (isScriptedObjectDestroyAfterTrigger) Runtime.Destroy(GameObject, scriptedObjectDestroyAfterTriggerTime);
        if (isResetAfterTrigger) StartSequence(Rearm(resetAfterTriggerTime, trigger: true));
    }

    /// <summary>Fires when a body touches this object.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isCollisionToBeCalled || !collision.GameObject.CompareTag(comparingTag)) return;
        Runtime.Log.Info("Collision called");
        isCollisionToBeCalled = false;
        collisionCallBack.Invoke();
        if (isCollidedObjectDestroyAfterCollision) Runtime.Destroy(collision.GameObject, collidedObjectDestroyAfterColliderTime);
        if (isScriptedObjectDestroyAfterCollision) Runtime.Destroy(GameObject, scriptedObjectDestroyAfterColliderTime);
        if (isResetAfterCollision) StartSequence(Rearm(resetAfterCollisionTime, trigger: false));
    }

    private IEnumerator<Wait> Rearm(float delay, bool trigger)
    {
        yield return Wait.ForSeconds(delay);
        if (trigger) isTriggerToBeCalled = true;
        else isCollisionToBeCalled = true;
    }
}
