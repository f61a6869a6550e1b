using EngineColor = SunnysideDays.Engine.Mathematics.Color;

namespace SunnysideDays.Engine.Raylib.Text;

/// <summary>A glyph of laid-out text: which glyph, where on its line, and its rich-text colour if it has one.</summary>
internal struct PlacedGlyph
{
    public int Glyph;
    public int Codepoint;
    public float X;
    public float Advance;
    public int Line;
    public bool HasColor;
    public EngineColor Color;
}
