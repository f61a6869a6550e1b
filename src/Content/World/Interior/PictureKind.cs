namespace SunnysideDays.Content.World.Interior;

/// <summary>What a picture on the wall shows.</summary>
internal enum PictureKind
{
    Landscape,
    Sailboat,
    Flowers,
    Blocks,
    /// <summary>A child's crayon drawing of the house, on plain paper without a frame.</summary>
    Drawing,
}
