using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Watches a run frame by frame, as the day's autoplay, soak and replays need it: every error line
/// of the log, the store's promises ("UnlockedLevelsCount" never above "TotalLevels", the coin
/// balance never below zero), and where the player last stood in a level.
/// </summary>
public sealed class PlayWatch : IDisposable
{
    // Enough to see what went wrong; a fault repeated every frame would otherwise fill the report.
    private const int MostFaults = 20;

    // The level controller's own default for a "TotalLevels" the selection screen has not written yet.
    private const int TotalLevelsUnwritten = 9;

    private readonly GameRuntime _runtime;
    private readonly HashSet<string> _broken = new();

    public PlayWatch(GameRuntime runtime)
    {
        _runtime = runtime;
        runtime.Log.LineWritten += OnLine;
    }

    /// <summary>What went wrong, each with the frame it was seen in.</summary>
    public List<string> Faults { get; } = new();

    /// <summary>Where the controllable player stood in the last frame a level or the free mode ran; null before any.</summary>
    public Vector3? PlayerPosition { get; private set; }

    /// <summary>Frames watched.</summary>
    public long Frames { get; private set; }

    /// <summary>Checks the game after a frame.</summary>
    public void AfterFrame()
    {
        Frames++;
        if (GameController.Instance is { player: { } player }) PlayerPosition = player.Transform.Position;
        var prefs = _runtime.Prefs;
        int unlocked = prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
        int total = prefs.GetInt(PrefsConstants.TOTAL_LEVELS, TotalLevelsUnwritten);
        if (unlocked > total) Broken("unlocked", $"\"UnlockedLevelsCount\" is {unlocked}, above \"TotalLevels\" {total}");
        int coins = prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
        if (coins < 0) Broken("coins", $"\"TotalCoins\" is {coins}, below zero");
    }

    // A broken promise is reported the first time it is seen, not in every later frame.
    private void Broken(string what, string message)
    {
        if (_broken.Add(what)) Add(message);
    }

    private void OnLine(LogLine line)
    {
        if (line.Level == LogLevel.Error) Add($"error line in {_runtime.Scenes.ActiveSceneName}: {line.Message}");
    }

    private void Add(string fault)
    {
        if (Faults.Count < MostFaults) Faults.Add($"frame {_runtime.FrameCount}: {fault}");
        else if (Faults.Count == MostFaults) Faults.Add("... and more");
    }

    public void Dispose() => _runtime.Log.LineWritten -= OnLine;
}

/// <summary>A play loop whose every frame is watched.</summary>
public sealed class WatchedLoop : IPlayLoop
{
    private readonly IPlayLoop _inner;

    public WatchedLoop(IPlayLoop inner, PlayWatch watch)
    {
        _inner = inner;
        Watch = watch;
    }

    public PlayWatch Watch { get; }

    public GameRuntime Runtime => _inner.Runtime;

    public float FrameLength => _inner.FrameLength;

    public void Frame()
    {
        _inner.Frame();
        Watch.AfterFrame();
    }
}
