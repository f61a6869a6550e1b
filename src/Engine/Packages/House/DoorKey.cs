using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>A key lying about: touching it (its trigger area) unlocks every door of its name, and the key is gone; its sound plays out where it lay.</summary>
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
        // The sound plays out where the key lay, after the key is gone.
        if (Sound?.Clip is { } clip)
        {
            var voice = GameObject.Scene.CreateObject($"{Name} Taken");
            voice.Transform.Position = Transform.Position;
            voice.AddComponent(new AudioSource { Clip = clip, Volume = Sound.Volume, PlayOnAwake = true });
            Runtime.Destroy(voice, clip.Length + 0.1f);
        }
        Runtime.Destroy(GameObject);
    }
}
