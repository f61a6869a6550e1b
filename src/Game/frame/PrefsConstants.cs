using System.Globalization;
using Trevolk;

namespace SunnysideDays.Game.Frame;

/// <summary>
/// Names shared by every scene: the preference keys, and the seven scene names copied from the
/// settings the first time this class is used (they never change afterwards).
/// </summary>
public static class PrefsConstants
{
    public const string AFTER_LOADING_SCENE_NAME = "SceneToLoad";
    public const string UNLOCKED_LEVELS_COUNT = "UnlockedLevelsCount";
    public const string TOTAL_LEVELS = "TotalLevels";
    public const string SELECTED_LEVEL = "SelectedLevel";
    public const string SELECTED_LEVEL_INDEX = "SelectedLevelIndex";
    public const string FREE_MODE = "FreeMode";
    public const string SELECTED_VEHICLE = "SelectedVehicle";
    public const string UNLOCKED_VEHICLE = "UnlockedVehicle";
    public const string TOTAL_COINS = "TotalCoins";
    public const string RATE_US_DIALOG_COUNT = "RateUsDialogCount";
    public const string WELCOME_BONUS_CLAIMED = "WelcomeBonusClaimed";
    public const string FIRST_TIME_USE = "FirstTimeUse";
    public const string VEHICLE_COLOR_PREF = "VehicleColorPref";
    public const string SELECTED_KID = "SelectedKid";
    public const string UNLOCKED_TEXTURE = "UnlockedTexture";
    public const string ONCE_ONLINE_SHOPPING = "OnceOnlineShopping";

    public static readonly string MAIN_MENU_SCENE_NAME;
    public static readonly string LOADING_SCENE_NAME;
    public static readonly string START_UP_LOADING_SCENE_NAME;
    public static readonly string GAMEPLAY_SCENE_NAME;
    public static readonly string GAME_COMPLETE_SCENE_NAME;
    public static readonly string LEVEL_SELECTION_SCENE_NAME;
    public static readonly string GARAGE_SCENE_NAME;

    // An explicit static constructor pins the copy to the class's first use.
    static PrefsConstants()
    {
        MAIN_MENU_SCENE_NAME = GameSettings.getMainMenuSceneName();
        LOADING_SCENE_NAME = GameSettings.getLoadingSceneName();
        START_UP_LOADING_SCENE_NAME = GameSettings.getStartupLoadingSceneName();
        GAMEPLAY_SCENE_NAME = GameSettings.getGamePlaySceneName();
        GAME_COMPLETE_SCENE_NAME = GameSettings.getGameCompleteSceneName();
        LEVEL_SELECTION_SCENE_NAME = GameSettings.getLevelSelectionSceneName();
        GARAGE_SCENE_NAME = GameSettings.getGarageSceneName();
    }

    /// <summary>The key that marks vehicle <paramref name="index"/> as bought: the prefix and the index in decimal digits.</summary>
    public static string UnlockedVehicleKey(int index) => UNLOCKED_VEHICLE + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key under which vehicle <paramref name="index"/>'s paint is kept: the prefix and the index in decimal digits.</summary>
    public static string VehicleColorKey(int index) => VEHICLE_COLOR_PREF + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key that marks a scene's first interstitial request as passed over.</summary>
    public static string FirstTimeUseKey(string sceneName) => FIRST_TIME_USE + sceneName;
}
