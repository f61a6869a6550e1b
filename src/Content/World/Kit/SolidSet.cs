namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// The boxes the player cannot walk through, gathered by the builders beside the geometry they
/// stand for, so a sofa and its collider never drift apart. <see cref="Build"/> turns them into
/// one "Colliders" object with a child per box and no renderers.
/// </summary>
internal sealed class SolidSet
{
    private readonly List<(string Name, Vector3 Min, Vector3 Max, bool Trigger)> _boxes = new();

    /// <summary>A solid between two opposite corners.</summary>
    public void Add(string name, Vector3 a, Vector3 b, bool trigger = false) => _boxes.Add((name, Vector3.Min(a, b), Vector3.Max(a, b), trigger));

    /// <summary>A solid round a piece of furniture given in its own frame, widened to stay square with the house.</summary>
    public void Add(string name, Placement piece, Vector3 localMin, Vector3 localMax)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? localMin.X : localMax.X, (i & 2) == 0 ? localMin.Y : localMax.Y,
                (i & 4) == 0 ? localMin.Z : localMax.Z);
            var world = piece.Point(corner);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        _boxes.Add((name, min, max, false));
    }

    public GameObject Build(GameObject parent)
    {
        var root = parent.Scene.CreateObject("Colliders", parent);
        foreach (var (name, min, max, trigger) in _boxes)
        {
            var go = parent.Scene.CreateObject("Collider " + name, root);
            go.Transform.LocalPosition = (min + max) * 0.5f;
            go.AddComponent(new BoxCollider { Size = max - min, IsTrigger = trigger });
        }
        return root;
    }
}
