using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Frame;

/// <summary>
/// On a failure screen: of its cause views (one per <see cref="LevelFailCause"/>, by number) only
/// the one for why the last level failed is shown.
/// </summary>
public sealed class LevelFailCauseView : Component
{
    public GameObject?[] causeViews = [];

    /// <summary>Fires each time the failure screen is switched on.</summary>
    protected override void OnEnable()
    {
        int shown = (int)GameController.levelFailCause;
        for (int i = 0; i < causeViews.Length; i++) causeViews[i]?.SetActive(i == shown);
    }
}
