using SunnysideDays.Engine;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>A play loop that counts the frames it runs, for the game time a headless run covered.</summary>
internal sealed class CountingLoop : IPlayLoop
{
    private readonly IPlayLoop _inner;

    public CountingLoop(IPlayLoop inner) => _inner = inner;

    public long Frames { get; private set; }

    public GameRuntime Runtime => _inner.Runtime;

    public float FrameLength => _inner.FrameLength;

    public void Frame()
    {
        _inner.Frame();
        Frames++;
    }
}
