using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Raylib.Ui;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>Draws one complete picture of the game into the current target: the world, then the interface over it.</summary>
internal sealed class FramePainter : IDisposable
{
    private readonly WorldRenderer _world;
    private readonly InterfaceRenderer _interface;

    public FramePainter(WorldRenderer world, InterfaceRenderer ui)
    {
        _world = world;
        _interface = ui;
    }

    public void Dispose() => _interface.Dispose();

    public int MeshesDrawn => _world.LastDrawCount;

    public int TrianglesDrawn => _world.LastTriangleCount;

    /// <param name="scale">Target pixels per laid-out pixel: 1 on screen, k for a k-times screenshot.</param>
    public void Paint(GameRuntime runtime, int width, int height, float scale)
    {
        _world.Draw(runtime, width, height, scale);
        _interface.Draw(runtime.Ui, scale, width, height);
    }
}
