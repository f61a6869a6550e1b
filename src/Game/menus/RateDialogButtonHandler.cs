using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace Trevolk;

/// <summary>The rate request's buttons: rate the game on the store, or close the request.</summary>
public sealed class RateDialogButtonHandler : Component
{
    /// <summary>The count after rating: the next request needs four net successes.</summary>
    public const int CountAfterRating = -2;

    public void rateUsButtonClicked()
    {
        SoundManager.Instance?.playButtonClickSound();
        Runtime.Prefs.SetInt(PrefsConstants.RATE_US_DIALOG_COUNT, CountAfterRating);
        Runtime.Device.OpenUrl(GameSettings.getRateUsUrl());
    }

    public void notNowButtonClicked()
    {
        SoundManager.Instance?.playButtonClickSound();
        Runtime.Destroy(GameObject);
    }
}
