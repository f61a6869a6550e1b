using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;
using Trevolk.Utilities;

namespace Trevolk;

/// <summary>
/// Asks for a rating after good results: every completed level counts one up, every failed one
/// one down, and reaching two shows the request and starts the count again.
/// </summary>
public sealed class RateUsDialog : Component
{
    public static RateUsDialog? Instance { get; private set; }

    /// <summary>Net successes that bring up the request.</summary>
    public const int SuccessesForRequest = 2;

    public ObjectTemplate? rateUsDialogTemplate;
    public GameObject? rateUsDialog;

    /// <summary>Fires when the result scene is created: this becomes the single rate request.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the rate request is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void addRateUsCount()
    {
        int count = Runtime.Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0) + 1;
        Runtime.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, count);
        Runtime.Log.Info("Add Rate Us Count");
        if (count < SuccessesForRequest) return;
        if (rateUsDialogTemplate != null)
            rateUsDialog = rateUsDialogTemplate.Instantiate(Runtime.Scenes.ActiveScene);
        else
            Runtime.Log.Error("Rate Us Dialog Missing!!!");
        Runtime.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0);
    }

    public void subtractRateUsCount()
    {
        Runtime.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, Runtime.Prefs.GetInt(PrefsConstants.RATE_US_DIALOG_COUNT, 0) - 1);
        Runtime.Log.Info("Subtract Rate Us Count");
    }
}
