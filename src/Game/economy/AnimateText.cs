using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// The floating "+N" / "-N" over a coin display: shown, it drifts upward and fades out, then hides
/// itself and goes back to where and how it started, ready for the next amount.
/// </summary>
public sealed class AnimateText : Component
{
    /// <summary>Seconds of scaled game time between two steps of the fade.</summary>
    public const float StepInterval = 0.02f;

    public Text? txt;

    /// <summary>Upward speed in units per second of scaled game time (canvas units on an interface object).</summary>
    public float moveSpeed = 100f;

    public float alphaValue = 1f;
    public float oldAlphaValue;
    public Vector3 oldPosition;

    private bool _saved;
    private RectTransform? _rect;
    private Vector2 _oldAnchoredPosition;

    public void showAnimatedText(string animatedString)
    {
        if (!_saved)
        {
            txt ??= GetComponent<Text>();
            _rect = GetComponent<RectTransform>();
            oldAlphaValue = alphaValue;
            oldPosition = Transform.Position;
            if (_rect != null) _oldAnchoredPosition = _rect.AnchoredPosition;
            _saved = true;
        }
        if (txt != null) txt.Value = animatedString;
        GameObject.SetActive(true);
        StartSequence(Fade());
    }

    private IEnumerator<Wait> Fade()
    {
        // A step moves by the game time since the step before, not by the last frame alone: steps
        // come every 0.02 s, which is every second or third frame at 60 to 144 frames a second,
        // and counting one frame per step would make the drift and fade slower the faster the machine.
        double last = Runtime.Clock.Time;
        while (true)
        {
            yield return Wait.ForSeconds(StepInterval);
            double now = Runtime.Clock.Time;
            float dt = (float)(now - last);
            last = now;
            if (alphaValue > 0)
            {
                MoveUp(moveSpeed * dt);
                alphaValue -= dt;
                if (txt != null) txt.Color = Color.White.WithAlpha(Math.Max(0f, alphaValue));
            }
            // Opacity 0 hides the text as surely as below 0 does: a text left on at 0 would never hide.
            if (alphaValue <= 0)
            {
                GameObject.SetActive(false);
                yield break;
            }
        }
    }

    private void MoveUp(float distance)
    {
        // Interface rectangles grow downwards, so up on the screen is a smaller y.
        if (_rect != null) _rect.AnchoredPosition -= new Vector2(0, distance);
        else Transform.Position += Transform.Up * distance;
    }

    /// <summary>Fires when the floating text is switched off: it returns to its saved opacity and place.</summary>
    protected override void OnDisable()
    {
        if (!_saved) return;
        alphaValue = oldAlphaValue;
        if (_rect != null) _rect.AnchoredPosition = _oldAnchoredPosition;
        else Transform.Position = oldPosition;
    }
}
