using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Ads;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The pause button and the pause screen of a level. Pausing asks the scene's ads for an
/// interstitial, then is the paused time scale with all sound off; every way out of the pause puts
/// the running time scale and full volume back.
/// </summary>
public sealed class GamePlayButtonHandler : Component
{
    public GameObject? pauseScreen;

    public void PauseBtnClicked()
    {
        VelmoraAdsHandler.Instance?.CallVelmoraInterstitialAd();
        if (pauseScreen != null) pauseScreen.SetActive(true);
        else Runtime.Log.Error("Pause Screen Missing!!!");
        Runtime.Clock.TimeScale = GameSettings.getPausedTimeScale();
        Click();
        Runtime.Audio.ListenerVolume = 0f;
    }

    public void ResumeBtnClicked()
    {
        if (pauseScreen != null) pauseScreen.SetActive(false);
        else Runtime.Log.Error("Pause Screen Missing!!!");
        Runtime.Clock.TimeScale = GameSettings.getResumedTimeScale();
        Click();
        Runtime.Audio.ListenerVolume = 1f;
    }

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
