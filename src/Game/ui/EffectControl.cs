using System.Numerics;
using SunnysideDays.Engine;
using SunnysideDays.Engine.Timing;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// The glide of an interface widget to its place. While the game runs it follows the frames; while
/// the game is paused (a time scale below 0.5) it steps 0.02 s every 0.02 s of real time, so a
/// panel opened on a paused game still arrives in its usual time.
/// </summary>
public static class EffectControl
{
    public const float PausedStep = 0.02f;

    /// <summary>A timed sequence gliding the rectangle's anchored position in a straight line from where it is to <paramref name="to"/>.</summary>
    public static IEnumerator<Wait> MoveAnchor(RectTransform rect, Vector3 to, float duration)
    {
        var start = rect.AnchoredPosition;
        var target = new Vector2(to.X, to.Y);
        float elapsed = 0f;
        while (!(elapsed > duration))
        {
            elapsed += getElapsedTime();
            float t = duration > 0f ? Math.Min(1f, elapsed / duration) : 1f;
            rect.AnchoredPosition = Vector2.Lerp(start, target, t);
            if (Paused) yield return Wait.ForRealSeconds(PausedStep);
            else yield return Wait.NextFrame;
        }
    }

    /// <summary>The glide's time step: 0.02 while paused, else the last frame in scaled game time.</summary>
    public static float getElapsedTime() => Paused ? PausedStep : GameRuntime.Current?.Clock.DeltaTime ?? 0f;

    private static bool Paused => (GameRuntime.Current?.Clock.TimeScale ?? 1f) < 0.5f;
}
