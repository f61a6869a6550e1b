using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Play;

/// <summary>
/// A scripted player's eyes and hands: finds what is on screen by name, clicks widgets where they
/// are laid out, presses keys and waits, one frame of the loop at a time. What the script cannot
/// do (a button that is not there, a screen that never comes) throws <see cref="PlayFailed"/>.
/// </summary>
public sealed class GamePlayer
{
    public GamePlayer(IPlayLoop loop) => Loop = loop;

    public IPlayLoop Loop { get; }

    public GameRuntime Runtime => Loop.Runtime;

    public InputState Input => Runtime.Input;

    public string SceneName => Runtime.Scenes.ActiveSceneName;

    public GameObject? Find(string name)
    {
        foreach (var go in Runtime.Scenes.AllLiveObjects())
            if (go.Name == name) return go;
        return null;
    }

    public GameObject Require(string name) => Find(name) ?? throw new PlayFailed($"Nothing called '{name}' in {SceneName}.");

    public bool Active(string name) => Find(name) is { ActiveInHierarchy: true };

    /// <summary>Fires as the game is started, before its first scene is built (a recording starts here).</summary>
    public event Action<string>? Starting;

    /// <summary>Starts the game afresh in <paramref name="scene"/>, as the engine opens its first scene.</summary>
    public void StartGame(string scene)
    {
        Starting?.Invoke(scene);
        Runtime.Scenes.LoadSceneNow(scene);
    }

    public void Frame() => Loop.Frame();

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Loop.Frame();
    }

    /// <summary>Runs frames for this many real seconds.</summary>
    public void RunSeconds(double seconds) => Frames((int)Math.Ceiling(seconds / Loop.FrameLength - 1e-6));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        double elapsed = 0;
        while (!condition())
        {
            if (elapsed >= maxSeconds) return false;
            Loop.Frame();
            elapsed += Loop.FrameLength;
        }
        return true;
    }

    /// <summary>Waits until the named object is on screen.</summary>
    public void WaitFor(string name, double maxSeconds = 10)
    {
        if (!RunUntil(() => Active(name), maxSeconds)) throw new PlayFailed($"{name} never showed in {SceneName}.");
    }

    /// <summary>Waits for a scene and its first frame, and closes the ad it may open with (a player looks before clicking on).</summary>
    public void WaitForScene(string scene, double maxSeconds = 30)
    {
        if (!RunUntil(() => SceneName == scene, maxSeconds)) throw new PlayFailed($"{scene} never came; still in {SceneName}.");
        Loop.Frame();
        CloseAds();
    }

    /// <summary>Clicks the button of the named object, as a player does with the mouse.</summary>
    public void ClickButton(string name)
    {
        CloseAds();
        var button = Find(name)?.GetComponent<Button>() ?? throw new PlayFailed($"No button '{name}' in {SceneName}.");
        Click(button);
    }

    /// <summary>Clicks the centre of a widget as it is laid out now (after a frame, if it has not been laid out yet).</summary>
    public void Click(Component widget)
    {
        CloseAds();
        if (widget.GameObject.GetComponent<RectTransform>() is { ScreenRect.Width: <= 0 }) Loop.Frame();
        ClickAt(VisiblePoint(widget));
    }

    /// <summary>
    /// Where on the widget a click reaches it: its centre, or if something lies over the centre
    /// (an ad banner at the screen's edge), the first point of it that shows, as a player aims for
    /// the part of a button they can see.
    /// </summary>
    private Vector2 VisiblePoint(Component widget)
    {
        var center = UiSystem.CenterOf(widget);
        if (widget.GameObject.GetComponent<RectTransform>() is not { } rt) return center;
        var rect = rt.ScreenRect;
        if (Reaches(widget.GameObject, center)) return center;
        for (int i = 1; i < 8; i++)
        for (int j = 1; j < 8; j++)
        {
            var point = new Vector2(rect.X + rect.Width * i / 8f, rect.Y + rect.Height * j / 8f);
            if (Reaches(widget.GameObject, point)) return point;
        }
        return center;
    }

    private bool Reaches(GameObject target, Vector2 point)
    {
        for (var go = Runtime.Ui.RaycastGraphic(point)?.GameObject; go != null; go = go.Parent)
            if (go == target) return true;
        return false;
    }

    // The full-screen ads a player did not ask for (an interstitial between screens).
    private static readonly string[] Ads = ["Interstitial Ad"];

    /// <summary>Closes a full-screen ad that covers the screen, with its close button, as a player does before going on.</summary>
    public void CloseAds()
    {
        foreach (var name in Ads)
        {
            for (int tries = 0; tries < 3 && Find(name) is { ActiveInHierarchy: true } ad; tries++)
            {
                var close = ad.GetComponentsInChildren<Button>().FirstOrDefault(b => b.GameObject.Name == "Close Button");
                if (close == null) return;
                if (close.GameObject.GetComponent<RectTransform>() is { ScreenRect.Width: <= 0 }) Loop.Frame();
                ClickAt(UiSystem.CenterOf(close));
                Frames(2);
            }
        }
    }

    /// <summary>Moves the pointer to a screen point, presses and releases there (three frames).</summary>
    public void ClickAt(Vector2 point)
    {
        Input.SetMousePosition(point);
        Loop.Frame();
        Input.SetMouseButton(MouseButton.Left, true);
        Loop.Frame();
        Input.SetMouseButton(MouseButton.Left, false);
        Loop.Frame();
    }

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Input.SetKey(key, true);
        Loop.Frame();
        Input.SetKey(key, false);
        Loop.Frame();
    }
}
