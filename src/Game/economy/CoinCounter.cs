using System.Globalization;
using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using Trevolk;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// Counts a coin display up to a target, one step a frame, while the counting sound plays.
/// </summary>
public sealed class CoinCounter : Component
{
    /// <summary>A display that counts up on its own from 0 does it in about this many frames.</summary>
    public const int FramesForFullCount = 40;

    public Text? text;
    public int currentValue;
    public int maxValue;
    public int incrementValue = 40;
    public AudioSource? audioSource;
    public bool playAnimation;

    /// <summary>Fires on the display's first frame: its text, its sound and a count up to the stored balance.</summary>
    protected override void Start()
    {
        text = GetComponent<Text>();
        EnsureSource();
        int balance = Runtime.Prefs.GetInt(PrefsConstants.TOTAL_COINS, 0);
        maxValue = balance;
        incrementValue = Math.Max(1, balance / FramesForFullCount);
    }

    public void playCountingAnimation(int currentValue, int maximumValue, int incrementValue)
    {
        this.currentValue = currentValue;
        maxValue = maximumValue;
        this.incrementValue = incrementValue;
        playAnimation = true;
        EnsureSource();
        audioSource!.Play();
    }

    /// <summary>Fires once per frame: one counting step while a count is under way.</summary>
    protected override void Update()
    {
        if (!playAnimation) return;
        if (currentValue < maxValue)
        {
            // Summed wide, so a step near the top of the range cannot wrap below the target.
            long next = (long)currentValue + incrementValue;
            if (next >= maxValue) currentValue = maxValue;
            else
            {
                currentValue = (int)next;
                if (audioSource != null && !audioSource.IsPlaying) audioSource.Play();
            }
            if (text != null) text.Value = currentValue.ToString(CultureInfo.InvariantCulture);
        }
        else if (audioSource != null && audioSource.IsPlaying)
        {
            playAnimation = false;
            audioSource.Stop();
        }
    }

    private void EnsureSource()
    {
        audioSource ??= GameObject.AddComponent(new AudioSource { PlayOnAwake = false });
        audioSource.Clip = GameSettings.getCoinsCountingSound();
    }
}
