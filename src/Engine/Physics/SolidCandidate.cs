namespace SunnysideDays.Engine.Physics;

/// <summary>A solid collider near a moving character, with its shape taken once for the whole move.</summary>
internal struct SolidCandidate
{
    public Collider Collider;
    public WorldShape Shape;
}
