namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>
/// Where one frame's time went, in milliseconds: the game's update (input and the runtime's step),
/// building the draw calls, and the whole frame from one start to the next (which includes the
/// buffer swap and any wait for vsync or the frame cap), with the meshes and triangles the world
/// pass sent to the GPU.
/// </summary>
public readonly record struct FrameTiming(double UpdateMs, double DrawMs, double FrameMs, int MeshesDrawn, int TrianglesDrawn = 0);
