using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.Engine.Core;

/// <summary>
/// A node of the scene graph: name, tag, layer, an on/off switch, ordered children, a transform and
/// components. The effective switch (<see cref="ActiveInHierarchy"/>) is on when the object and all
/// its parents are on; switch-on and switch-off hooks fire only when it changes.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private GameObject? _parent;
    private bool _activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public GameRuntime Runtime => Scene.Runtime;

    public GameObject? Parent => _parent;

    public IReadOnlyList<GameObject> Children => _children;

    internal List<GameObject> ChildList => _children;

    public int ChildCount => _children.Count;

    public GameObject GetChild(int index) => _children[index];

    public IReadOnlyList<Component> Components => _components;

    // The list itself, so engine loops over it do not box an enumerator every frame.
    internal List<Component> ComponentList => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>On when this object and every parent are on and the object is part of a live scene.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Queued for destruction at the end of this frame.</summary>
    public bool IsDestroying { get; internal set; }

    internal long Order { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Switches the object on or off. The switch and the hooks take effect at once, so the rest of
    /// the frame sees a consistent world.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        Runtime.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null)
            throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        _components.Add(component);
        Runtime.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
            if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Components of type T on this object and its descendants, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in _children)
            child.CollectComponents(into, includeInactive);
    }

    /// <summary>The direct child with this name; "a/b" walks a path of names down the hierarchy.</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var child in current._children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves the object under a new parent (or to the scene root). With <paramref name="keepWorld"/>
    /// the world position and rotation stay as they were.
    /// </summary>
    public void SetParent(GameObject? parent, bool keepWorld = false)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("An object cannot be its own ancestor.");

        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        if (_parent != null) _parent._children.Remove(this);
        else Scene.RootList.Remove(this);

        _parent = parent;
        if (parent != null)
        {
            if (parent.Scene != Scene) Scene.MoveTree(this, parent.Scene);
            parent._children.Add(this);
        }
        else
        {
            Scene.RootList.Add(this);
        }
        Transform.MarkDirty();
        if (keepWorld)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        Runtime.Lifecycle.RefreshActivation(this);
    }

    public int SiblingIndex => _parent != null ? _parent._children.IndexOf(this) : Scene.RootList.IndexOf(this);

    public void SetAsLastSibling()
    {
        var list = _parent != null ? _parent._children : Scene.RootList;
        list.Remove(this);
        list.Add(this);
    }

    internal void SetParentInternal(GameObject parent)
    {
        _parent = parent;
        parent._children.Add(this);
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);

    internal void DetachFromParent()
    {
        if (_parent != null) _parent._children.Remove(this);
        else Scene.RootList.Remove(this);
        _parent = null;
    }

    public override string ToString() => Name;
}
