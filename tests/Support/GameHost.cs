using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Tests.Support;

/// <summary>
/// The real game, headless: the shipped assets, every scene registered, an in-memory store. The
/// ad network's one-time consent question counts as answered, as it is after a player's first
/// start; the tests of the ads ask it themselves.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(IPreferenceStore? prefs = null, string? assetsFolder = null)
    {
        Prefs = prefs ?? new InMemoryPreferenceStore();
        if (!Prefs.HasKey(AdMediationSdk.ConsentKey)) Prefs.SetInt(AdMediationSdk.ConsentKey, 1);
        Host = new HeadlessHost(Prefs, assetsFolder: assetsFolder ?? ResourceStore.DefaultFolder);
        GameScenes.RegisterAll(Host.Runtime.Scenes);
    }

    public HeadlessHost Host { get; }
    public IPreferenceStore Prefs { get; }
    public string SceneName => Host.Runtime.Scenes.ActiveSceneName;

    /// <summary>Opens a scene the way the engine opens the first scene of a run.</summary>
    public GameHost Open(string sceneName)
    {
        Host.Runtime.Scenes.LoadSceneNow(sceneName);
        return this;
    }

    public GameObject? Find(string name)
    {
        foreach (var go in Host.Runtime.Scenes.AllLiveObjects())
            if (go.Name == name) return go;
        return null;
    }

    /// <summary>Clicks the button of the named object, as a player would with the mouse.</summary>
    public void ClickButton(string name)
    {
        var button = Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{name}' in {SceneName}.");
        if (button.GameObject.GetComponent<RectTransform>()!.ScreenRect.Width <= 0)
            Host.Frame(); // not laid out yet: the scene has not run a frame
        Host.Click(button);
    }

    public bool RunUntilScene(string name, double maxSeconds = 30) => Host.RunUntil(() => SceneName == name, maxSeconds);

    public void Dispose() => Host.Dispose();
}
