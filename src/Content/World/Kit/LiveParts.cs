using SunnysideDays.Engine.Packages.House;

namespace SunnysideDays.Content.World.Kit;

/// <summary>What kits and layouts give a copy that works in play: its sound, and what makes a piece loose.</summary>
internal static class LiveParts
{
    /// <summary>The sound a live copy makes (a door, a switch, a key) as a source on its object; none for an empty name.</summary>
    public static AudioSource? Sound(GameObject on, string clip) =>
        clip.Length > 0 ? on.AddComponent(new AudioSource { Clip = on.Scene.Runtime.Resources.Require<AudioClip>(clip, "Sound") }) : null;

    /// <summary>
    /// Makes a baked piece loose (see <see cref="LooseInfo"/>): a box round what it draws for the hands
    /// to find and for it to land on, a body that rests where it stands until it is picked up or hit,
    /// and the house kit's pickable and breakable parts with their sounds.
    /// </summary>
    public static void Loose(GameObject piece, LooseInfo loose, StyleSheet? sheet, Action<string> problem)
    {
        if (!loose.Pickable && !loose.Fragile) { problem("a loose thing must be pickable, fragile or both"); return; }
        if (loose.Shards is < 1 or > 64) { problem($"shards {loose.Shards} is outside 1 to 64"); return; }
        if (!float.IsFinite(loose.BreakSpeed) || loose.BreakSpeed <= 0) { problem($"break speed {loose.BreakSpeed} must be above 0"); return; }
        var bounds = piece.GetComponent<MeshRenderer>()?.Mesh?.Bounds;
        if (bounds is not { } box) { problem("a loose thing must draw something of its own"); return; }
        var resources = piece.Scene.Runtime.Resources;

        piece.AddComponent(new BoxCollider { Size = Vector3.Max(box.Size, new Vector3(0.02f)), Center = box.Center });
        // It stays where it stands until the hands take it or something knocks into it.
        piece.AddComponent(new Rigidbody { IsKinematic = true, Mass = 0.4f });
        if (loose.Pickable)
        {
            var pickable = piece.AddComponent(new PickableObject());
            foreach (var name in loose.DropSounds) pickable.DropSounds.Add(resources.Require<AudioClip>(name, "Sound"));
        }
        if (loose.Fragile)
        {
            Color shards = Color.White;
            if (loose.ShardColor.Length > 0)
            {
                if (sheet?.Color(loose.ShardColor) is { } named) shards = named;
                else problem($"no colour '{loose.ShardColor}' for its shards");
            }
            piece.AddComponent(new BreakableObject
            {
                BreakSpeed = loose.BreakSpeed, Shards = loose.Shards, ShardColor = shards,
                BreakSound = loose.BreakSound.Length > 0 ? resources.Require<AudioClip>(loose.BreakSound, "Sound") : null,
            });
        }
    }
}
