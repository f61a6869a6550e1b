using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The result scene: the completed or failed screen of the last level with its sound, a count
/// towards the rating request, and the ways on: the next level, the same level again, or home.
/// </summary>
public sealed class GameCompleteButtonHandler : Component
{
    /// <summary>The last level's index when the level selection has never counted the levels.</summary>
    public const int DefaultTotalLevels = 10;

    public int totalLevels;
    public GameObject? levelCompleteScreen;
    public GameObject? levelFailedScreen;

    /// <summary>Shows the coins the completed level paid ("+1000 coins").</summary>
    public SunnysideDays.Engine.Ui.Text? coinsPaidText;

    /// <summary>What holds that text; hidden when the level paid nothing.</summary>
    public GameObject? coinsPaidPanel;

    /// <summary>What the completed screen says after any level but the day's last (its heading and line).</summary>
    public GameObject? levelDoneWords;

    /// <summary>What it says instead when the day's last level was completed: the day is done.</summary>
    public GameObject? dayDoneWords;

    /// <summary>Draws the level that follows the last one; tests seed it.</summary>
    internal Random? Picker { get; set; }

    /// <summary>Fires when the result scene is created: the index of the last level is read once.</summary>
    protected override void Awake() =>
        totalLevels = Runtime.Prefs.GetInt(PrefsConstants.TOTAL_LEVELS, DefaultTotalLevels);

    /// <summary>Fires on the result scene's first frame: the screen and sound of the outcome.</summary>
    protected override void Start()
    {
        if (GameController.levelCompleteStatus == LevelCompleteStatus.Successful)
        {
            levelCompleteScreen?.SetActive(true);
            levelDoneWords?.SetActive(!GameController.DayIsDone);
            dayDoneWords?.SetActive(GameController.DayIsDone);
            ShowCoinsPaid(GameController.LastLevelReward);
            RateUsDialog.Instance?.addRateUsCount();
            SoundManager.Instance?.PlayClip(GameSettings.getSuccessfulEventSound());
        }
        else
        {
            levelFailedScreen?.SetActive(true);
            RateUsDialog.Instance?.subtractRateUsCount();
            SoundManager.Instance?.PlayClip(GameSettings.getUnSuccessfulEventSound());
        }
    }

    private void ShowCoinsPaid(int coins)
    {
        coinsPaidPanel?.SetActive(coins > 0);
        if (coinsPaidText != null) coinsPaidText.Value = "+" + coins.ToString(CultureInfo.InvariantCulture) + " coins";
    }

    public void NextLevelBtnClicked()
    {
        Click();
        int next = Runtime.Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0) + 1;
        Runtime.Log.Info("Total levels : " + totalLevels.ToString(CultureInfo.InvariantCulture));
        if (next > totalLevels) next = NextAfterTheLast(totalLevels, Picker ?? Runtime.Random);
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, next);
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
        Runtime.Clock.TimeScale = GameSettings.getResumedTimeScale();
    }

    /// <summary>
    /// After the last level, any level but the last, drawn evenly. A game of one level has nothing
    /// else to offer, so it plays that level again.
    /// </summary>
    public static int NextAfterTheLast(int lastLevel, Random picker) => lastLevel > 0 ? picker.Next(0, lastLevel) : 0;

    public void RestartBtnClicked()
    {
        Click();
        SceneNavigator.LeavePaused(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
    }

    public void BackToHomeBtnClicked()
    {
        Click();
        SceneNavigator.LeavePaused(Runtime, PrefsConstants.MAIN_MENU_SCENE_NAME);
    }

    private static void Click() => SoundManager.Instance?.playButtonClickSound();
}
