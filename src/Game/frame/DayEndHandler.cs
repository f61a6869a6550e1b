using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Game.Frame;

/// <summary>
/// The evening that closes the day, played by the level controller once the completed dialog of
/// the day's last level has had its two seconds: its objects come on (the view of the house at dusk, the caption), the play controls
/// go, and the caption's lines follow one another in real time (the game is paused once a level is
/// won) until the result scene takes over after <see cref="seconds"/>.
/// </summary>
public sealed class DayEndHandler : Component
{
    /// <summary>Real seconds the evening lasts, from its start to the result scene.</summary>
    public const float DefaultSeconds = 8f;

    public float seconds = DefaultSeconds;
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];
    public Text? captionText;
    public string[] lines = [];

    /// <summary>Run when the evening starts, after the objects are switched (the camera's view, the sky).</summary>
    public EventHook started = new();

    private bool _playing;

    /// <summary>Whether the evening has begun.</summary>
    public bool IsPlaying => _playing;

    public void play()
    {
        if (_playing) return;
        _playing = true;
        UIToggleHandler.Instance?.disableUI();
        DialogeHandler.Instance?.hideDialoge();
        foreach (var go in objectsToEnable) go?.SetActive(true);
        foreach (var go in objectsToDisable) go?.SetActive(false);
        started.Invoke();
        if (lines.Length > 0 && captionText != null) StartSequence(Caption(captionText));
    }

    private IEnumerator<Wait> Caption(Text caption)
    {
        // The lines share the evening, the last one staying up until the result comes.
        float each = seconds / (lines.Length + 0.5f);
        foreach (var line in lines)
        {
            caption.Value = line;
            yield return Wait.ForRealSeconds(each);
        }
    }
}
