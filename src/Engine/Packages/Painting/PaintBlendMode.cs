namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>What a brush does to the pixels under it.</summary>
public enum PaintBlendMode
{
    /// <summary>Lays its colour over them (by its opacity and the pressure).</summary>
    Color,

    /// <summary>Takes their alpha away (dirt wiped off).</summary>
    Erase,
}
