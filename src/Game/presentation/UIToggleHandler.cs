using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Vehicle;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Presentation;

/// <summary>
/// Hides and shows the play controls and the joystick (whose images are disabled, not its object).
/// The controllable player steers only while the joystick is shown and the game runs: hidden
/// controls (a talk, a cut-scene) and a paused game (the objective screen, the pause screen, the
/// end of the level) take the keys and the mouse away from her too, not only the stick.
/// </summary>
[ExecutionOrder(-50)] // the player's steering is settled before she moves this frame
public sealed class UIToggleHandler : Component
{
    public static UIToggleHandler? Instance { get; private set; }

    public GameObject? joyStick;
    public GameObject[] objectsToDisable = [];
    private Image[]? joyStickImages;
    public GameObject[] joyStickRelatedObjects = [];
    private bool _joyStickShown = true;

    /// <summary>Fires when the scene is created: this becomes the single controls toggle.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the toggle is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: the joystick's images are collected.</summary>
    protected override void Start() => CollectImages();

    /// <summary>Fires every frame, before the player moves: she steers only while the controls are shown and the game runs.</summary>
    protected override void Update() => Steer();

    /// <summary>Whether the controllable player takes the keys, the stick and the mouse now.</summary>
    public bool PlayerSteers
    {
        get
        {
            if (!_joyStickShown) return false;
            if (Runtime.Clock.TimeScale < GameSettings.getResumedTimeScale()) return false;
            return GameController.Instance is not { LevelHasEnded: true };
        }
    }

    private void Steer()
    {
        var walker = GameController.Instance?.player?.GetComponent<FirstPersonController>();
        if (walker != null) walker.InputEnabled = PlayerSteers;
        // At the wheel the same holds: a driver off lets go of the pedals and the steering.
        var driver = GameController.Instance?.PlayerInUse?.GetComponent<CarDriver>();
        if (driver != null) driver.Enabled = PlayerSteers;
    }

    private void CollectImages()
    {
        if (joyStick == null) { joyStickImages = []; return; }
        joyStickImages = joyStick.GetComponentsInChildren<Image>(includeInactive: false).ToArray();
    }

    public void disableUI()
    {
        foreach (var go in objectsToDisable) go?.SetActive(false);
        disableJoyStick();
    }

    public void enableUI()
    {
        foreach (var go in objectsToDisable) go?.SetActive(true);
        Runtime.Log.Info("selected Level : " + Runtime.Prefs.GetInt(PrefsConstants.SELECTED_LEVEL, 0));
        enableJoyStick();
    }

    public void disableJoyStick()
    {
        if (joyStickImages == null) CollectImages();
        foreach (var image in joyStickImages!) image.Enabled = false;
        foreach (var go in joyStickRelatedObjects) go?.SetActive(false);
        _joyStickShown = false;
        Steer();
    }

    public void enableJoyStick()
    {
        if (joyStickImages == null) CollectImages();
        foreach (var image in joyStickImages!) image.Enabled = true;
        foreach (var go in joyStickRelatedObjects) go?.SetActive(true);
        _joyStickShown = true;
        Steer();
    }
}
