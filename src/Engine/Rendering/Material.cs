using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>Surface of a mesh: a tint over the vertex colours, an optional picture and a glow.</summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }

    /// <summary>Light the surface gives off itself (screens, lamps); added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Unlit surfaces ignore the scene's lights (sky, signs).</summary>
    public bool Unlit { get; set; }

    public Material() { }

    public Material(Color color) => Color = color;

    public Material Clone() => (Material)MemberwiseClone();
}
