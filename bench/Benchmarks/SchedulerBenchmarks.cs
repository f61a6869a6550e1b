/*
 * Measures how the host's frame copes with a large backlog of timed work on a single component.
 * Setup gives the Owner equal numbers of delayed calls and sequences, all waiting an hour or more.
 * Both benchmarks step that same host, so ScheduleAndFire carries the backlog too and its figure
 * includes a whole frame.
 */
using BenchmarkDotNet.Attributes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Timing;

namespace SunnysideDays.Benchmarks;

/// <summary>A frame with 10,000 pending delayed calls and 10,000 waiting timed sequences.</summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    private HeadlessHost _host = null!;
    private Owner _owner = null!;

    private sealed class Owner : Component
    {
        public int Calls;

        public void Tick() => Calls++;

        public IEnumerator<Wait> Waiting()
        {
            // The loop starts a new wait whenever one ends, so the sequence never completes and
            // the backlog keeps its size.
            while (true)
                yield return Wait.ForSeconds(3600f);
        }

        public IEnumerator<Wait> EveryFrame()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    [Params(10_000)]
    public int Pending;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("Bench", scene => scene.CreateObject("Owner").AddComponent<Owner>());
        _host.Runtime.Scenes.LoadSceneNow("Bench");
        _owner = _host.Runtime.FindObjectOfType<Owner>()!;
        for (int i = 0; i < Pending; i++)
        {
            // Due times are staggered by a second, from 3600 up to 13,599 for 10,000 calls.
            _owner.Invoke(nameof(Owner.Tick), 3600f + i);
            _owner.StartSequence(_owner.Waiting());
        }
        _host.Frames(2);
    }

    /// <summary>Nothing falls due: the cost of carrying the pending work through a frame.</summary>
    [Benchmark]
    public void FrameWithPendingWork() => _host.Frame();

    /// <summary>Scheduling and firing one delayed call.</summary>
    [Benchmark]
    public void ScheduleAndFire()
    {
        _owner.Invoke(nameof(Owner.Tick), 0f);
        _host.Frame();
    }
}
