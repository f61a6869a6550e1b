using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The panels of the level selection: the choice between the story and the free mode, the level
/// panel, the notice that the free mode is still locked, and the ways on to play, home or the garage.
/// </summary>
public sealed class SelectionScreensManager : Component
{
    public static SelectionScreensManager? Instance { get; private set; }

    public int levelToUnlockForFreeMode = 5;
    public GameObject? noticeScreen;
    public GameObject? levelSelectionPanel;
    public GameObject? gameModePanel;

    /// <summary>Fires when the level selection is created: this becomes the single screens manager.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the manager is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: every visit starts from the first level in story mode.</summary>
    protected override void Start()
    {
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
        Runtime.Prefs.SetInt(PrefsConstants.FREE_MODE, 0);
    }

    public void startGamePlay()
    {
        Click();
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
    }

    /// <summary>Whether the player's progress has opened free mode.</summary>
    public bool FreeModeOpen => Runtime.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0) >= levelToUnlockForFreeMode;

    public void startFreeMode()
    {
        Click();
        if (!FreeModeOpen)
        {
            noticeScreen?.SetActive(true);
            return;
        }
        Runtime.Prefs.SetInt(PrefsConstants.FREE_MODE, 1);
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
    }

    public void NoticeOkButton()
    {
        Click();
        noticeScreen?.SetActive(false);
    }

    public void showLevelSelectionPanel()
    {
        Click();
        gameModePanel?.SetActive(false);
        levelSelectionPanel?.SetActive(true);
    }

    public void showGameModePanel()
    {
        Click();
        gameModePanel?.SetActive(true);
        levelSelectionPanel?.SetActive(false);
    }

    public void backToMainMenu()
    {
        SceneNavigator.MoveTo(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
        Click();
    }

    public void backToGarage()
    {
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GARAGE_SCENE_NAME);
        Click();
    }

    private static void Click() => SoundManager.Instance?.playButtonClickSound();
}
