using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Menus;

/// <summary>The main menu's buttons: the way to the level selection and to the garage.</summary>
public sealed class MainMenuButtonHandler : Component
{
    public void startLevelSelection() => SceneNavigator.MoveTo(Runtime, PrefsConstants.LEVEL_SELECTION_SCENE_NAME);

    public void startGarage() => SceneNavigator.MoveTo(Runtime, PrefsConstants.GARAGE_SCENE_NAME);
}
