/*
 * Measures the cost of stepping a host whose scene holds many objects, each with one component
 * that overrides Update and one that doesn't. Setup builds the scene, and OneFrame then steps that
 * same host on each call.
 */
using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;

namespace SunnysideDays.Benchmarks;

/// <summary>One frame over 10,000 components that each take a per-frame call.</summary>
[MemoryDiagnoser]
public class FrameDispatchBenchmarks
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Component
    {
        public float Angle;

        protected internal override void Update() => Angle += Runtime.Clock.DeltaTime;
    }

    private sealed class Idle : Component;

    [Params(10_000)]
    public int Components;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("Bench", scene =>
        {
            // With 10,000 this makes 20,000 components, of which only the Spinner half has an
            // Update to run.
            for (int i = 0; i < Components; i++)
            {
                var go = scene.CreateObject("Object");
                go.AddComponent<Spinner>();
                go.AddComponent<Idle>(); // components without per-frame calls cost nothing per frame
            }
        });
        _host.Runtime.Scenes.LoadSceneNow("Bench");
        // These frames run before measuring, which keeps them out of the timings.
        _host.Frames(2);
    }

    [Benchmark]
    public void OneFrame() => _host.Frame();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
