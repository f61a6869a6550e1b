using System.Numerics;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>
/// Something fragile (a vase, a plate): hit hard enough — its own speed into what it met, or what
/// hit it — it shatters into shards that fly apart and fall, plays its sound, and is gone.
/// </summary>
public sealed class BreakableObject : Component
{
    private Vector3 _lastVelocity;

    /// <summary>Metres a second of impact that break it.</summary>
    public float BreakSpeed { get; set; } = 3f;

    public int Shards { get; set; } = 8;
    public Color ShardColor { get; set; } = Color.White;
    public float ShardSize { get; set; } = 0.06f;
    public AudioClip? BreakSound { get; set; }

    /// <summary>Seconds the shards lie about before they go.</summary>
    public float ShardLife { get; set; } = 6f;

    public bool IsBroken { get; private set; }

    /// <summary>Called every physics step: remembers the speed it had before the step's contacts.</summary>
    protected internal override void FixedUpdate()
    {
        if (GetComponent<Rigidbody>() is { } body) _lastVelocity = body.Velocity;
    }

    /// <summary>Fires after the physics step in which something touched it.</summary>
    protected internal override void OnCollisionEnter(Collision collision)
    {
        var other = collision.Rigidbody?.Velocity ?? Vector3.Zero;
        float impact = MathF.Abs(Vector3.Dot(_lastVelocity - other, collision.Normal));
        if (impact >= BreakSpeed) Break();
    }

    public void Break()
    {
        if (IsBroken) return;
        IsBroken = true;
        var scene = GameObject.Scene;
        var centre = Transform.Position;
        var rng = new Random(StableHash(GameObject.Name));
        var shape = Primitives.Cube;
        for (int i = 0; i < Shards; i++)
        {
            var shard = scene.CreateObject($"{Name} Shard {i}");
            var outward = new Vector3((float)rng.NextDouble() - 0.5f, (float)rng.NextDouble() * 0.6f + 0.2f, (float)rng.NextDouble() - 0.5f);
            shard.Transform.Position = centre + outward * 0.15f;
            shard.Transform.EulerAngles = new Vector3(rng.Next(360), rng.Next(360), rng.Next(360));
            shard.Transform.LocalScale = new Vector3(ShardSize * (0.6f + (float)rng.NextDouble()), ShardSize * 0.3f, ShardSize * (0.6f + (float)rng.NextDouble()));
            shard.AddComponent(new MeshRenderer { Mesh = shape, Material = new Material(ShardColor) { Name = "Shard" } });
            shard.AddComponent(new BoxCollider());
            shard.AddComponent(new Rigidbody { Velocity = outward * 3f + _lastVelocity * 0.3f, Mass = 0.05f });
            Runtime.Destroy(shard, ShardLife);
        }
        if (BreakSound != null)
        {
            // The sound stays where the thing was, after the thing is gone.
            var voice = scene.CreateObject($"{Name} Breaking");
            voice.Transform.Position = centre;
            voice.AddComponent(new AudioSource { Clip = BreakSound, PlayOnAwake = true });
            Runtime.Destroy(voice, BreakSound.Length + 0.1f);
        }
        Runtime.Destroy(GameObject);
    }

    // The shards of one object fall alike in every run (a replay breaks it the same way): the
    // runtime's string hash changes from one process to the next, this one does not.
    private static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return (int)hash;
    }
}
