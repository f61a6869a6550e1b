using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;

namespace SunnysideDays.Game.Frame;

/// <summary>The free-roaming mode: where the player starts and what is switched.</summary>
public sealed class FreeModeInfo
{
    public Transform? vehiclePosition;

    /// <summary>The objective screen's text in free mode; empty leaves the screen's text as it is.</summary>
    public string objectiveText = "";

    /// <summary>
    /// Free mode's own help lines, as a level's: line 0 is shown when its objective is confirmed, the
    /// others by number from its tasks (the toaster's line 1). Free mode has its own: the stored
    /// level's first line ("Walk to the kitchen…") would send her on a task free mode does not have.
    /// </summary>
    public dialogeTextWithEvent[] helpTexts = [];

    /// <summary>Run when free mode's objective is confirmed, instead of the stored level's own event (its voice, its task).</summary>
    public EventHook objectiveOkEvent = new();

    public GameObject? parentLevelObject;
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];
}
