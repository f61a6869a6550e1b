namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>A channel of the painted pictures that counters measure and gauges show.</summary>
public enum PaintChannel
{
    Red,
    Green,
    Blue,
    Alpha,

    /// <summary>What is left of a full share once the alpha is taken: for dirt that is wiped away.</summary>
    InverseAlpha,
}
