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
}
