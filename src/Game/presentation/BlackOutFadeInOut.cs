using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Presentation;

/// <summary>Fades the screen to black and back, over 2 seconds of game time each way.</summary>
public sealed class BlackOutFadeInOut : Component
{
    public static BlackOutFadeInOut? Instance { get; private set; }

    public const float FadeTime = 2f;
    public const float HoldBlack = 0.1f;

    public Image? blackScreenImage;

    /// <summary>Fires when the scene is created: this becomes the single fade.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the fade is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the first frame: the black image starts clear and out of the way.</summary>
    protected override void Start()
    {
        if (blackScreenImage == null) return;
        blackScreenImage.GameObject.SetActive(true);
        blackScreenImage.CrossFadeAlpha(0f, FadeTime, false);
        blackScreenImage.Enabled = false;
    }

    public void fadeIn()
    {
        if (blackScreenImage == null) return;
        blackScreenImage.Enabled = true;
        blackScreenImage.CrossFadeAlpha(1f, FadeTime, false);
        Invoke(nameof(fadeOut), FadeTime + HoldBlack);
    }

    private void fadeOut()
    {
        Invoke(nameof(blackScreenImageToggle), FadeTime);
        blackScreenImage?.CrossFadeAlpha(0f, FadeTime, false);
    }

    private void blackScreenImageToggle()
    {
        if (blackScreenImage != null) blackScreenImage.Enabled = !blackScreenImage.Enabled;
    }

    public void totalBlackout()
    {
        if (blackScreenImage == null) return;
        blackScreenImage.Enabled = true;
        blackScreenImage.CrossFadeAlpha(1f, FadeTime, false);
    }
}
