using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.World;

/// <summary>
/// The way to go, drawn as a line on the ground from this object along the walkable route to the
/// target; the route is worked out about once a second, the line drawn from it every frame.
/// </summary>
public sealed class PathDefiner : Component
{
    public Transform? target;
    public NavigationPath path = new();
    public LineRenderer? lineRenderer;
    public float elapsed;

    /// <summary>First frame: an empty route and the line on this object.</summary>
    protected override void Start()
    {
        path = new NavigationPath();
        lineRenderer = GetComponent<LineRenderer>();
    }

    /// <summary>Called once per frame.</summary>
    protected override void Update()
    {
        elapsed += Runtime.Clock.DeltaTime;
        if (elapsed > 1f)
        {
            elapsed -= 1f;
            if (target != null) NavigationSurface.CalculatePath(Runtime, Transform.Position, target.Position, path);
        }
        lineRenderer?.SetPositions(path.Corners);
    }
}
