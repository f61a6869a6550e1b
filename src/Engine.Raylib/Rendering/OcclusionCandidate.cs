namespace SunnysideDays.Engine.Raylib.Rendering;

/// <summary>A cluster in view, waiting for its occlusion test: whose it is, where it sits in the frame's cluster list, and how near it comes.</summary>
internal struct OcclusionCandidate
{
    public int Draw;
    public int Slot;

    /// <summary>Depth along the view of the nearest point of the cluster's bounding sphere.</summary>
    public float Nearest;

    /// <summary>About how many cells of the occlusion buffer the cluster spans (see <see cref="OcclusionBuffer.CellsAcross"/>).</summary>
    public float Size;

    /// <summary>The object is drawn opaque all over, so the cluster's large triangles hide what is behind them.</summary>
    public bool Hides;

    /// <summary>One delegate made once, so sorting allocates nothing.</summary>
    public static readonly Comparison<OcclusionCandidate> NearestFirst = (a, b) =>
    {
        int byDepth = a.Nearest.CompareTo(b.Nearest);
        return byDepth != 0 ? byDepth : a.Slot.CompareTo(b.Slot);
    };
}
