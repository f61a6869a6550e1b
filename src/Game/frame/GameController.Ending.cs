using SunnysideDays.Engine.Timing;
using Trevolk;

namespace SunnysideDays.Game.Frame;

public sealed partial class GameController
{
    public void LevelCompleted()
    {
        if (EndOnce(nameof(LevelCompleted))) return;
        ClearPlayScreen();
        Runtime.Clock.TimeScale = GameSettings.getPausedTimeScale();
        var prefs = Runtime.Prefs;
        int unlocked = prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
        currentLevelNo = PlayedPosition(); // progress counts the position played, also when a stale selection fell back to the first
        int total = prefs.GetInt(PrefsConstants.TOTAL_LEVELS, 9);
        // The unlock and the reward are one commit: a crash between them must not open the next
        // level unpaid, nor pay a level whose unlock is lost (and that could then be paid again).
        using (prefs.BeginBatch())
        {
            if (currentLevelNo == unlocked)
            {
                Runtime.Log.Info("total level nO " + total);
                prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, unlocked + 1 <= total ? unlocked + 1 : unlocked);
            }
            prefs.SetInt(PrefsConstants.TOTAL_COINS, SaturatingAdd(prefs.GetInt(PrefsConstants.TOTAL_COINS, 0), coinsReward));
        }
        LastLevelReward = coinsReward;
        DayIsDone = !_inFreeMode && levelsOrder.Length > 0 && currentLevelNo == levelsOrder.Length - 1;
        gameCompleteDialog?.SetActive(true);
        // The day's last level closes the day: after its dialog, the evening plays before the result.
        StartSequence(DayIsDone && dayEnd != null ? DayEndThenResult(dayEnd) : LoadResultScene(gameCompleteSceneTime));
        levelCompleteStatus = LevelCompleteStatus.Successful;
    }

    /// <summary>Whether the level has been completed or failed: the result scene is on its way.</summary>
    public bool LevelHasEnded => _levelEnded;

    /// <summary>
    /// Completes the level after <paramref name="time"/> game seconds. The level is won from this
    /// call on, so the countdown stops here: the wrap-up that follows cannot fail it on time.
    /// </summary>
    public void TimedLevelCompleted(float time)
    {
        Presentation.Timer.Instance?.StopTimer();
        Invoke(nameof(LevelCompleted), time);
    }

    public void levelFailed()
    {
        if (EndOnce(nameof(levelFailed))) return;
        ClearPlayScreen();
        levelCompleteStatus = LevelCompleteStatus.Fail;
        levelFailCause = _failCause;
        LastLevelReward = 0;
        DayIsDone = false;
        gameFailedDialog?.SetActive(true);
        StartSequence(LoadResultScene(gameFailedSceneTime));
    }

    /// <summary>Fails the level after <paramref name="time"/> game seconds; it is lost from this call on, so the countdown stops.</summary>
    public void TimedLevelFailed(float time)
    {
        Presentation.Timer.Instance?.StopTimer();
        Invoke(nameof(levelFailed), time);
    }

    /// <summary>What the failure about to come is for, so its screens say why; without a word the clock is blamed.</summary>
    public void failedBecause(LevelFailCause cause) => _failCause = cause;

    /// <summary>
    /// At the end of a level the play texts go: the countdown stops, and the hurry warning and the
    /// last help line leave the completed or failed dialog alone on the screen.
    /// </summary>
    private static void ClearPlayScreen()
    {
        if (Presentation.Timer.Instance is { } countdown)
        {
            // A countdown that ran out has stopped its ticks already, and stays marked running.
            if (countdown.RemainingSeconds > 0) countdown.StopTimer();
            countdown.HideHurry();
        }
        Presentation.DialogeHandler.Instance?.hideDialoge();
    }

    /// <summary>
    /// A level ends once: a second completion or failure would pay again, count the result twice
    /// and load the result scene twice.
    /// </summary>
    private bool EndOnce(string caller)
    {
        if (!_levelEnded)
        {
            _levelEnded = true;
            return false;
        }
        Runtime.Log.Info($"{caller} ignored: this level has already ended.");
        return true;
    }

    private IEnumerator<Wait> DayEndThenResult(DayEndHandler evening)
    {
        yield return Wait.ForRealSeconds(gameCompleteSceneTime);
        gameCompleteDialog?.SetActive(false);
        evening.play();
        yield return Wait.ForRealSeconds(evening.seconds);
        Runtime.Scenes.LoadScene(PrefsConstants.GAME_COMPLETE_SCENE_NAME);
    }

    private IEnumerator<Wait> LoadResultScene(float delay)
    {
        yield return Wait.ForRealSeconds(delay);
        Runtime.Scenes.LoadScene(PrefsConstants.GAME_COMPLETE_SCENE_NAME);
    }

    /// <summary>Adds coins without passing the 32-bit range (a wrapped balance would turn negative).</summary>
    internal static int SaturatingAdd(int balance, int amount) =>
        (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);

    /// <summary>A moved player's character controller must not sweep from its old place.</summary>
    private static void SyncController(Engine.Core.GameObject go) =>
        go.GetComponent<Engine.Packages.FirstPerson.FirstPersonController>()?.Teleport(go.Transform.Position, go.Transform.Rotation);
}
