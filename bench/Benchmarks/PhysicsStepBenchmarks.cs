/*
 * Measures a physics frame in a scene of still box colliders, eight rigid bodies and one character
 * controller, for each pairing of broad phase on or off and few or many solids. Setup builds the
 * street and runs it for a while; Frame then moves the walker and steps the host, so positions
 * carry over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Benchmarks;

/// <summary>
/// One frame of a street: a few hundred still solids (posts, kerbs, walls), a handful of falling
/// crates and a walker moving down it, with the grid of still colliders and without it.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private HeadlessHost _host = null!;
    private CharacterController _walker = null!;
    private int _frame;

    [Params(false, true)]
    public bool BroadPhase;

    [Params(40, 400)]
    public int Solids;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { FrameLength = 0.02f };
        _host.Runtime.Scenes.Register("Street", scene =>
        {
            var floor = scene.CreateObject("Road");
            floor.Transform.Position = new Vector3(0, -0.5f, 150);
            floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 320) });
            for (int i = 0; i < Solids; i++)
            {
                var post = scene.CreateObject($"Post {i}");
                // Posts alternate sides and always span 300 m, so more solids means denser: 7.5 m
                // apart for 40, 0.75 m for 400.
                post.Transform.Position = new Vector3(i % 2 == 0 ? -6 : 6, 1, i * (300f / Solids));
                post.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 2, 0.4f) });
            }
            for (int i = 0; i < 8; i++)
            {
                var crate = scene.CreateObject($"Crate {i}");
                // Even crates start straight above a post, odd ones over open road: crate 1 is at
                // x 6, z 30, where the post stands at x -6.
                crate.Transform.Position = new Vector3(-6 + (i % 2) * 12, 4, i * 30f);
                crate.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.6f, 0.6f) });
                crate.AddComponent(new Rigidbody());
            }
            var walker = scene.CreateObject("Walker");
            _walker = walker.AddComponent(new CharacterController());
        });
        _host.Runtime.Scenes.LoadSceneNow("Street");
        _host.Runtime.Physics.UseBroadPhase = BroadPhase;
        _host.Frames(60);
    }

    [Benchmark]
    public void Frame()
    {
        _frame++;
        _walker.Move(new Vector3(MathF.Sin(_frame * 0.05f) * 0.05f, -0.04f, 0.08f));
        // Going back to the start keeps the walker on the road, which ends at z 310.
        if (_walker.Transform.Position.Z > 290) _walker.Transform.Position = Vector3.Zero;
        _host.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
