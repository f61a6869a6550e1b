using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The cleaning task: starts the tool (and stills the view's bob while it is pushed), asks the
/// level controller to complete the level once the gauge reaches 0.95, and steps through the
/// clothes of a laundry level with their count.
/// </summary>
/// <remarks>
/// In a level of several items, an item that is not the last one reaching 0.95 does not end the
/// level: it runs <see cref="clothCleaned"/> instead, whose listeners bring on the next item
/// (<see cref="showNextCloth"/>); only the last item's 0.95 asks for completion. Otherwise the
/// first shirt of a laundry basket would end the level with two still dirty.
/// </remarks>
public sealed class VacuumCleanerHandler : Component
{
    /// <summary>The gauge value at which the cleaning counts as done.</summary>
    public const float CompletionValue = 0.95f;

    private static readonly RunningInstance<VacuumCleanerHandler> Running = new();

    public static VacuumCleanerHandler? Instance => Running.Current;

    public GameObject? vacuumCleaner;
    public ChannelCounter?[] dirtArray = [];
    public FirstPersonController? controller;
    public int currentClothIndex;
    public Text? clothesIronText;
    public bool isChangingCloth;

    /// <summary>Runs once when an item other than the last is clean (a gauge value of 0.95 or more).</summary>
    public EventHook clothCleaned = new();

    /// <summary>Runs each time this handler asks the level controller to complete the level.</summary>
    public EventHook cleaningDone = new();

    /// <summary>Called once, when the object is first on: this is the cleaning handler now.</summary>
    protected override void Awake() => Running.Register(this);

    /// <summary>Called each time the object comes on: the running level's handler is the one (see <see cref="RunningInstance{T}"/>).</summary>
    protected override void OnEnable() => Running.Register(this);

    /// <summary>Called each time the object goes off, with its level.</summary>
    protected override void OnDisable() => Running.Leave(this, destroyed: false);

    /// <summary>Called when the object is destroyed.</summary>
    protected override void OnDestroy()
    {
        Running.Leave(this, destroyed: true);
    }

    /// <summary>First frame: the player's first-person controller.</summary>
    protected override void Start() => controller = GameController.Instance?.player?.GetComponent<FirstPersonController>();

    /// <summary>The tool comes out; the view no longer bobs while the player walks with it.</summary>
    public void startVacuumCleaner()
    {
        if (controller != null) controller.BobAmplitude = 0f;
        vacuumCleaner?.SetActive(true);
    }

    /// <summary>The gauge's value this frame.</summary>
    public void setVacuumRatio(float ratio)
    {
        if (ratio < CompletionValue || isChangingCloth) return;
        isChangingCloth = true;
        if (currentClothIndex < dirtArray.Length - 1) clothCleaned.Invoke();
        else RequestCompletion();
    }

    /// <summary>The next item to clean, or the end of the level after the last.</summary>
    public void showNextCloth()
    {
        if (currentClothIndex >= 0 && currentClothIndex < dirtArray.Length && dirtArray[currentClothIndex] is { } done)
            done.Enabled = false;
        currentClothIndex++;
        if (currentClothIndex < dirtArray.Length)
        {
            if (dirtArray[currentClothIndex] is { } next) next.Enabled = true;
        }
        else
        {
            RequestCompletion();
        }
        // Past the last item the count stays on it: every item is done.
        if (clothesIronText != null) clothesIronText.Value = Math.Min(currentClothIndex + 1, dirtArray.Length) + " / " + dirtArray.Length;
        isChangingCloth = false;
    }

    private void RequestCompletion()
    {
        GameController.Instance?.TimedLevelCompleted(1f);
        cleaningDone.Invoke();
    }
}
