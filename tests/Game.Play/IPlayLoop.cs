using SunnysideDays.Engine;

namespace SunnysideDays.Game.Play;

/// <summary>
/// The frames a play script runs: the headless host in the tests, the real window (stepped
/// without drawing) in the frame-time harness. The script writes the runtime's input before each
/// frame; the loop clears the input's edges after it.
/// </summary>
public interface IPlayLoop
{
    GameRuntime Runtime { get; }

    /// <summary>Real seconds each scripted frame lasts.</summary>
    float FrameLength { get; }

    void Frame();
}
