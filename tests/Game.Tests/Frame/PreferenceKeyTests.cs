/*
 * Pins the strings behind PrefsConstants to literals typed out here, so a changed constant fails
 * even though the game code sharing it would still agree with itself. Fixed keys are compared as
 * constants, and keys built from an index or a scene name are compared by what their builder
 * methods return. It needs no scene and no preference store.
 */
using SunnysideDays.Game.Frame;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

/// <summary>Saved progress is found by these exact names: a renamed key loses a player's progress.</summary>
public sealed class PreferenceKeyTests
{
    /// <summary>
    /// Each row pairs a constant with its literal, so a key is guarded only once it has a row here.
    /// </summary>
    [Theory]
    [InlineData(PrefsConstants.AFTER_LOADING_SCENE_NAME, "SceneToLoad")]
    [InlineData(PrefsConstants.UNLOCKED_LEVELS_COUNT, "UnlockedLevelsCount")]
    [InlineData(PrefsConstants.TOTAL_LEVELS, "TotalLevels")]
    [InlineData(PrefsConstants.SELECTED_LEVEL, "SelectedLevel")]
    [InlineData(PrefsConstants.SELECTED_LEVEL_INDEX, "SelectedLevelIndex")]
    [InlineData(PrefsConstants.FREE_MODE, "FreeMode")]
    [InlineData(PrefsConstants.SELECTED_VEHICLE, "SelectedVehicle")]
    [InlineData(PrefsConstants.TOTAL_COINS, "TotalCoins")]
    [InlineData(PrefsConstants.RATE_US_DIALOG_COUNT, "RateUsDialogCount")]
    [InlineData(PrefsConstants.WELCOME_BONUS_CLAIMED, "WelcomeBonusClaimed")]
    [InlineData(PrefsConstants.VEHICLE_COLOR_PREF, "VehicleColorPref")]
    [InlineData(PrefsConstants.SELECTED_KID, "SelectedKid")]
    [InlineData(PrefsConstants.UNLOCKED_TEXTURE, "UnlockedTexture")]
    [InlineData(PrefsConstants.ONCE_ONLINE_SHOPPING, "OnceOnlineShopping")]
    public void Keys_keep_their_stored_names(string constant, string stored) => Assert.Equal(stored, constant);

    /// <summary>
    /// Index 10 must give two digits and 3 just one.
    /// </summary>
    [Theory]
    [InlineData(0, "UnlockedVehicle0")]
    [InlineData(3, "UnlockedVehicle3")]
    [InlineData(10, "UnlockedVehicle10")]
    public void Vehicle_keys_end_in_the_index_without_leading_zeros(int index, string key) =>
        Assert.Equal(key, PrefsConstants.UnlockedVehicleKey(index));

    [Fact]
    public void First_time_keys_end_in_the_scene_name() =>
        Assert.Equal("FirstTimeUseMainMenu", PrefsConstants.FirstTimeUseKey("MainMenu"));
}
