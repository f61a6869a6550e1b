using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Economy;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The main menu's buttons: the ways to the level selection and the garage, the three outside
/// pages, and in test builds the developer panel that wipes the saved state, gifts coins and opens
/// every level.
/// </summary>
public sealed class MainMenuButtonHandler : Component
{
    /// <summary>Levels the developer panel opens when the level selection has never counted them.</summary>
    public const int DefaultTotalLevels = 10;

    public const int CoinsGift = 1000000;

    public void startLevelSelection()
    {
        SceneNavigator.MoveTo(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);
        Click();
    }

    public void startGarage()
    {
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GARAGE_SCENE_NAME);
        Click();
    }

    public void rateUsButtonPressed()
    {
        Click();
        Runtime.Device.OpenUrl(GameSettings.getRateUsUrl());
    }

    public void moreAppsButtonPressed()
    {
        Runtime.Device.OpenUrl(GameSettings.getMoreGamesUrl());
        Click();
    }

    public void privacyPolicyButtonPressed()
    {
        Runtime.Device.OpenUrl(GameSettings.getPrivacyPolicyUrl());
        Click();
    }

    /// <summary>Fires every frame during the immediate-mode pass: the developer panel of test builds.</summary>
    protected override void OnGUI(ImmediateGui gui)
    {
        if (!GameSettings.getIsTestBuild()) return;
        if (gui.Button("Delete Pref"))
        {
            Runtime.Prefs.DeleteAll();
            Runtime.Log.Info("Pref Deleted");
        }
        if (gui.Button("Coins Gift"))
            CoinManager.Instance?.AddCoins(CoinsGift);
        if (gui.Button("Unlock Levels"))
            Runtime.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, Runtime.Prefs.GetInt(PrefsConstants.TOTAL_LEVELS, DefaultTotalLevels));
    }

    private static void Click() => SoundManager.Instance?.playButtonClickSound();
}
