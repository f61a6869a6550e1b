/*
 * Hands the SceneManager a builder method for each scene name read from GameSettings, pairing
 * names with code in one place.
 */
namespace SunnysideDays.Content.Scenes;

/// <summary>Registers the game's seven scenes under the names the settings give them.</summary>
public static class GameScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(GameSettings.getStartupLoadingSceneName(), LoadingScene.Build);
        // Same builder as the start-up scene; LoadingScene.Build compares scene.Name with the
        // start-up name and adds the run-wide services only on a match.
        scenes.Register(GameSettings.getLoadingSceneName(), LoadingScene.Build);
        scenes.Register(GameSettings.getMainMenuSceneName(), MainMenuScene.Build);
        scenes.Register(GameSettings.getLevelSelectionSceneName(), LevelSelectionScene.Build);
        scenes.Register(GameSettings.getGarageSceneName(), GarageScene.Build);
        scenes.Register(GameSettings.getGamePlaySceneName(), GamePlayScene.Build);
        scenes.Register(GameSettings.getGameCompleteSceneName(), GameCompleteScene.Build);
    }
}
