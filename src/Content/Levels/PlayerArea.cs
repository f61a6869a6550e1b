namespace SunnysideDays.Content.Levels;

/// <summary>
/// Where the player walks or drives into something: a trigger box standing on an object's foot
/// point (its middle half its height up), and the relay whose enter hook fires when the player
/// comes in. Glowing places, checkpoints, doorways and a room's back all sense her this way.
/// </summary>
public static class PlayerArea
{
    public static TriggerHandler Make(GameObject go, Transform at, Vector3 size) => Make(go, at.Position, at.Rotation, size);

    public static TriggerHandler Make(GameObject go, Vector3 position, Quaternion rotation, Vector3 size)
    {
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = new Vector3(0, size.Y / 2, 0) });
        return go.AddComponent(new TriggerHandler { comparingTag = ["Player"] });
    }
}
