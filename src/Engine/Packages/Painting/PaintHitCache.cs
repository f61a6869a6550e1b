using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Physics;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// The brushes of one painter's object, gathered once and kept: a painter that hits every frame
/// does not search its object for them each time. <see cref="Clear"/> gathers them again.
/// </summary>
public sealed class PaintHitCache
{
    private readonly List<PaintBrush> _brushes = new();
    private readonly List<IPaintRaycastHandler> _raycastHandlers = new();
    private bool _gathered;

    public IReadOnlyList<PaintBrush> Brushes(GameObject painter)
    {
        if (!_gathered)
        {
            _brushes.Clear();
            _brushes.AddRange(painter.GetComponentsInChildren<PaintBrush>());
            _raycastHandlers.Clear();
            _raycastHandlers.AddRange(painter.GetComponentsInChildren<IPaintRaycastHandler>());
            _gathered = true;
        }
        return _brushes;
    }

    public void Clear() => _gathered = false;

    /// <summary>Hands a ray hit to every raycast handler of the painter's object (priority and seed as the painter gives them).</summary>
    public void InvokeRaycast(GameObject painter, bool preview, int priority, int seed, RaycastHit hit, float pressure)
    {
        Brushes(painter);
        foreach (var handler in _raycastHandlers)
            if (handler is not Component { IsActiveAndEnabled: false })
                handler.HandleRaycastHit(preview, priority, seed, hit, pressure);
    }
}
