using SunnysideDays.Engine;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>
/// The real window as a play loop: the script's frames step the game without drawing, at the
/// headless host's frame length, so the harness gets to each moment it measures quickly and the
/// same way every run.
/// </summary>
internal sealed class WindowLoop : IPlayLoop
{
    private readonly RaylibHost _host;

    public WindowLoop(RaylibHost host) => _host = host;

    public GameRuntime Runtime => _host.Runtime;

    public float FrameLength => 1f / 60f;

    public void Frame() => _host.StepUndrawn(FrameLength);
}
