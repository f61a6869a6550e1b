namespace SunnysideDays.Engine.Scenes;

/// <summary>The handle of a running asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, Scene scene, IEnumerator<float> steps)
    {
        SceneName = sceneName;
        Scene = scene;
        Steps = steps;
    }

    public string SceneName { get; }

    /// <summary>Share of the scene built so far, from 0 to 1.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene has replaced the old one.</summary>
    public bool IsDone { get; internal set; }

    internal Scene Scene { get; }

    internal IEnumerator<float> Steps { get; }

    internal bool Built { get; set; }
}
