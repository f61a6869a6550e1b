using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;
using Trevolk;

namespace SunnysideDays.Game.Ads;

/// <summary>
/// The studio's own promotions in a scene: promotion buttons that all show the same game, moving
/// on to the next every 2 seconds of real time (also while the game is paused), and a promotion
/// panel that opens half a second after the scene starts with a game picked at random. Pressing a
/// picture opens that game's store page.
/// </summary>
public sealed class CompaignHandler : Component
{
    public const float RotationSeconds = 2f;
    public const float PanelDelay = 0.5f;

    public static CompaignHandler? Instance { get; private set; }

    public bool canShowButtonAdImage;
    public List<Image?> buttonAdImage = new();
    public List<ButtonAd> buttonAd = new();
    public bool canShowInsterstitialAd;
    public Image? interstitialADImage;
    public List<ButtonAd> intersitialAdStats = new();
    public int currentButtonAdIndex;
    public int currentInstitialAdIndex;

    /// <summary>Draws the first promotion and the panel's; tests seed it.</summary>
    internal Random? Picker { get; set; }

    /// <summary>Fires when the handler is created: it becomes the single instance.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: the buttons start rotating and the panel is scheduled.</summary>
    protected override void Start()
    {
        // A promotion list the designer left empty shows nothing rather than failing.
        if (canShowButtonAdImage && buttonAd.Count > 0)
        {
            currentButtonAdIndex = (Picker ?? Runtime.Random).Next(buttonAd.Count);
            StartSequence(Rotating());
        }
        if (canShowInsterstitialAd) Invoke(nameof(showInterstitialAd), PanelDelay);
    }

    /// <summary>Fires when the handler is switched off: the rotation stops for good, the buttons keep their last picture.</summary>
    protected override void OnDisable()
    {
        if (canShowButtonAdImage) StopAllSequences();
    }

    private IEnumerator<Wait> Rotating()
    {
        while (true)
        {
            if (!canShowButtonAdImage) yield break;
            var sprite = buttonAd[currentButtonAdIndex].adSprite;
            foreach (var image in buttonAdImage)
                if (image != null) image.Sprite = sprite;
            yield return Wait.ForRealSeconds(RotationSeconds);
            currentButtonAdIndex = (currentButtonAdIndex + 1) % buttonAd.Count;
        }
    }

    public void adButtonClicked()
    {
        if (currentButtonAdIndex < buttonAd.Count) Runtime.Device.OpenUrl(buttonAd[currentButtonAdIndex].googlePlayLink);
        SoundManager.Instance?.playButtonClickSound();
    }

    public void interstitialAdClicked()
    {
        if (currentInstitialAdIndex < intersitialAdStats.Count) Runtime.Device.OpenUrl(intersitialAdStats[currentInstitialAdIndex].googlePlayLink);
    }

    public void showInterstitialAd()
    {
        if (intersitialAdStats.Count == 0 || interstitialADImage == null) return;
        currentInstitialAdIndex = (Picker ?? Runtime.Random).Next(intersitialAdStats.Count);
        interstitialADImage.Sprite = intersitialAdStats[currentInstitialAdIndex].adSprite;
        interstitialADImage.GameObject.Parent?.SetActive(true);
    }

    public void showInterstitialAd(float delay) => Invoke(nameof(showInterstitialAd), delay);

    public void hideAdButton()
    {
        if (!canShowButtonAdImage) return;
        foreach (var image in buttonAdImage)
            image?.GameObject.SetActive(false);
    }
}
