using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;

namespace Trevolk;

/// <summary>
/// The exit dialog's two buttons. In the main menu Yes quits the game; anywhere else it goes home
/// through the loading scene. No closes the dialog and lets the scene go on at the pace it had.
/// </summary>
public sealed class ExitDialogButtonHandler : Component
{
    public enum ExitDialogScene
    {
        MainMenu = 0,
        OtherScene = 1,
    }

    public const string ExitQuestion = "Are You Sure You Want To Exit?";
    public const string HomeQuestion = "Are You Sure You Want To Move To Main Menu?";

    public Text? mainText;
    public ExitDialogScene exitDialogScene;

    /// <summary>
    /// The time scale in force when the dialog opened, set by the back handler. Without it a No over
    /// the pause screen would set the running pace and the level would run behind the pause screen.
    /// </summary>
    public float? timeScaleWhenOpened;

    /// <summary>Fires on the dialog's first frame: the question for the scene it was opened in.</summary>
    protected override void Start()
    {
        if (mainText != null)
            mainText.Value = exitDialogScene == ExitDialogScene.MainMenu ? ExitQuestion : HomeQuestion;
    }

    public void ExitYesPressed()
    {
        SoundManager.Instance?.playButtonClickSound();
        if (exitDialogScene == ExitDialogScene.OtherScene)
        {
            // A level left from its pause screen has the sound off; home must not stay silent.
            SceneNavigator.LeavePaused(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
            return;
        }
        Runtime.Log.Info("Quitting Application");
        Runtime.Quit();
    }

    public void ExitNoPressed()
    {
        Runtime.Clock.TimeScale = timeScaleWhenOpened ?? GameSettings.getResumedTimeScale();
        Runtime.Destroy(GameObject);
        SoundManager.Instance?.playButtonClickSound();
        if (GameBackHandler.Instance != null) GameBackHandler.Instance.isDialogOpen = false;
    }
}
