using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using Trevolk.Utilities;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// The glowing ring with a floating arrow that shows the player where to walk next. Its object is
/// a trigger area: stepping into it fires the relay's enter hook. Levels switch markers on and off.
/// </summary>
public static class PlaceMarker
{
    private static readonly Color Glow = Color.Hex("#ffd35c");

    /// <summary>Height of the top of the arrow over the ring.</summary>
    public const float ArrowTop = 1.47f;

    public static TriggerHandler Build(Scene scene, GameObject parent, string name, Transform at, float size = 1.1f)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = at.Position;
        go.Transform.Rotation = at.Rotation;
        go.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size, 2.2f, size), Center = new Vector3(0, 1.1f, 0) });

        var b = new MeshBuilder(name);
        // A flat ring a hair above the floor, a soft disc inside it, and an arrow at chest height pointing down.
        const int segments = 24;
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var p = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (size * 0.42f);
            b.Box(p + new Vector3(0, 0.012f, 0), new Vector3(0.09f, 0.015f, size * 0.13f), Glow, new Vector3(0, a * 180f / MathF.PI, 0));
        }
        b.Cone(new Vector3(0, 1.05f, 0), 0.16f, 0.3f, Glow, new Vector3(180, 0, 0));
        b.Box(new Vector3(0, ArrowTop - 0.14f, 0), new Vector3(0.1f, 0.28f, 0.1f), Glow);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build();
        renderer.Material = new Material { Name = "Marker Glow", Color = new Color(1f, 1f, 1f, 0.8f), Emission = Glow };

        return go.AddComponent(new TriggerHandler { comparingTag = ["Player"] });
    }
}
