using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.CutScene;
using SunnysideDays.Game.Ui;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// The pause button beside the "Goal" button, the pause screen with resume, restart and home,
/// and the back key of the gameplay scene. The button sits on a canvas drawn below the level's
/// interface, so the objective screen and the end-of-level dialogs cover it: a level cannot be
/// paused while it waits for the objective to be read or for the result scene.
/// </summary>
public static class PauseScreen
{
    public const int ButtonCanvasOrder = -1;
    public const int ScreenCanvasOrder = 20;

    /// <summary>Builds the button and the screen; gives back the button's canvas, for what hides it (none on a second call).</summary>
    public static GameObject? Build(GameplayFrame frame, GameplayRig rig)
    {
        var scene = frame.Canvas.Scene;
        // A second call would stack a second pause button and screen over the first.
        foreach (var root in scene.Roots)
            if (root.GetComponent<GamePlayButtonHandler>() != null) return null;
        if (rig.Managers.GetComponent<SoundManager>() == null) rig.Managers.AddComponent<SoundManager>();
        MenuKit.AddBackHandler(scene);
        var handler = scene.CreateObject("Pause Handler").AddComponent<GamePlayButtonHandler>();

        var buttonCanvas = UiKit.Canvas(scene, "Pause Button Canvas", ButtonCanvasOrder);
        var pause = UiKit.Button(buttonCanvas, "Pause Button", "", handler.PauseBtnClicked)
            .Place(UiKit.TopRight, new Vector2(-36 - 200 - 24, 32), new Vector2(96, 96));
        // Always on screen during play, so it has keys of its own instead of the arrow-key focus.
        pause.Navigable = false;
        pause.GameObject.AddComponent(new KeyShortcut { Key = Key.P, PadButton = GamepadButton.Start });
        // Two bars, the sign every player knows, drawn from panels (the label stays empty).
        UiKit.Panel(pause.GameObject, "Left Bar", Theme.Paper, 5).Place(UiKit.Center, new Vector2(-13, 0), new Vector2(16, 46));
        UiKit.Panel(pause.GameObject, "Right Bar", Theme.Paper, 5).Place(UiKit.Center, new Vector2(13, 0), new Vector2(16, 46));

        var screenCanvas = UiKit.Canvas(scene, "Pause Canvas", ScreenCanvasOrder);
        var (screen, card) = MenuKit.Modal(screenCanvas, "Pause Screen", new Vector2(900, 720), Theme.Accent);
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromTop });
        UiKit.Heading(card.GameObject, "Heading", "Paused", Theme.HeadingSize, top: 50, new Vector2(800, 110));
        UiKit.Line(card.GameObject, "Line", "The day will wait for you.", Theme.BodySize, top: 160, new Vector2(800, 60));
        UiKit.Button(card.GameObject, "Resume Button", "Resume", handler.ResumeBtnClicked, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.TopCenter, new Vector2(0, 260), new Vector2(520, 120)).FocusPriority = 1;
        UiKit.Button(card.GameObject, "Pause Restart Button", "Restart", handler.RestartBtnClicked)
            .Place(UiKit.TopCenter, new Vector2(0, 410), new Vector2(520, 110));
        UiKit.Button(card.GameObject, "Pause Home Button", "Home", handler.BackToHomeBtnClicked, MenuKit.Quiet, MenuKit.QuietDark)
            .Place(UiKit.TopCenter, new Vector2(0, 550), new Vector2(520, 110));
        OptionsPanelHandler? options = null;
        OptionsPanel.ZoomButton(card.GameObject, "Pause Options Button", OptionsPanel.ButtonLabel, () => options?.showOptions(), Theme.Leaf, 30)
            .Place(UiKit.TopRight, new Vector2(-28, 28), new Vector2(190, 72));
        screen.SetActive(false);
        handler.pauseScreen = screen;
        options = OptionsPanel.Build(scene, screenCanvas);
        return buttonCanvas;
    }

    /// <summary>
    /// Keeps the pause button off while one of <paramref name="watched"/> plays: scenes to watch,
    /// not to play (the morning's fly-through before the level starts, the principal catching her
    /// before the level is lost), where a pause would only freeze the camera halfway.
    /// </summary>
    public static void HideWhilePlaying(GameObject buttonCanvas, params CutScenePlayer[] watched)
    {
        var pause = buttonCanvas.Find("Pause Button");
        if (pause == null || watched.Length == 0) return;
        buttonCanvas.AddComponent(new PauseButtonWhilePlaying { Button = pause, Watched = watched });
    }
}

/// <summary>Shows the pause button only while none of the watched cut-scenes plays.</summary>
internal sealed class PauseButtonWhilePlaying : Component
{
    public GameObject Button = null!;
    public CutScenePlayer[] Watched = [];

    /// <summary>Called every frame: the button follows the cut-scenes.</summary>
    protected override void Update()
    {
        bool watching = false;
        foreach (var player in Watched)
            watching |= player.IsPlaying && player.IsActiveAndEnabled;
        if (Button.ActiveSelf == watching) Button.SetActive(!watching);
    }
}
