/*
 * Lets play scripts step a headless host by passing each call straight on to it.
 */
using SunnysideDays.Engine;
using SunnysideDays.Engine.Hosting;

namespace SunnysideDays.Game.Play;

/// <summary>The headless host as a play loop.</summary>
public sealed class HeadlessLoop : IPlayLoop
{
    private readonly HeadlessHost _host;

    public HeadlessLoop(HeadlessHost host) => _host = host;

    public GameRuntime Runtime => _host.Runtime;

    /// <summary>
    /// GamePlayer divides seconds by this to count frames, so it must be above zero.
    /// </summary>
    public float FrameLength => _host.FrameLength;

    public void Frame() => _host.Frame();
}
