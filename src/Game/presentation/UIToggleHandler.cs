using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Presentation;

/// <summary>Hides and shows the play controls and the joystick (whose images are disabled, not its object).</summary>
public sealed class UIToggleHandler : Component
{
    public static UIToggleHandler? Instance { get; private set; }

    public GameObject? joyStick;
    public GameObject[] objectsToDisable = [];
    private Image[]? joyStickImages;
    public GameObject[] joyStickRelatedObjects = [];

    /// <summary>Fires when the scene is created: this becomes the single controls toggle.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the toggle is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: the joystick's images are collected.</summary>
    protected override void Start() => CollectImages();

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
    }

    public void enableJoyStick()
    {
        if (joyStickImages == null) CollectImages();
        foreach (var image in joyStickImages!) image.Enabled = true;
        foreach (var go in joyStickRelatedObjects) go?.SetActive(true);
    }
}
