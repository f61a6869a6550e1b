using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Scenes;

/// <summary>
/// A stored scene object that copies are created from. Our scenes are built by code, so the
/// template keeps the recipe that builds the object with its components and wiring; every
/// creation builds a fresh, independent copy at the root of the scene it is given.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<Scene, GameObject> _build;

    public ObjectTemplate(string name, Func<Scene, GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public GameObject Instantiate(Scene scene) => _build(scene);

    public override string ToString() => Name;
}
