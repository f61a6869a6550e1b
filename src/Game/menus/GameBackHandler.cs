using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using Trevolk.Utilities;

namespace Trevolk;

/// <summary>
/// The back key of a scene: it opens the exit dialog over the scene, slowing the game to the
/// paused time scale, and closes it again. The dialog is created from its template each time and
/// destroyed when it closes.
/// </summary>
public sealed class GameBackHandler : Component
{
    public static GameBackHandler? Instance { get; private set; }

    public ObjectTemplate? exitDialogTemplate;
    public GameObject? exitDialog;
    public bool isDialogOpen;

    /// <summary>Fires when the scene's back handler is created: it becomes the single instance.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires every frame: the back key (or a gamepad's east button) going down opens or closes the dialog.</summary>
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GamepadButton.East)) showBackDialog();
    }

    public void showBackDialog()
    {
        if (isDialogOpen)
        {
            // Closing puts back the pace the scene had, so a pause screen behind the dialog stays paused.
            float before = exitDialog?.GetComponent<ExitDialogButtonHandler>()?.timeScaleWhenOpened ?? GameSettings.getResumedTimeScale();
            Runtime.Destroy(exitDialog);
            exitDialog = null;
            isDialogOpen = false;
            Runtime.Clock.TimeScale = before;
            return;
        }
        if (exitDialogTemplate == null)
        {
            Runtime.Log.Error("Exit Dialog Missing!!!");
            return;
        }
        isDialogOpen = true;
        float timeScale = Runtime.Clock.TimeScale;
        exitDialog = exitDialogTemplate.Instantiate(Runtime.Scenes.ActiveScene);
        if (exitDialog.GetComponent<ExitDialogButtonHandler>() is { } handler)
        {
            handler.exitDialogScene = Runtime.Scenes.ActiveSceneName == GameSettings.getMainMenuSceneName()
                ? ExitDialogButtonHandler.ExitDialogScene.MainMenu
                : ExitDialogButtonHandler.ExitDialogScene.OtherScene;
            handler.timeScaleWhenOpened = timeScale;
        }
        Runtime.Clock.TimeScale = GameSettings.getPausedTimeScale();
    }
}
