using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform while the object is on and the renderer enabled.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material Material { get; set; } = new();
}
