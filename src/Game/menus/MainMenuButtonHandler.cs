using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Menus;

/// <summary>The main menu's buttons: the way to the level selection and to the garage.</summary>
public sealed class MainMenuButtonHandler : Component
{
    /// <summary>Straight into the first level, in story mode.</summary>
    public void playFirstLevel()
    {
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
        Runtime.Prefs.SetInt(PrefsConstants.FREE_MODE, 0);
        SceneNavigator.MoveTo(Runtime, PrefsConstants.GAMEPLAY_SCENE_NAME);
    }

    public void startLevelSelection() => SceneNavigator.MoveTo(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);

    public void startGarage() => SceneNavigator.MoveTo(Runtime, PrefsConstants.GARAGE_SCENE_NAME);
}
