using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Frame;

/// <summary>One level of the gameplay scene, as the scene designer filled it in.</summary>
public sealed class LevelInfo
{
    public string levelDescription = "";
    public Transform? playerPosition;
    public float levelTimeInMinutes;
    public GameObject? parentLevelObject;
    public ObjectiveInfo objectiveInfo = new();
    public dialogeTextWithEvent[] helpTexts = [];
    public GameObject[] objectsToEnable = [];
    public GameObject[] objectsToDisable = [];

    /// <summary>
    /// The vehicle the player drives in this level, or none for a level on foot. When set, it is
    /// the player in use: it is placed at <see cref="playerPosition"/>, switched on and stood
    /// upright by the reset button, while the walking player stays off.
    /// </summary>
    public GameObject? vehicle;
}
