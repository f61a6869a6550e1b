namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>See-through surfaces draw from the farthest to the nearest, so nearer ones blend over farther ones.</summary>
internal sealed class FarToNear : IComparer<WorldDraw>
{
    public static readonly FarToNear Instance = new();

    public int Compare(WorldDraw a, WorldDraw b) => b.Distance.CompareTo(a.Distance);
}
