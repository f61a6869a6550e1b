using SunnysideDays.Tests.Support;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Storage;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;

namespace SunnysideDays.Game.Tests.Menus;

/// <summary>
/// The real game headless, opened in one scene and run for a first frame, with every clip started
/// and every address opened recorded, and the few looks at the screen the menu tests need.
/// </summary>
public sealed class MenuGame : IDisposable
{
    public const string Click = "Sounds/Click";

    public MenuGame(string sceneName, Action<GameHost>? beforeOpening = null, IPreferenceStore? prefs = null)
    {
        Game = new GameHost(prefs);
        GameController.levelCompleteStatus = LevelCompleteStatus.Successful;
        Runtime.Audio.ClipStarted += clip => Started.Add(clip.Name);
        beforeOpening?.Invoke(Game);
        Game.Open(sceneName);
        Game.Host.Frame();
    }

    public GameHost Game { get; }
    public GameRuntime Runtime => Game.Host.Runtime;
    public List<string> Started { get; } = new();
    public IReadOnlyList<string> OpenedUrls => Game.Host.Device.OpenedUrls;
    public string SceneName => Game.SceneName;

    public int Clicks => Started.Count(c => c == Click);

    public int Int(string key, int missing = int.MinValue) => Game.Prefs.GetInt(key, missing);

    /// <summary>The named object if it is in the live scenes and switched on with all its parents.</summary>
    public bool Shows(string name) => Game.Find(name) is { ActiveInHierarchy: true, IsDestroyed: false };

    public GameObject Get(string name) => Game.Find(name) ?? throw new InvalidOperationException($"No '{name}' in {SceneName}.");

    public Button Button(string name) => Get(name).GetComponent<Button>()!;

    public void ClickButton(string name) => Game.ClickButton(name);

    public void PressBack() => Game.Host.PressKey(Key.Escape);

    /// <summary>Frames until the loading scene has brought up <paramref name="sceneName"/> and it has run a frame.</summary>
    public bool ReachScene(string sceneName, double maxSeconds = 10)
    {
        if (!Game.RunUntilScene(sceneName, maxSeconds)) return false;
        Game.Host.Frame();
        return true;
    }

    public void Dispose() => Game.Dispose();
}
