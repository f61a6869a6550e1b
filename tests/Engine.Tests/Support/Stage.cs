using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.Engine.Tests.Support;

/// <summary>
/// A headless runtime with one shared journal: objects made in the running scene start at once,
/// scenes registered here load the way the game loads them.
/// </summary>
public sealed class Stage : IDisposable
{
    public Stage(float screenWidth = 1920, float screenHeight = 1080, string? assetsFolder = null)
    {
        Host = new HeadlessHost(screenWidth: screenWidth, screenHeight: screenHeight, assetsFolder: assetsFolder);
    }

    public HeadlessHost Host { get; }

    public GameRuntime Runtime => Host.Runtime;

    public Journal Journal { get; } = new();

    /// <summary>The number of the frame that ran last (0 before the first).</summary>
    public long Frame => Runtime.FrameCount;

    /// <summary>An object in the running scene: it and whatever is added to it start at once.</summary>
    public GameObject Create(string name, GameObject? parent = null) => Runtime.Scenes.ActiveScene.CreateObject(name, parent);

    public Probe AddProbe(GameObject go, string label) => go.AddComponent(new Probe(label, Journal));

    /// <summary>An object with a probe of the same name, in the running scene.</summary>
    public Probe CreateProbe(string label, GameObject? parent = null) => AddProbe(Create(label, parent), label);

    public void Register(string sceneName, Action<Scene> build) => Runtime.Scenes.Register(sceneName, build);

    public void Register(string sceneName, SceneBuilder build) => Runtime.Scenes.Register(sceneName, build);

    /// <summary>Opens a scene the way a host opens the first scene of a run.</summary>
    public void Open(string sceneName) => Runtime.Scenes.LoadSceneNow(sceneName);

    public List<string> Errors => Host.Log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    public void RunFrames(int count) => Host.Frames(count);

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public void Dispose() => Host.Dispose();
}
