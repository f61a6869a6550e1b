using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>A key lying about: touching it (its trigger area) unlocks every door of its name, and the key is gone.</summary>
public sealed class DoorKey : Component
{
    public string KeyName { get; set; } = "";
    public string TakerTag { get; set; } = "Player";
    public AudioSource? Sound { get; set; }

    /// <summary>Fires after the physics step in which a body entered the key's area.</summary>
    protected internal override void OnTriggerEnter(Collider other)
    {
        bool tagged = false;
        for (var o = other.GameObject; o != null && !tagged; o = o.Parent) tagged = o.CompareTag(TakerTag);
        if (!tagged) return;
        foreach (var door in Runtime.FindObjectsOfType<HouseDoor>(true))
            if (door.KeyName == KeyName) door.Unlock();
        Sound?.Play();
        Runtime.Destroy(GameObject);
    }
}
