using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Tests.Physics;

/// <summary>
/// A headless runtime with helpers that lay out floors, walls, trigger areas and bodies the way
/// the level builders do, and one journal of the physics notifications every recorder received.
/// </summary>
public sealed class PhysicsWorldFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();

    public GameRuntime Runtime => Host.Runtime;

    public PhysicsWorld World => Runtime.Physics;

    public InputState Input => Host.Input;

    /// <summary>"who.Hook(other)" lines, in the order the notifications arrived.</summary>
    public List<string> Journal { get; } = new();

    public List<string> Errors =>
        Host.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public GameObject Create(string name, Vector3 position, GameObject? parent = null)
    {
        var go = Runtime.Scenes.ActiveScene.CreateObject(name, parent);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A static box whose top face is at height <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top = 0f, string name = "Floor")
    {
        var go = Create(name, new Vector3(0, top - 0.5f, 0));
        return go.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
    }

    public BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false, Vector3? euler = null)
    {
        var go = Create(name, center);
        if (euler is { } e) go.Transform.Rotation = MathUtil.Euler(e);
        return go.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
    }

    public Rigidbody Body(GameObject go, bool kinematic = false, bool gravity = true) =>
        go.AddComponent(new Rigidbody { IsKinematic = kinematic, UseGravity = gravity });

    public Recorder Record(GameObject go, string? label = null) =>
        go.AddComponent(new Recorder(label ?? go.Name, Journal));

    /// <summary>Journal lines of one receiver, without the receiver's name.</summary>
    public List<string> Of(string who) =>
        Journal.Where(l => l.StartsWith(who + ".", StringComparison.Ordinal)).Select(l => l[(who.Length + 1)..]).ToList();

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames until the world has made this many more physics steps.</summary>
    public void Steps(int count)
    {
        long target = World.StepCount + count;
        while (World.StepCount < target) Host.Frame();
    }

    public void Dispose() => Host.Dispose();
}
