using System.Numerics;

namespace SunnysideDays.Engine.Ui;

/// <summary>Average-width estimate for headless runs, close to a sans font's proportions.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSizePixels, bool bold) =>
        new(text.Length * fontSizePixels * (bold ? 0.6f : 0.55f), fontSizePixels * 1.2f);
}
