using SunnysideDays.Engine.Core;

namespace SunnysideDays.Engine.Scenes;

/// <summary>
/// Scenes registered by name with their builders. Loading replaces the active scene at the end of
/// the frame (single mode); objects marked to survive live in a scene of their own.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, SceneBuilder> _builders = new();
    private string? _pendingName;
    private SceneLoadOperation? _async;
    private readonly List<GameObject> _survivorsOfNextScene = new();

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad") { IsLive = true };
        ActiveScene = new Scene(runtime, "") { IsLive = true };
    }

    public Scene ActiveScene { get; private set; }

    public string ActiveSceneName => ActiveScene.Name;

    /// <summary>The scene that holds the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Fires after a new scene became live, with its name.</summary>
    public event Action<Scene>? SceneLoaded;

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    public void Register(string name, SceneBuilder builder) => _builders[name] = builder;

    public void Register(string name, Action<Scene> builder) =>
        _builders[name] = scene => { builder(scene); return []; };

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the active scene by <paramref name="name"/> at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckKnown(name)) return;
        _pendingName = name;
        _async = null;
    }

    /// <summary>Starts building <paramref name="name"/> over the coming frames; it replaces the active scene once built.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!CheckKnown(name)) return null;
        var scene = new Scene(_runtime, name);
        _async = new SceneLoadOperation(name, scene, _builders[name](scene).GetEnumerator());
        return _async;
    }

    /// <summary>Loads a scene immediately (used by hosts to open the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        if (!CheckKnown(name)) return;
        var scene = new Scene(_runtime, name);
        var steps = _builders[name](scene).GetEnumerator();
        while (steps.MoveNext()) { }
        Swap(scene);
    }

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == Persistent) return;
        if (!root.Scene.IsLive)
        {
            // Marked by a scene still being built: it wakes with that scene, then moves over.
            if (!_survivorsOfNextScene.Contains(root)) _survivorsOfNextScene.Add(root);
            return;
        }
        root.Scene.RootList.Remove(root);
        root.Scene.MoveTree(root, Persistent);
        Persistent.RootList.Add(root);
    }

    /// <summary>Objects of the live scenes (the active one, then the survivors), depth first.</summary>
    public IEnumerable<GameObject> AllLiveObjects()
    {
        foreach (var go in ActiveScene.AllObjects()) yield return go;
        foreach (var go in Persistent.AllObjects()) yield return go;
    }

    /// <summary>End-of-frame point: one chunk of a running asynchronous load, then any pending swap.</summary>
    internal void EndOfFrame()
    {
        if (_pendingName != null)
        {
            var name = _pendingName;
            _pendingName = null;
            LoadSceneNow(name);
            return;
        }
        if (_async is { } op && !op.Built)
        {
            if (op.Steps.MoveNext())
            {
                op.Progress = Math.Clamp(op.Steps.Current, op.Progress, 0.99f);
            }
            else
            {
                op.Built = true;
                op.Progress = 1f;
                _async = null;
                Swap(op.Scene);
                op.IsDone = true;
            }
        }
    }

    /// <summary>Destroys the live scenes' objects, survivors too, when the runtime shuts down.</summary>
    internal void UnloadAll()
    {
        foreach (var scene in new[] { ActiveScene, Persistent })
        {
            foreach (var root in scene.Roots.ToArray())
                _runtime.Lifecycle.DestroyNow(root);
        }
        ActiveScene.IsLive = false;
    }

    private void Swap(Scene next)
    {
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray())
            _runtime.Lifecycle.DestroyNow(root);
        old.IsLive = false;
        ActiveScene = next;
        next.IsLive = true;
        _runtime.Lifecycle.ActivateScene(next);
        foreach (var survivor in _survivorsOfNextScene)
            if (survivor.Scene == next && !survivor.IsDestroyed) DontDestroyOnLoad(survivor);
        _survivorsOfNextScene.Clear();
        SceneLoaded?.Invoke(next);
    }

    private bool CheckKnown(string name)
    {
        if (_builders.ContainsKey(name)) return true;
        _runtime.Log.Error($"Scene '{name}' is not registered.");
        return false;
    }
}
