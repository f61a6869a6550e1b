using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.OrbitCamera;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Presentation;
using Trevolk;

namespace SunnysideDays.Game.Frame;

/// <summary>
/// The gameplay scene's manager: chooses the level from the stored selection, builds it (or the
/// free mode), shows the objective with the game paused, and is the one place where a level ends,
/// paying the reward, raising progress and moving to the result scene.
/// </summary>
[ExecutionOrder(-100)] // the level must be chosen before the help dialogue copies it
public sealed partial class GameController : Component
{
    public static GameController? Instance { get; private set; }

    /// <summary>Outcome of the last level of the run, read by the result scene.</summary>
    public static LevelCompleteStatus levelCompleteStatus = LevelCompleteStatus.Successful;

    /// <summary>Why the last failed level failed, read by the failure screens.</summary>
    public static LevelFailCause levelFailCause = LevelFailCause.TimeUp;

    /// <summary>Coins the last level of the run paid (none when it failed), shown by the result scene.</summary>
    public static int LastLevelReward { get; set; }

    /// <summary>Whether the last level of the run was the day's last, completed: the result says the day is done.</summary>
    public static bool DayIsDone { get; set; }

    public const float EndOfLevelDelay = 2f;

    /// <summary>The cut-scene entry of the opening fly-through that the first level may open with.</summary>
    public const int OpeningCutSceneEntry = 4;

    public bool playStartingAnimation = true;

    /// <summary>Only meaningful inside a level editor, which this game does not have: the stored selection always decides.</summary>
    public bool testBuild;

    public int currentLevelNo;
    public LevelInfo[] levelInfo = [];
    public FreeModeInfo freeMode = new();
    public GameObject? player;
    private GameObject? currentPlayer;

    /// <summary>The player in use: the walking player, or the level's vehicle while a driving level runs.</summary>
    public GameObject? PlayerInUse => currentPlayer;
    public int[] levelsOrder = [];
    private readonly float gameCompleteSceneTime = EndOfLevelDelay;
    public GameObject? gameCompleteDialog;
    private readonly float gameFailedSceneTime = EndOfLevelDelay;
    public GameObject? gameFailedDialog;
    public bool showObjectiveScreen;
    public SunnysideDays.Engine.Ui.Text? objectiveText;
    public GameObject? objectiveScreen;
    public int coinsReward = 1000;

    /// <summary>The evening that closes the day, played after the completed dialog of the day's last position; without one the result follows the dialog as after any level.</summary>
    public DayEndHandler? dayEnd;

    private bool _levelEnded;
    private bool _inFreeMode;
    private LevelFailCause _failCause = LevelFailCause.TimeUp;

    /// <summary>Fires when the gameplay scene is created: this becomes the single controller.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the controller is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the controller's first frame: chooses the level and starts it.</summary>
    protected override void Start()
    {
        int position = SelectedPosition();
        currentLevelNo = levelsOrder.Length > 0 ? levelsOrder[position] : 0;
        if (playStartingAnimation && currentLevelNo == 0)
            manageStartingAnimation(true);
        else
            postAnimationProcess();
    }

    /// <summary>
    /// The stored selection as a position of <see cref="levelsOrder"/>. A position outside the table
    /// (the level list was shortened since it was stored) falls back to the first level.
    /// </summary>
    private int SelectedPosition()
    {
        int position = Runtime.Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        if (IsPosition(position)) return position;
        Runtime.Log.Error($"Selected level {position} is not one of the {levelsOrder.Length} levels; playing the first level.");
        return 0;
    }

