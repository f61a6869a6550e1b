using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Timing;

namespace SunnysideDays.Game.Presentation;

/// <summary>Runs a list of events, each after its own wait in game time, from its first frame.</summary>
public sealed class TimedObjectHandler : Component
{
    public ObjectsWithTime[] objectsWithTime = [];

    /// <summary>Fires on the first frame: the list starts.</summary>
    protected override void Start() => StartSequence(RunList());

    private IEnumerator<Wait> RunList()
    {
        foreach (var entry in objectsWithTime)
        {
            yield return Wait.ForSeconds(entry.time);
            if (entry.isToShowBlackOut)
            {
                BlackOutFadeInOut.Instance?.fadeIn();
                yield return Wait.ForSeconds(BlackOutFadeInOut.FadeTime);
            }
            entry.timedEvent.Invoke();
        }
    }
}
