using System.Numerics;

namespace SunnysideDays.Engine.Ui;

/// <summary>Measures a line of text in pixels; the window backend measures with the real font.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSizePixels, bool bold);
}
