using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;

namespace SunnysideDays.Content.Characters;

/// <summary>Chairs and school desks sized for the figures' sitting clips (an adult seat 0.455 m high, a child's scaled).</summary>
public static class StagingFurniture
{
    /// <summary>The seat's top and the front of the back, in the chair's frame before scaling.</summary>
    public const float SeatTop = 0.455f, BackFront = -0.13f;

    private static readonly Color Seat = Color.Hex("#b5794a");
    private static readonly Color Leg = Color.Hex("#6d4a33");
    private static readonly Color DeskTop = Color.Hex("#d9b98c");
    private static readonly Color Frame = Color.Hex("#6f7c8a");

    /// <summary>A chair whose seat front faces the object's forward; a figure placed at its origin sits on it.</summary>
    public static GameObject Chair(Scene scene, GameObject? parent, string name, Vector3 position, float yaw, float scale = 1f)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.Transform.LocalScale = new Vector3(scale);
        var b = new MeshBuilder(name);
        // The seat's top at the sitting pose's 0.455 m, its back where the seated back rests.
        b.Box(new Vector3(0, SeatTop - 0.025f, 0.07f), new Vector3(0.44f, 0.05f, 0.42f), Seat);
        b.Box(new Vector3(0, 0.72f, BackFront - 0.02f), new Vector3(0.44f, 0.5f, 0.04f), Seat);
        foreach (float x in new[] { -0.19f, 0.19f })
        foreach (float z in new[] { BackFront - 0.02f, 0.25f })
            b.Box(new Vector3(x, 0.205f, z), new Vector3(0.04f, 0.41f, 0.04f), Leg);
        go.AddComponent<MeshRenderer>().Mesh = b.Build();
        return go;
    }

    /// <summary>A school desk in front of a chair at <paramref name="chairPosition"/>, for a child of the given scale.</summary>
    public static GameObject Desk(Scene scene, GameObject? parent, string name, Vector3 chairPosition, float yaw, float scale)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = chairPosition;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.Transform.LocalScale = new Vector3(scale);
        var b = new MeshBuilder(name);
        b.Box(new Vector3(0, 0.74f, 0.5f), new Vector3(0.8f, 0.04f, 0.45f), DeskTop);
        foreach (float x in new[] { -0.36f, 0.36f })
            b.Box(new Vector3(x, 0.36f, 0.5f), new Vector3(0.04f, 0.72f, 0.4f), Frame);
        go.AddComponent<MeshRenderer>().Mesh = b.Build();
        return go;
    }
}
