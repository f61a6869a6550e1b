using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Physics;

namespace Trevolk.Utilities;

/// <summary>
/// Turns a body with one of the listed tags entering this trigger area into level events, half a
/// second later; by default the relay then removes itself.
/// </summary>
public sealed class TriggerHandler : Component
{
    public const float EnterDelay = 0.5f;

    public string[] comparingTag = [];
    public bool destroyOnTrigger = true;
    public bool isToEnableObjects;
    public bool isToDisableObjects;
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];
    public EventHook TriggerEnterEvent = new();
    public EventHook TriggerExitEvent = new();

    /// <summary>Fires when a body enters the area: every matching tag schedules the enter actions.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        foreach (var tag in comparingTag)
            if (other.GameObject.CompareTag(tag))
                Invoke(nameof(callFunction), EnterDelay);
    }

    /// <summary>Fires when a body leaves the area.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        foreach (var tag in comparingTag)
            if (other.GameObject.CompareTag(tag))
                TriggerExitEvent.Invoke();
    }

    public void callFunction()
    {
        TriggerEnterEvent.Invoke();
        if (isToEnableObjects)
            foreach (var go in objectsToEnable) go?.SetActive(true);
        if (isToDisableObjects)
            foreach (var go in objectsToDisable) go?.SetActive(false);
        if (destroyOnTrigger) Runtime.Destroy(GameObject);
    }
}
