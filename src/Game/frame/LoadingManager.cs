using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Frame;

/// <summary>
/// Brings up the scene stored under "SceneToLoad" from the loading scene (and always the main menu
/// from the start-up loading scene): the main menu and the gameplay scene after a short fixed wait
/// behind a loading notice, every other scene asynchronously behind a progress bar.
/// </summary>
public sealed class LoadingManager : Component
{
    public const float MainMenuWait = 1f;
    public const float GamePlayWait = 1.5f;

    public GameObject? loadingScreen;
    public Slider? slider;
    public Text? loadingPercentage;
    public bool showLoadingText;
    public GameObject? loadingText;

    private Sequence? _loading;

    /// <summary>Fires on the component's first frame: picks the target and starts loading it.</summary>
    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        if (Runtime.Scenes.ActiveSceneName == PrefsConstants.START_UP_LOADING_SCENE_NAME)
            prefs.SetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, PrefsConstants.MAIN_MENU_SCENE_NAME);
        var target = prefs.GetString(PrefsConstants.AFTER_LOADING_SCENE_NAME, PrefsConstants.MAIN_MENU_SCENE_NAME);
        LoadScene(target);
    }

    /// <summary>Starts loading <paramref name="sceneName"/>, whatever "SceneToLoad" holds.</summary>
    public void LoadScene(string sceneName)
    {
        StopSequence(_loading);
        _loading = StartSequence(loadAsychronously(sceneName));
    }

    private IEnumerator<Wait> loadAsychronously(string sceneName)
    {
        if (!Runtime.Scenes.IsRegistered(sceneName))
        {
            // A stale or mistyped target must not leave the player on the loading screen for ever.
            Runtime.Log.Error($"Scene '{sceneName}' does not exist; opening the main menu instead.");
            sceneName = PrefsConstants.MAIN_MENU_SCENE_NAME;
        }

        if (sceneName == PrefsConstants.MAIN_MENU_SCENE_NAME)
        {
            SwitchOff(loadingPercentage);
            SwitchOff(slider);
            if (showLoadingText) loadingText?.SetActive(true);
            yield return Wait.ForSeconds(MainMenuWait);
            Runtime.Scenes.LoadScene(sceneName);
            yield break;
        }

        if (sceneName == PrefsConstants.GAMEPLAY_SCENE_NAME)
        {
            Runtime.Log.Info("Game play scene name");
            if (showLoadingText) loadingText?.SetActive(true);
            SwitchOff(loadingPercentage);
            SwitchOff(slider);
            yield return Wait.ForSeconds(GamePlayWait);
            Runtime.Scenes.LoadScene(sceneName);
            yield break;
        }

        var load = Runtime.Scenes.LoadSceneAsync(sceneName);
        loadingScreen?.SetActive(true);
        int shownPercent = -1;
        while (load != null && !load.IsDone)
        {
            float progress = Math.Clamp(load.Progress, 0f, 1f);
            if (slider != null) slider.Value = progress;
            int percent = (int)(progress * 100f);
            if (loadingPercentage != null && percent != shownPercent)
            {
                shownPercent = percent;
                loadingPercentage.Value = PercentText(progress);
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The progress as a whole percentage, cut toward zero: 0.456 shows "45%".</summary>
    public static string PercentText(float progress) => (int)(Math.Clamp(progress, 0f, 1f) * 100f) + "%";

    private static void SwitchOff(Component? c) => c?.GameObject.SetActive(false);
}
