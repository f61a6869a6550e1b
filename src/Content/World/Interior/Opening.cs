namespace SunnysideDays.Content.World.Interior;

/// <summary>A hole in a wall between two points along it and two heights: a window, a doorway, the front door.</summary>
internal readonly record struct Opening(float From, float To, float Bottom, float Top)
{
    public static Opening Centred(float centre, float width, float bottom, float top) =>
        new(centre - width / 2, centre + width / 2, bottom, top);

    public float Centre => (From + To) / 2;
    public float Width => To - From;
    public bool ReachesFloor => Bottom <= 0.001f;
}
