using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Presentation;

/// <summary>
/// The short help box of a level: shows the level's help lines by index, a given text or its
/// default text, and blinks twice each time so the player notices the change.
/// </summary>
public sealed class DialogeHandler : Component
{
    public static DialogeHandler? Instance { get; private set; }

    public const float BlinkStep = 0.4f;

    public GameObject? shortHelpDialoge;
    public Text? shortHelpDialogeText;
    public string defaultShortText = "";
    private int indexOfDialoge;
    private int currentLevel;

    /// <summary>Index of the help line last shown by index.</summary>
    public int IndexOfDialoge => indexOfDialoge;

    /// <summary>Fires when the scene is created: this becomes the single help dialogue.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the help dialogue is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame, after the level controller has chosen the level.</summary>
    protected override void Start()
    {
        if (shortHelpDialogeText != null) shortHelpDialogeText.Value = defaultShortText;
        currentLevel = GameController.Instance?.currentLevelNo ?? 0;
    }

    public void showDialogewithText(int index)
    {
        indexOfDialoge = index;
        var controller = GameController.Instance;
        var levels = controller?.levelInfo;
        // Free mode has lines of its own; a level's are those of the level copied at the start.
        var lines = controller is { InFreeMode: true } ? controller.freeMode.helpTexts
            : levels != null && currentLevel >= 0 && currentLevel < levels.Length ? levels[currentLevel].helpTexts : null;
        if (lines != null && shortHelpDialogeText != null)
            shortHelpDialogeText.Value = lines[index].shortText;
        showObjectiveChangeGlimpse();
    }

    public void showDialogewithText(string text)
    {
        if (shortHelpDialogeText != null) shortHelpDialogeText.Value = text;
        showObjectiveChangeGlimpse();
    }

    public void showDefaultText()
    {
        Runtime.Clock.TimeScale = GameSettings.getPausedTimeScale();
        if (shortHelpDialogeText != null) shortHelpDialogeText.Value = defaultShortText;
        showObjectiveChangeGlimpse();
    }

    public void showObjectiveChangeGlimpse() => StartSequence(Blink());

    /// <summary>Puts the help box away, a blink under way included; the next line shown brings it back.</summary>
    public void hideDialoge()
    {
        StopAllSequences();
        shortHelpDialoge?.SetActive(false);
    }

    private IEnumerator<Wait> Blink()
    {
        for (int i = 0; i < 2; i++)
        {
            shortHelpDialoge?.SetActive(true);
            yield return Wait.ForSeconds(BlinkStep);
            shortHelpDialoge?.SetActive(false);
            yield return Wait.ForSeconds(BlinkStep);
        }
        shortHelpDialoge?.SetActive(true);
    }
}
