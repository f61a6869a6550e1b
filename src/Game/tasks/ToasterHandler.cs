using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Trevolk;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The kitchen's toaster: a gauge fills while the bread toasts, then the toast is ready, the place
/// at the table lights up and Mom carries the lunch plate in her right hand. The plate in the hand
/// and the plate on the table are shown and hidden when the level's events ask.
/// </summary>
public sealed class ToasterHandler : Component
{
    /// <summary>How much of the gauge one toasting step fills.</summary>
    public const float FillStep = 0.02f;

    /// <summary>Real seconds between toasting steps: fifty steps, about two and a half seconds.</summary>
    public const float StepSeconds = 0.05f;

    /// <summary>The level's help line shown when the toast is ready.</summary>
    public const int ToastReadyHelpLine = 1;

    public Image? fillingImage;
    public AudioClip? toastCompleteClip;
    public GameObject? lunchTableDestination;
    public GameObject? lunchPlateInHand;
    public GameObject? lunchPlateOnTable;

    /// <summary>Fires on the toaster's first frame: the gauge starts empty, and is never emptied again.</summary>
    protected override void Start()
    {
        if (fillingImage != null) fillingImage.FillAmount = 0f;
    }

    public void toast()
    {
        if (fillingImage == null)
        {
            Runtime.Log.Error("Toast Filling Image Missing!!!");
            return;
        }
        StartSequence(Toasting(fillingImage));
    }

    public void manageLunchPlateInHand(bool status)
    {
        lunchPlateInHand?.SetActive(status);
        var controller = GameController.Instance;
        if (controller == null)
        {
            Runtime.Log.Error("Game Controller Missing!!!");
            return;
        }
        var hands = controller.player?.GetComponent<PlayersActionsIK>();
        if (hands == null)
        {
            Runtime.Log.Error("Player Hands IK Missing!!!");
            return;
        }
        // The right hand holds on to the plate only while the plate is there to hold.
        hands.isRightIkActive = status;
    }

    public void manageLunchPlateOnTable(bool status) => lunchPlateOnTable?.SetActive(status);

    // Real time, so the toast is not held up while the game is paused. Every running sequence adds
    // to the same gauge, so a second press fills it faster, and each one finishes once.
    private IEnumerator<Wait> Toasting(Image gauge)
    {
        var holder = gauge.GameObject.Parent;
        holder?.SetActive(true);
        while (gauge.FillAmount < 1f)
        {
            gauge.FillAmount += FillStep;
            yield return Wait.ForRealSeconds(StepSeconds);
        }

        if (SoundManager.Instance is { } sounds) sounds.PlayClip(toastCompleteClip);
        else Runtime.Log.Error("Sound Manager Missing!!!");
        holder?.SetActive(false);
        lunchTableDestination?.SetActive(true);
        manageLunchPlateInHand(true);
        if (DialogeHandler.Instance is { } help) help.showDialogewithText(ToastReadyHelpLine);
        else Runtime.Log.Error("Dialoge Handler Missing!!!");
    }
}
