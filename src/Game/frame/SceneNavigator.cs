using SunnysideDays.Engine;
using Trevolk;

namespace SunnysideDays.Game.Frame;

/// <summary>
/// The way every screen moves to another: store the target under "SceneToLoad", replace the
/// current scene by the loading scene, and put the running time scale back so the loading
/// scene's waits are not stretched by a pause.
/// </summary>
public static class SceneNavigator
{
    public static void MoveTo(GameRuntime runtime, string sceneName)
    {
        runtime.Prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, sceneName);
        runtime.Scenes.LoadScene(PrefsConstants.LOADING_SCENE_NAME);
        runtime.Clock.TimeScale = GameSettings.getResumedTimeScale();
    }

    /// <summary>
    /// Leaves a level that may be paused: the pause screen turns all sound off, and the next scene
    /// must not stay silent.
    /// </summary>
    public static void LeavePaused(GameRuntime runtime, string sceneName)
    {
        MoveTo(runtime, sceneName);
        runtime.Audio.ListenerVolume = 1f;
    }
}
