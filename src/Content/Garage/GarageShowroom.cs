using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Economy;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// The showroom around the stand: a tiled floor, a warm back wall with tall bright windows and the
/// sun emblem, side walls, potted plants, two soft lights and the turning stand in the middle.
/// Merged into a few meshes; the stand turns on its own.
/// </summary>
public static class GarageShowroom
{
    public const float StandRadius = 2.9f;
    public const float StandHeight = 0.2f;
    public const float StartAngle = 35f;

    /// <summary>Where the middle of the room (its roller door) lies across from the stand.</summary>
    public const float RoomCentreX = -5.3f;
    private const float BackWallZ = -8.5f, LeftWallX = -11f, RightWallX = 12f, WallHeight = 7.5f;

    /// <summary>Builds the room, its lights and render settings; returns the turning stand the vehicles go on.</summary>
    public static GameObject Build(Scene scene)
    {
        var root = scene.CreateObject("Showroom");
        var room = new MeshBuilder("Showroom");
        var glow = new MeshBuilder("Showroom Glow");
        Floor(room);
        BackWall(room, glow);
        SideWalls(room, glow);
        Plants(room);
        // The camera looks across the stand towards the room's left, so the room is built about its
        // own middle and moved until the roller door stands right behind the vehicle.
        var roomObject = scene.CreateObject("Room", root);
        roomObject.Transform.LocalPosition = new Vector3(RoomCentreX, 0, 0);
        var painted = new Material { Name = "Showroom" };
        var lit = new Material { Name = "Showroom Glow", Unlit = true };
        room.BuildInto(roomObject, painted);
        glow.BuildInto(roomObject, lit);

        var standRoom = new MeshBuilder("Stand Base");
        var standGlow = new MeshBuilder("Stand Glow");
        StandBase(standRoom, standGlow);
        var standBase = scene.CreateObject("Stand Base", root);
        standRoom.BuildInto(standBase, painted);
        standGlow.BuildInto(standBase, lit);

        var stand = scene.CreateObject("Turning Stand", root);
        var top = new MeshBuilder("Stand Top");
        top.Cylinder(new Vector3(0, StandHeight - 0.04f, 0), StandRadius - 0.08f, 0.08f, GaragePalette.StandTop);
        // Spokes let the eye see the stand turn even when the vehicle is round-ish from above.
        for (int i = 0; i < 4; i++)
            top.Box(new Vector3(0, StandHeight + 0.002f, 0), new Vector3(0.05f, 0.004f, StandRadius * 1.88f), GaragePalette.StandLine,
                new Vector3(0, i * 45f, 0));
        top.Cylinder(new Vector3(0, StandHeight + 0.003f, 0), StandRadius - 0.35f, 0.004f, GaragePalette.StandTop);
        top.BuildInto(scene.CreateObject("Stand Top", stand), new Material { Name = "Stand" });
        // Started a little turned, so the first look at each vehicle shows its side as well as its face.
        stand.AddComponent<TurningStand>().angle = StartAngle;

        AddLights(root);
        var settings = scene.RenderSettings;
        settings.SkyColor = GaragePalette.Backdrop;
        settings.AmbientColor = GaragePalette.Ambient;
        settings.Fog = true;
        settings.FogColor = GaragePalette.Backdrop;
        settings.FogStart = 22f;
        settings.FogEnd = 60f;
        return stand;
    }

    private static void Floor(MeshBuilder room)
    {
        const float tile = 2f;
        for (int ix = -6; ix < 7; ix++)
            for (int iz = -5; iz < 8; iz++)
            {
                var colour = ((ix + iz) & 1) == 0 ? GaragePalette.FloorLight : GaragePalette.FloorDark;
                room.Add(Primitives.Plane, MeshBuilder.Trs(new Vector3(ix * tile + tile / 2, 0, iz * tile + tile / 2 - 2), Vector3.Zero,
                    new Vector3(tile, 1, tile)), colour);
            }
    }

