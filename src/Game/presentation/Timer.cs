using System.Globalization;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Presentation;

/// <summary>
/// The level's countdown: one tick per second of scaled game time, shown as MM:SS, a hurry warning
/// in the last ten seconds, and a failed level when the time is over.
/// </summary>
public sealed class Timer : Component
{
    public static Timer? Instance { get; private set; }

    public const float HurryFrom = 10f;
    public const float HurryUntil = 1f;
    public const float HurryArmDelay = 5f;

    // What a reset restores. Nothing sets it, so a reset empties the clock; kept for scene callbacks.
#pragma warning disable CS0649
    private float MaxTime;
#pragma warning restore CS0649
    private float CurrentTime;
    private float Interval = 1f;
    public Text? TimerText;
    public GameObject? HurryText;
    public bool isHurry;
    private bool isRunning;

    public float RemainingSeconds => CurrentTime;
    public bool IsRunning => isRunning;

    /// <summary>Fires when the scene is created: this becomes the single countdown.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the countdown is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the countdown's first frame: the warning starts hidden and held back for a moment.</summary>
    protected override void Start()
    {
        HurryText?.SetActive(false);
        isHurry = true;
        Invoke(nameof(InitHuury), HurryArmDelay);
    }

    private void InitHuury() => isHurry = false;

    public void StartTimer(float startTime) => Begin(startTime);

    public void StartTimerInMinutes(float startTime) => Begin(startTime * 60f);

    private void Begin(float seconds)
    {
        // Every label the countdown will show is made now, so a tick makes no string.
        for (int s = 0; s <= Math.Min(seconds, CachedSeconds - 1); s++) Label(s);
        if (isRunning) CancelInvoke(nameof(TimerTickMS));
        InvokeRepeating(nameof(TimerTickMS), Interval, Interval);
        isRunning = true;
        CurrentTime = seconds;
        if (TimerText != null) TimerText.Value = FormatTime();
    }

    public void PauseTimer()
    {
        if (!isRunning) return;
        isRunning = false;
        CancelInvoke(nameof(TimerTickMS));
    }

    public void StopTimer() => PauseTimer();

    public void ResumeTimer()
    {
        if (isRunning) return;
        InvokeRepeating(nameof(TimerTickMS), Interval, Interval);
        isRunning = true;
    }

    public void ResetTimer() => CurrentTime = MaxTime;

    private void TimerTickMS()
    {
        CurrentTime -= Interval;
        FormatTime(); // moves the warning; writing the text below formats once more
        if (TimerText != null) TimerText.Value = FormatTime();
        else Runtime.Log.Error("Timer Text Missing!!!");
        TimeOver();
    }

    public void TimeOver()
    {
        if (CurrentTime > 0) return;
        Runtime.Log.Info("Time's Up . . . . .. . . . .  .");
        CancelInvoke(nameof(TimerTickMS));
        GameController.Instance?.failedBecause(LevelFailCause.TimeUp);
        GameController.Instance?.levelFailed();
    }

    public void HideHurry()
    {
        HurryText?.SetActive(false);
        isHurry = false;
    }

    /// <summary>The remaining time as MM:SS (hours dropped), which also moves the hurry warning.</summary>
    private string FormatTime()
    {
        var text = Label(CurrentTime);
        if (CurrentTime <= HurryUntil && isHurry)
        {
            Runtime.Log.Info("Hide Hurry" + isHurry.ToString(CultureInfo.InvariantCulture));
            HideHurry();
        }
        else if (CurrentTime > HurryUntil && CurrentTime <= HurryFrom && !isHurry)
        {
            isHurry = true;
            HurryText?.SetActive(true);
        }
        else if (CurrentTime > HurryFrom && isHurry)
        {
            HideHurry();
        }
        return text;
    }

    private const int CachedSeconds = 100 * 60;
    private static readonly string?[] Labels = new string?[CachedSeconds];

    /// <summary><see cref="Format"/>, made once per whole second the game shows and kept.</summary>
    private static string Label(float seconds)
    {
        if (seconds < 0 || seconds >= CachedSeconds || seconds != MathF.Floor(seconds)) return Format(seconds);
        int s = (int)seconds;
        return Labels[s] ??= Format(s);
    }

    /// <summary>Seconds as minutes and seconds of a time span, each at least two digits: 90 → "01:30", -1 → "00:-01".</summary>
    public static string Format(float seconds)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }
}
