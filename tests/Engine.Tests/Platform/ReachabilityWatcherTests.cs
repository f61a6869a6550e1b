/*
 * Tests a network check that runs on a thread of its own while the caller only polls. Each watcher
 * test passes in a probe delegate and a hand-moved clock, so interval and timeout are crossed by
 * setting a number, while real waits serve only to let the probe's thread get on. The last test
 * uses the real desktop probe instead.
 */
using SunnysideDays.Engine.Platform;
using Xunit;

namespace SunnysideDays.Engine.Tests.Platform;

/// <summary>The network check runs off the main thread and its answer is picked up on the main thread's next poll, within a timeout.</summary>
public sealed class ReachabilityWatcherTests
{
    private sealed class Clock
    {
        /// <summary>
        /// In seconds, read by the watcher through the `now` delegate; it stands still unless a
        /// test moves it.
        /// </summary>
        public double Now;
    }

    [Fact]
    public void A_probe_runs_on_another_thread_and_its_answer_comes_with_a_later_poll()
    {
        var clock = new Clock();
        int mainThread = Environment.CurrentManagedThreadId;
        int probeThread = mainThread;
        // Holds the probe open, so the first poll cannot already have its answer.
        using var release = new ManualResetEventSlim(false);
        var watcher = new ReachabilityWatcher(() =>
        {
            probeThread = Environment.CurrentManagedThreadId;
            release.Wait(TimeSpan.FromSeconds(5));
            return NetworkReachability.NotReachable;
        }, intervalSeconds: 2, timeoutSeconds: 1.5, now: () => clock.Now);

        // Before any answer the network counts as there; the first poll starts the probe and returns at once.
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, watcher.Poll());
        Assert.True(watcher.Probing);
        release.Set();
        Assert.True(SpinWait.SpinUntil(() => probeThread != mainThread, 2000));
        // The probe sets probeThread before it waits and returns, so the changed id does not prove
        // the answer has arrived. This pause gives it time to.
        SpinWait.SpinUntil(() => false, 50);

        clock.Now = 0.1;
        Assert.Equal(NetworkReachability.NotReachable, watcher.Poll());
        Assert.NotEqual(mainThread, probeThread);
        Assert.False(watcher.Probing);

        // The next probe waits for the interval.
        clock.Now = 1.0;
        watcher.Poll();
        Assert.False(watcher.Probing);
        // Past the 2 s interval whether counted from the start at 0 or the answer at 0.1.
        clock.Now = 2.2;
        watcher.Poll();
        Assert.True(watcher.Probing);
    }

    [Fact]
    public void A_probe_that_does_not_answer_within_the_timeout_counts_as_no_network()
    {
        var clock = new Clock();
        using var never = new ManualResetEventSlim(false);
        var watcher = new ReachabilityWatcher(() =>
        {
            never.Wait(TimeSpan.FromSeconds(10));
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }, intervalSeconds: 2, timeoutSeconds: 1.5, now: () => clock.Now);
        watcher.Poll();
        clock.Now = 1.4;
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, watcher.Poll());
        // Just over the 1.5 s timeout, with the probe still blocked: the verdict comes from the
        // clock alone.
        clock.Now = 1.6;
        Assert.Equal(NetworkReachability.NotReachable, watcher.Poll());
        // Lets the blocked probe thread finish rather than sit out its 10 s.
        never.Set();
    }

    [Fact]
    public void A_probe_that_throws_counts_as_no_network()
    {
        var clock = new Clock();
        var watcher = new ReachabilityWatcher(() => throw new InvalidOperationException("no"), now: () => clock.Now);
        watcher.Poll();
        Assert.True(SpinWait.SpinUntil(() => { clock.Now += 0.01; return watcher.Poll() == NetworkReachability.NotReachable; }, 2000));
    }

    [Fact]
    public void The_desktop_reads_its_network_state_quickly_through_the_watcher()
    {
        var services = new DesktopDeviceServices(new SunnysideDays.Engine.Diagnostics.GameLog());
        var first = services.InternetReachability; // never waits for the probe
        Assert.True(Enum.IsDefined(first));
        Assert.True(SpinWait.SpinUntil(() => DesktopNetworkProbe.Probe() is var r && Enum.IsDefined(r), 3000));
    }
}
