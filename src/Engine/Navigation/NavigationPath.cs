using System.Numerics;

namespace SunnysideDays.Engine.Navigation;

/// <summary>
/// A walkable route as the corners a walker turns at, from its start to its end. A route that
/// cannot be found has no corners. Reused between queries so a refresh allocates nothing.
/// </summary>
public sealed class NavigationPath
{
    public List<Vector3> Corners { get; } = new();

    /// <summary>Whether the last query found a way all the way to the target.</summary>
    public bool Complete { get; internal set; }

    public void Clear()
    {
        Corners.Clear();
        Complete = false;
    }

    /// <summary>The length along the corners.</summary>
    public float Length
    {
        get
        {
            float sum = 0;
            for (int i = 1; i < Corners.Count; i++) sum += Vector3.Distance(Corners[i - 1], Corners[i]);
            return sum;
        }
    }
}
