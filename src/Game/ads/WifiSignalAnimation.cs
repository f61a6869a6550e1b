using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Ads;

/// <summary>
/// A signal icon that fills, frame by frame, for as long as it is shown: from empty to full, then
/// a rest of half a second of real time, and again.
/// </summary>
public sealed class WifiSignalAnimation : Component
{
    public float fillSpeed = 0.03f;
    public float wait = 0.5f;
    public Image? wifiSprite;
    public bool isPlayAnimation;

    /// <summary>Fires when the icon is shown: the loop starts from empty.</summary>
    protected override void OnEnable()
    {
        Runtime.Log.Info("Started");
        isPlayAnimation = true;
        if (wifiSprite != null) wifiSprite.FillAmount = 0f;
        StartSequence(Filling());
    }

    /// <summary>Fires when the icon is hidden: the loop ends.</summary>
    protected override void OnDisable() => isPlayAnimation = false;

    private IEnumerator<Wait> Filling()
    {
        while (isPlayAnimation)
        {
            yield return Wait.NextFrame;
            if (wifiSprite == null) continue;
            float fill = wifiSprite.FillAmount + fillSpeed;
            if (fill >= 1f) fill = 0f;
            wifiSprite.FillAmount = fill;
            if (wifiSprite.FillAmount == 0f) yield return Wait.ForRealSeconds(wait);
        }
    }
}
