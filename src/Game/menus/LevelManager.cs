using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// The level buttons of the level selection: collected from the layout the scene uses (a plain
/// grid or a scroll view), counted into "TotalLevels", and locked beyond the player's progress.
/// The button at position i starts level i; its child at index 1 is its lock icon.
/// </summary>
public sealed class LevelManager : Component
{
    public enum LevelSelectionType
    {
        SimpleButtons = 0,
        ScrollViewButtons = 1,
    }

    public const int LockIconIndex = 1;

    public static LevelManager? Instance { get; private set; }

    public LevelSelectionType levelSelectionType;
    public GameObject? simpleButtonsParent;
    public GameObject? scrollViewButtonsParent;
    public GameObject? scrollView;
    public List<GameObject> levelsArray = new();

    /// <summary>Fires when the level selection is created: this becomes the single level manager.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the manager is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: the chosen layout is shown, its buttons counted and locked.</summary>
    protected override void Start()
    {
        if (levelSelectionType == LevelSelectionType.SimpleButtons)
        {
            simpleButtonsParent?.SetActive(true);
            scrollView?.SetActive(false);
            Collect(simpleButtonsParent);
        }
        else
        {
            scrollView?.SetActive(true);
            simpleButtonsParent?.SetActive(false);
            Collect(scrollViewButtonsParent);
        }
        Runtime.Prefs.SetInt(PrefsConstants.TOTAL_LEVELS, levelsArray.Count - 1);
        manageUiLock();
    }

    /// <summary>
    /// The buttons switched on under <paramref name="parent"/>, in child order. Their own switch
    /// counts, not the panels above: the level panel is usually hidden behind the game-mode panel
    /// when this runs, and its buttons must be counted and locked all the same.
    /// </summary>
    private void Collect(GameObject? parent)
    {
        levelsArray.Clear();
        if (parent == null) return;
        for (int i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).ActiveSelf) levelsArray.Add(parent.GetChild(i));
    }

    public void manageUiLock()
    {
        int unlocked = Runtime.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 0);
        Runtime.Log.Info(unlocked.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < levelsArray.Count; i++)
        {
            var level = levelsArray[i];
            bool open = i <= unlocked;
            if (level.GetComponent<Button>() is { } button) button.Interactable = open;
            if (level.ChildCount > LockIconIndex) level.GetChild(LockIconIndex).SetActive(!open);
        }
    }

    public void selectLevel(int selectedLevel)
    {
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, selectedLevel);
        SoundManager.Instance?.playButtonClickSound();
        SelectionScreensManager.Instance?.startGamePlay();
    }

    public void selectLevelIndex(int selectedLevelIndex) =>
        Runtime.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL_INDEX, selectedLevelIndex);

    public void adClicked()
    {
        Runtime.Device.OpenUrl(GameSettings.getStoreListingUrl());
        SoundManager.Instance?.playButtonClickSound();
    }
}
