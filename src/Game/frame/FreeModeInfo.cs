using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Frame;

/// <summary>The free-roaming mode: where the player starts and what is switched.</summary>
public sealed class FreeModeInfo
{
    public Transform? vehiclePosition;
    public GameObject? parentLevelObject;
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];
}
