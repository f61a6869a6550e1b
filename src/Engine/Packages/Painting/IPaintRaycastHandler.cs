using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>A component of a painter's object that wants the painter's raw ray hits (a stamp, a hit marker), beside the brushes' strokes.</summary>
public interface IPaintRaycastHandler
{
    void HandleRaycastHit(bool preview, int priority, int seed, RaycastHit hit, float pressure);
}
