using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Game.Tests.Support;

/// <summary>
/// A headless world for the trigger and contact relays: areas and walls placed like a level's,
/// and bodies that a test moves into and out of them, as the player walks or an object is carried.
/// Frames are 1/64 s; physics steps every 0.02 s of game time.
/// </summary>
public sealed class RelayStage : IDisposable
{
    public RelayStage()
    {
        Host = new HeadlessHost { FrameLength = LevelStage.Frame64 };
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public double Time => Runtime.Clock.Time;

    public List<string> Errors => Host.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    /// <summary>"what at time" lines written by the tests' hooks, in the order they ran.</summary>
    public List<(string What, double At)> Journal { get; } = new();

    public void Note(string what) => Journal.Add((what, Time));

    public GameObject Create(string name, Vector3 position)
    {
        var go = Runtime.Scenes.ActiveScene.CreateObject(name);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A 2 m trigger box at the origin, or a solid one.</summary>
    public GameObject Area(string name = "Area", bool trigger = true)
    {
        var go = Create(name, Vector3.Zero);
        go.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = trigger });
        return go;
    }

    /// <summary>A half-metre box on a kinematic body, well away from the area.</summary>
    public GameObject Carried(string name, string tag = "Player", float x = -5)
    {
        var go = Create(name, new Vector3(x, 0, 0));
        go.Tag = tag;
        go.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f) });
        go.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return go;
    }

    /// <summary>A walking character, feet below the area's floor level so its capsule crosses the box.</summary>
    public GameObject Walker(string name, string tag = "Player", float x = -5)
    {
        var go = Create(name, new Vector3(x, -0.9f, 0));
        go.Tag = tag;
        go.AddComponent(new CharacterController { Radius = 0.3f, Height = 1.8f });
        return go;
    }

    /// <summary>Puts a body inside the area (x = 0) or outside it; a walker walks there instead.</summary>
    public void MoveTo(GameObject body, float x)
    {
        if (body.GetComponent<CharacterController>() is { } walker)
        {
            var to = new Vector3(x, body.Transform.Position.Y, 0);
            walker.Move(to - body.Transform.Position);
        }
        else
        {
            body.Transform.Position = new Vector3(x, 0, 0);
        }
    }

    /// <summary>Runs frames until the world has made one more physics step, which reports what changed.</summary>
    public void Step()
    {
        long target = Runtime.Physics.StepCount + 1;
        while (Runtime.Physics.StepCount < target) Host.Frame();
    }

    public void Frame() => Host.Frame();

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
