using SunnysideDays.Engine;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Play;

namespace SunnysideDays.FrameTime;

/// <summary>
/// The real window as a play loop: the script's frames step the game without drawing, at the
/// headless host's frame length, so the harness gets to each moment it measures quickly and the
/// same way every run. Each new scene is drawn once, as the game draws every frame: that uploads
/// the scene's meshes and lets the renderer forget the scene before, so the memory the harness
/// counts through a level's building is what a player's game holds there.
/// </summary>
internal sealed class WindowLoop : IPlayLoop
{
    private readonly RaylibHost _host;
    private Scene? _drawn;

    public WindowLoop(RaylibHost host) => _host = host;

    public GameRuntime Runtime => _host.Runtime;

    public float FrameLength => 1f / 60f;

    public void Frame()
    {
        _host.StepUndrawn(FrameLength);
        var scene = _host.Runtime.Scenes.ActiveScene;
        if (ReferenceEquals(scene, _drawn)) return;
        _drawn = scene;
        _host.DrawUnstepped();
    }
}