    /// <summary>The position being played, without a second error line: a stale selection was played as the first level.</summary>
    private int PlayedPosition()
    {
        int position = Runtime.Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0);
        return IsPosition(position) ? position : 0;
    }

    private bool IsPosition(int position) => position >= 0 && position < levelsOrder.Length;

    public void manageStartingAnimation(bool status)
    {
        if (status)
        {
            CameraPositionController.Instance?.setCameraPosition(OpeningCutSceneEntry);
            PlayerAnimationAndPositionHandler.Instance?.hideMoveAblePlayer();
            UIToggleHandler.Instance?.disableUI();
            return;
        }
        CameraPositionController.Instance?.turnOffAnimCamera();
        postAnimationProcess();
        UIToggleHandler.Instance?.enableJoyStick();
        UIToggleHandler.Instance?.enableUI();
    }

    public void postAnimationProcess()
    {
        initVehicles();
        _inFreeMode = Runtime.Prefs.GetInt(PrefsConstants.FREE_MODE, 0) == 1;
        if (_inFreeMode)
            initFreeMode();
        else
            initLevel();
        if (showObjectiveScreen)
        {
            objectiveScreen?.SetActive(true);
            Runtime.Clock.TimeScale = GameSettings.getPausedTimeScale();
        }
    }

    public void initVehicles()
    {
        if (player == null) return;
        currentPlayer = player;
        currentPlayer.SetActive(false);
    }

    public void initLevel()
    {
        if (currentLevelNo < 0 || currentLevelNo >= levelInfo.Length) return;
        for (int i = 0; i < levelInfo.Length; i++)
        {
            var record = levelInfo[i];
            if (i != currentLevelNo)
            {
                record.parentLevelObject?.SetActive(false);
                continue;
            }
            if (record.vehicle != null) currentPlayer = record.vehicle;
            if (currentPlayer != null && record.playerPosition != null)
            {
                PlacePlayer(record.playerPosition);
                LookReset(record.playerPosition);
            }
            currentPlayer?.SetActive(true);
            Presentation.Timer.Instance?.StartTimerInMinutes(record.levelTimeInMinutes);
            record.parentLevelObject?.SetActive(true);
        }

        var current = levelInfo[currentLevelNo];
        if (!string.IsNullOrEmpty(current.objectiveInfo.objectiveText) && objectiveText != null)
            objectiveText.Value = current.objectiveInfo.objectiveText;
        foreach (var go in current.objectsToEnable) go?.SetActive(true);
        foreach (var go in current.objectsToDisable) go?.SetActive(false);
    }

    /// <summary>
    /// Builds the free mode: the player stands at its place, facing its way, switched on and seen
    /// through the play camera, free to roam; no countdown runs.
    /// </summary>
    public void initFreeMode()
    {
        if (currentPlayer != null && freeMode.vehiclePosition != null)
        {
            PlacePlayer(freeMode.vehiclePosition);
            LookReset(freeMode.vehiclePosition);
        }
        // Left off, the player would never appear and no camera would draw the free mode.
        currentPlayer?.SetActive(true);
        CameraPositionController.Instance?.turnOffAnimCamera();
        if (!string.IsNullOrEmpty(freeMode.objectiveText) && objectiveText != null)
            objectiveText.Value = freeMode.objectiveText;
        freeMode.parentLevelObject?.SetActive(true);
        foreach (var go in freeMode.objectsToEnable) go?.SetActive(true);
        foreach (var go in freeMode.objectsToDisable) go?.SetActive(false);
        foreach (var record in levelInfo) record.parentLevelObject?.SetActive(false);
    }

    /// <summary>Whether the scene was built as free mode rather than a story level.</summary>
    public bool InFreeMode => _inFreeMode;

    public void objectiveOkClickListener()
    {
        objectiveScreen?.SetActive(false);
        if (_inFreeMode)
        {
            // Free mode's own event and help line: the stored level's would start that level's voice
            // and point at its task.
            freeMode.objectiveOkEvent.Invoke();
            Runtime.Clock.TimeScale = GameSettings.getResumedTimeScale();
            if (freeMode.helpTexts.Length > 0)
                DialogeHandler.Instance?.showDialogewithText(0);
            return;
        }
        if (currentLevelNo >= 0 && currentLevelNo < levelInfo.Length)
        {
            var record = levelInfo[currentLevelNo];
            record.objectiveInfo.objectiveOkEvent.Invoke();
            Runtime.Clock.TimeScale = GameSettings.getResumedTimeScale();
            if (record.helpTexts.Length > 0)
                DialogeHandler.Instance?.showDialogewithText(0);
            return;
        }
        Runtime.Clock.TimeScale = GameSettings.getResumedTimeScale();
    }

    public void showObjective()
    {
        objectiveScreen?.SetActive(true);
        Runtime.Clock.TimeScale = GameSettings.getPausedTimeScale();
    }

    public void resetCar()
    {
        if (currentPlayer == null) return;
        var t = currentPlayer.Transform;
        t.Rotation = System.Numerics.Quaternion.Identity;
        t.Position += new System.Numerics.Vector3(0, 3, 0);
        SyncController(currentPlayer);
    }

    public LevelInfo getCurrentLevelInfo() => levelInfo[levelsOrder[SelectedPosition()]];

    public void setPlayerPosition(Transform newTransform)
    {
        if (currentPlayer != null)
        {
            currentPlayer.Transform.Rotation = newTransform.Rotation;
            currentPlayer.Transform.Position = newTransform.Position;
            SyncController(currentPlayer);
        }
        LookReset(newTransform);
        UIToggleHandler.Instance?.enableJoyStick();
    }

    public void stopAnimationAndSetPlayer(Transform newTransform)
    {
        CameraPositionController.Instance?.turnOffAnimCamera();
        PlayerAnimationAndPositionHandler.Instance?.hideAnimatedPlayed();
        setPlayerPosition(newTransform);
        currentPlayer?.SetActive(true);
    }

    private void PlacePlayer(Transform place)
    {
        var t = currentPlayer!.Transform;
        t.Position = place.Position;
        t.EulerAngles = place.EulerAngles;
        SyncController(currentPlayer);
    }

    /// <summary>
    /// Turns the play camera the way the player now faces: an orbit rig moves to the place, and a
    /// first-person view (the player's own eyes) takes the place's heading; both tilt by the
    /// place's pitch plus the rig's reset tilt.
    /// </summary>
    private void LookReset(Transform place)
    {
        var rig = CameraPositionController.Instance?.thirdPersonCamera?.GetComponent<OrbitCameraRig>();
        rig?.ResetLook(place.Position, place.Rotation);
        currentPlayer?.GetComponent<FirstPersonController>()?.ResetLook(place.Rotation, OrbitCameraRig.ResetTilt);
    }
}
