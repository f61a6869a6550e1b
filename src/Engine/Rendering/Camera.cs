using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>A perspective camera; of the running cameras, the one with the highest depth draws.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;
    public float Depth { get; set; }

    /// <summary>Background when the scene has no sky colour of its own.</summary>
    public Color? ClearColor { get; set; }

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;
}
