using SunnysideDays.Engine.Timing;
using Trevolk;

namespace SunnysideDays.Game.Frame;

public sealed partial class GameController
{
    public void LevelCompleted()
    {
        if (EndOnce(nameof(LevelCompleted))) return;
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
        gameCompleteDialog?.SetActive(true);
        StartSequence(LoadResultScene(gameCompleteSceneTime));
        levelCompleteStatus = LevelCompleteStatus.Successful;
    }

    /// <summary>Whether the level has been completed or failed: the result scene is on its way.</summary>
    public bool LevelHasEnded => _levelEnded;

    public void TimedLevelCompleted(float time) => Invoke(nameof(LevelCompleted), time);

    public void levelFailed()
    {
        if (EndOnce(nameof(levelFailed))) return;
        levelCompleteStatus = LevelCompleteStatus.Fail;
        LastLevelReward = 0;
        gameFailedDialog?.SetActive(true);
        StartSequence(LoadResultScene(gameFailedSceneTime));
    }

    public void TimedLevelFailed(float time) => Invoke(nameof(levelFailed), time);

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
