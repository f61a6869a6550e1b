using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Scenes;

/// <summary>A named set of root objects. Objects of a scene that is not yet live stay dormant.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public string Name { get; }

    public GameRuntime Runtime { get; }

    /// <summary>True once the scene is loaded and its objects run.</summary>
    public bool IsLive { get; internal set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    internal List<GameObject> RootList => _roots;

    /// <summary>Ambient light, sky and fog for this scene's cameras.</summary>
    public RenderSettings RenderSettings { get; } = new();

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var go = new GameObject(parent?.Scene ?? this, name) { Order = Runtime.Lifecycle.NextOrder() };
        Runtime.Lifecycle.OnObjectCreated();
        if (parent != null) { go.SetParentInternal(parent); }
        else go.Scene.RootList.Add(go);
        Runtime.Lifecycle.RefreshActivation(go);
        return go;
    }

    /// <summary>Depth-first walk over every object of the scene, in hierarchy order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            yield return go;
            for (int i = go.ChildCount - 1; i >= 0; i--) stack.Push(go.GetChild(i));
        }
    }

    internal void MoveTree(GameObject go, Scene target)
    {
        go.Scene = target;
        foreach (var child in go.Children)
            MoveTree(child, target);
    }

    public override string ToString() => Name;
}