    private static void BackWall(MeshBuilder room, MeshBuilder glow)
    {
        float width = RightWallX - LeftWallX, centreX = (RightWallX + LeftWallX) / 2;
        room.Box(new Vector3(centreX, WallHeight / 2, BackWallZ - 0.2f), new Vector3(width, WallHeight, 0.4f), GaragePalette.Wall);
        room.Box(new Vector3(centreX, 0.5f, BackWallZ + 0.02f), new Vector3(width, 1f, 0.06f), GaragePalette.WallLower);
        room.Box(new Vector3(centreX, 1.12f, BackWallZ + 0.03f), new Vector3(width, 0.16f, 0.06f), GaragePalette.WallStripe);

        // Tall windows either side of the garage door, full of morning sky.
        foreach (float x in new[] { -8.2f, -5.4f, 5.4f, 8.2f })
        {
            room.Box(new Vector3(x, 3.6f, BackWallZ + 0.03f), new Vector3(2.1f, 4.3f, 0.08f), GaragePalette.WindowFrame);
            glow.Box(new Vector3(x, 3.6f, BackWallZ + 0.08f), new Vector3(1.85f, 4.05f, 0.04f), GaragePalette.WindowSky);
            room.Box(new Vector3(x, 3.6f, BackWallZ + 0.11f), new Vector3(0.07f, 4.05f, 0.04f), GaragePalette.WindowFrame);
            room.Box(new Vector3(x, 4.3f, BackWallZ + 0.11f), new Vector3(1.85f, 0.07f, 0.04f), GaragePalette.WindowFrame);
        }
        foreach (float x in new[] { -9.9f, -6.8f, -4f, 4f, 6.8f, 9.9f })
            room.Box(new Vector3(x, WallHeight / 2, BackWallZ + 0.2f), new Vector3(0.5f, WallHeight, 0.4f), GaragePalette.Pillar);

        // The roller door the cars drive out through, closed: slats in two greys inside a frame.
        room.Box(new Vector3(0, 2.2f, BackWallZ + 0.03f), new Vector3(5.6f, 4.4f, 0.08f), GaragePalette.WindowFrame);
        for (int i = 0; i < 14; i++)
            room.Box(new Vector3(0, 0.15f + i * 0.29f, BackWallZ + 0.08f), new Vector3(5.2f, 0.27f, 0.05f),
                (i & 1) == 0 ? GaragePalette.DoorSlat : GaragePalette.DoorSlatShade);
        room.Box(new Vector3(0, 4.25f, BackWallZ + 0.12f), new Vector3(5.4f, 0.3f, 0.1f), GaragePalette.WallStripe);
    }

    private static void SideWalls(MeshBuilder room, MeshBuilder glow)
    {
        const float depth = 22f, centreZ = BackWallZ + depth / 2;
        foreach (float x in new[] { LeftWallX, RightWallX })
        {
            float side = MathF.Sign(x);
            room.Box(new Vector3(x + side * 0.2f, WallHeight / 2, centreZ), new Vector3(0.4f, WallHeight, depth), GaragePalette.Wall);
            room.Box(new Vector3(x - side * 0.02f, 0.5f, centreZ), new Vector3(0.06f, 1f, depth), GaragePalette.WallLower);
            room.Box(new Vector3(x - side * 0.03f, 1.12f, centreZ), new Vector3(0.06f, 0.16f, depth), GaragePalette.WallStripe);
            for (float z = BackWallZ + 3f; z < BackWallZ + depth; z += 4.5f)
            {
                room.Box(new Vector3(x - side * 0.03f, 3.6f, z), new Vector3(0.08f, 4.3f, 2.1f), GaragePalette.WindowFrame);
                glow.Box(new Vector3(x - side * 0.08f, 3.6f, z), new Vector3(0.04f, 4.05f, 1.85f), GaragePalette.WindowSky);
            }
        }
        // Ceiling lamps in two rows, seen as warm discs along the top of the picture.
        for (float x = -7.5f; x <= 8f; x += 5f)
            for (float z = BackWallZ + 2.5f; z < 6f; z += 5f)
                glow.Cylinder(new Vector3(x, WallHeight - 0.05f, z), 0.55f, 0.06f, GaragePalette.Lamp);
    }

    private static void Plants(MeshBuilder room)
    {
        foreach (var at in new[] { new Vector3(-9.6f, 0, BackWallZ + 1.3f), new Vector3(10.4f, 0, BackWallZ + 1.3f), new Vector3(-2.9f, 0, BackWallZ + 1.1f), new Vector3(2.9f, 0, BackWallZ + 1.1f) })
        {
            room.Add(Primitives.Cylinder, MeshBuilder.Trs(at + new Vector3(0, 0.35f, 0), Vector3.Zero, new Vector3(0.8f, 0.7f, 0.8f)), GaragePalette.Pot);
            room.Sphere(at + new Vector3(0, 1.2f, 0), new Vector3(1.2f, 1.3f, 1.2f), GaragePalette.Plant);
            room.Sphere(at + new Vector3(0.25f, 1.65f, 0.1f), new Vector3(0.8f, 0.9f, 0.8f), GaragePalette.PlantDark);
        }
    }

    private static void StandBase(MeshBuilder room, MeshBuilder glow)
    {
        room.Cylinder(new Vector3(0, (StandHeight - 0.08f) / 2, 0), StandRadius, StandHeight - 0.08f, GaragePalette.StandBase);
        // A warm ring of light round the foot of the stand.
        glow.Cylinder(new Vector3(0, 0.02f, 0), StandRadius + 0.22f, 0.02f, GaragePalette.StandGlow);
        room.Cylinder(new Vector3(0, 0.025f, 0), StandRadius + 0.08f, 0.03f, GaragePalette.FloorDark);
    }

    private static void AddLights(GameObject root)
    {
        var key = root.Scene.CreateObject("Key Light", root);
        key.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(-0.45f, -0.78f, -0.45f));
        var keyLight = key.AddComponent<DirectionalLight>();
        keyLight.Color = Color.Hex("#fff3e0");
        keyLight.Intensity = 0.62f;

        var fill = root.Scene.CreateObject("Fill Light", root);
        fill.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(0.7f, -0.35f, 0.25f));
        var fillLight = fill.AddComponent<DirectionalLight>();
        fillLight.Color = Color.Hex("#dfe9ff");
        fillLight.Intensity = 0.3f;
    }
}
