using System.Diagnostics;
using SunnysideDays.Engine.Diagnostics;

namespace SunnysideDays.Engine.Platform;

/// <summary>
/// Keeps an up-to-date answer to "can the machine reach the network?" without ever making the
/// frame wait: every <c>interval</c> seconds a probe runs on a pool thread, and the main thread
/// picks its answer up on its next <see cref="Poll"/>. A probe that has not answered within the
/// timeout counts as no network. Until the first answer the network counts as reachable, so a
/// start-up does not flash the no-connection dialog.
/// </summary>
public sealed class ReachabilityWatcher
{
    private readonly Func<NetworkReachability> _probe;
    private readonly Func<double> _now;
    private readonly GameLog? _log;
    private Task<NetworkReachability>? _running;
    private double _startedAt;
    private double _nextProbeAt;
    private bool _timeoutReported;

    public ReachabilityWatcher(Func<NetworkReachability> probe, double intervalSeconds = 2, double timeoutSeconds = 1.5,
        Func<double>? now = null, GameLog? log = null)
    {
        _probe = probe;
        Interval = intervalSeconds;
        Timeout = timeoutSeconds;
        _now = now ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        _log = log;
    }

    public double Interval { get; }
    public double Timeout { get; }

    /// <summary>The last answer picked up on the main thread.</summary>
    public NetworkReachability Current { get; private set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>True while a probe runs on its pool thread.</summary>
    public bool Probing => _running != null;

    /// <summary>Called on the main thread (once a frame): takes a finished probe's answer and starts the next probe when it is due.</summary>
    public NetworkReachability Poll()
    {
        double now = _now();
        if (_running is { } task)
        {
            if (task.IsCompleted)
            {
                Current = task.Status == TaskStatus.RanToCompletion ? task.Result : NetworkReachability.NotReachable;
                _running = null;
                _timeoutReported = false;
                _nextProbeAt = now + Interval;
            }
            else if (now - _startedAt > Timeout)
            {
                // The stuck probe is left to finish on its own; its answer is no longer wanted.
                Current = NetworkReachability.NotReachable;
                _running = null;
                _nextProbeAt = now + Interval;
                if (!_timeoutReported) _log?.Info($"The network check did not answer within {Timeout:0.#} s.");
                _timeoutReported = true;
            }
        }
        if (_running == null && now >= _nextProbeAt)
        {
            _startedAt = now;
            _running = Task.Run(_probe);
        }
        return Current;
    }
}
