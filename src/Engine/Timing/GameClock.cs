namespace SunnysideDays.Engine.Timing;

/// <summary>
/// Game time: real frame time (capped), scaled frame time and the physics step. Game time advances
/// by the real frame time times <see cref="TimeScale"/>; physics steps are 0.02 s of game time, so a
/// scale of 0.01 gives one step per two real seconds and a scale of 0 none.
/// </summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;

    /// <summary>Longest real frame that counts: a stall (window dragged, debugger) is not a leap in time.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>
    /// Most physics steps one frame runs: the longest frame at normal speed needs 17. Beyond that
    /// (a huge time scale) game time still moves on, but the physics drops what it cannot catch up,
    /// rather than stepping for ever inside one frame.
    /// </summary>
    public const int MaximumStepsPerFrame = 20;

    private float _timeScale = 1f;
    private double _fixedAccumulator;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of the current frame (the physics step while physics runs).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : _deltaTime;

    /// <summary>Real seconds of the current frame, capped at <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the start of the run.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the start of the run (sum of capped frame times).</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    private float _deltaTime;

    /// <summary>Begins a frame of <paramref name="realSeconds"/> and returns how many physics steps it holds.</summary>
    internal int BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        UnscaledDeltaTime = Math.Min(realSeconds, MaximumDeltaTime);
        _deltaTime = UnscaledDeltaTime * _timeScale;
        Time += _deltaTime;
        RealTime += UnscaledDeltaTime;
        FrameCount++;
        _fixedAccumulator += _deltaTime;
        double due = Math.Floor(_fixedAccumulator / FixedStep + 1e-9);
        if (due > MaximumStepsPerFrame)
        {
            // Owed steps are dropped, not carried: carried, they would make every later frame run late too.
            _fixedAccumulator = 0;
            return MaximumStepsPerFrame;
        }
        int steps = (int)due;
        _fixedAccumulator -= steps * (double)FixedStep;
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
        return steps;
    }
}
