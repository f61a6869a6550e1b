using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Frame;

/// <summary>The free-roaming mode: where the player starts and what is switched.</summary>
public sealed class FreeModeInfo
{
    public Transform? vehiclePosition;

    /// <summary>The objective screen's text in free mode; empty leaves the screen's text as it is.</summary>
    public string objectiveText = "";
    public GameObject? parentLevelObject;
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];
}
