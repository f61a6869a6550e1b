using SunnysideDays.Content.World.Kit;
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using static SunnysideDays.Content.World.WorldPieces;
using static SunnysideDays.Content.World.Interior.InteriorPlan;

namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The ground floor of the family's house on a sunny morning, where the home levels play: the hall
/// behind the front door, the kitchen to its right and the living room to its left. The rooms are
/// a handful of merged meshes (one per room and material), the toaster and the kitchen table are
/// objects of their own, the solids sit under "Colliders", and the named places the levels use
/// are empty objects under "Anchors". The look follows the outside: cream walls, white trims,
/// terracotta, low-poly shapes in flat vertex colours.
/// </summary>
public static class FamilyHouseInterior
{
    public const string RootName = "Family House Interior";

    /// <summary>Eye height of the camera places, the same as the player's camera.</summary>
    public const float EyeHeight = 1.6f;

    public static HouseInterior Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        var rooms = new MeshBuilder("Rooms");
        var ceilings = new MeshBuilder("Ceilings");
        var hall = new MeshBuilder("Hall");
        var kitchen = new MeshBuilder("Kitchen");
        var living = new MeshBuilder("Living Room");
        var glass = new MeshBuilder("Window Glass");
        var glow = new MeshBuilder("Light Glow");
        var garden = new MeshBuilder("Garden View");
        var solids = new SolidSet();

        RoomShell.Build(rooms, ceilings, glass, glow, solids);
        CeilingLights.Build(rooms, glow);
        HallBuilder.Build(hall, solids);
        KitchenBuilder.Build(kitchen, solids);
        LivingRoomBuilder.Build(living, solids);
        GardenView.Build(garden);

        var painted = new Material { Name = "Painted" };
        Area(root, "Rooms", rooms, painted);
        // Nothing lights a ceiling from below but the room itself, so it gives off a little light of its own.
        Area(root, "Ceilings", ceilings, new Material { Name = "Ceiling", Emission = InteriorPalette.CeilingGlow });
        Area(root, "Hall", hall, painted);
        Area(root, "Kitchen", kitchen, painted);
        Area(root, "Living Room", living, painted);
        // Glass is a faint tint: the garden shows through it.
        Area(root, "Window Glass", glass, new Material { Name = "Window Glass", Color = new Color(1f, 1f, 1f, 0.16f) });
        Area(root, "Light Glow", glow, new Material { Name = "Light Glow", Emission = InteriorPalette.LampGlow });
        // The garden is in full sun, a little brighter than anything indoors.
        var outside = scene.CreateObject("Garden View", root);
        outside.Transform.LocalPosition = new Vector3(0, GardenLevel, 0);
        garden.BuildInto(outside, new Material { Name = "Garden", Emission = InteriorPalette.GardenGlow });

        var table = Piece(root, "Kitchen Table", KitchenBuilder.BuildTable(), KitchenBuilder.TableCentre, 0f);
        var toaster = Piece(root, "Toaster", ToasterBuilder.Build(), KitchenBuilder.ToasterFoot, 180f);
        var colliders = solids.Build(root);

        AddLights(root);
        ApplyRenderSettings(scene.RenderSettings);
        return AddAnchors(root, toaster, table, colliders);
    }

    private static void AddLights(GameObject root)
    {
        // Morning sun low through the front and side windows, warm on the floors and the back walls.
        var sun = root.Scene.CreateObject("Morning Sun", root);
        sun.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(0.42f, -0.62f, 0.66f));
        var sunLight = sun.AddComponent<DirectionalLight>();
        sunLight.Color = InteriorPalette.Sun;
        sunLight.Intensity = 0.5f;

        // Daylight bounced up off the floors from the other side, so the walls the sun misses and
        // the undersides of things are soft, not flat.
        var fill = root.Scene.CreateObject("Soft Fill", root);
        fill.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(-0.5f, 0.45f, -0.74f));
        var fillLight = fill.AddComponent<DirectionalLight>();
        fillLight.Color = InteriorPalette.Fill;
        fillLight.Intensity = 0.32f;
    }

    private static void ApplyRenderSettings(RenderSettings settings)
    {
        settings.SkyColor = InteriorPalette.Sky;
        settings.AmbientColor = InteriorPalette.Ambient;
        // Indoors nothing is far enough away for haze; the garden past the hedges stays clear too.
        settings.Fog = false;
        settings.FogColor = InteriorPalette.Sky;
        settings.FogStart = 80f;
        settings.FogEnd = 300f;
    }

    private static HouseInterior AddAnchors(GameObject root, GameObject toaster, GameObject table, GameObject colliders)
    {
        var anchors = root.Scene.CreateObject("Anchors", root);
        Transform Place(string name, Vector3 at, float yaw)
        {
            var go = root.Scene.CreateObject(name, anchors);
            go.Transform.LocalPosition = at;
            go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            return go.Transform;
        }
        Transform Look(string name, Vector3 at)
        {
            var go = root.Scene.CreateObject(name, anchors);
            go.Transform.LocalPosition = at;
            return go.Transform;
        }
        Transform Camera(string name, Vector3 at, Transform target)
        {
            var go = root.Scene.CreateObject(name, anchors);
            go.Transform.LocalPosition = at;
            go.Transform.LocalRotation = MathUtil.LookRotation(target.LocalPosition - at);
            return go.Transform;
        }

        var toasterTop = KitchenBuilder.ToasterFoot + new Vector3(0, ToasterBuilder.Height * 0.6f, 0);
        // The fly-through runs from the door in a nearly straight line through the kitchen doorway
        // to the toaster, so the curve through the three places never grazes the doorway's sides.
        var startLook = Look("CutSceneStartLookAt", new Vector3(HallRightWall, 1.35f, KitchenDoorwayZ));
        var midLook = Look("CutSceneMidLookAt", new Vector3(4.2f, 1.0f, 1.6f));
        var endLook = Look("CutSceneEndLookAt", toasterTop);
        var start = Camera("CutSceneStart", new Vector3(0.0f, EyeHeight, FrontZ + 0.6f), startLook);
        var end = Camera("CutSceneEnd", new Vector3(3.2f, EyeHeight - 0.05f, 2.7f), endLook);
        var mid = Camera("CutSceneMid", Vector3.Lerp(start.LocalPosition, end.LocalPosition, 0.406f) with { X = HallRightWall }, midLook);

        var seat = KitchenBuilder.Chairs[0];
        return new HouseInterior
        {
            Root = root,
            Toaster = toaster,
            KitchenTable = table,
            Colliders = colliders,
            FrontDoorInside = Place("FrontDoorInside", new Vector3(FrontDoorX, 0, FrontZ + 0.7f), 0f),
            KitchenEntrance = Place("KitchenEntrance", new Vector3(HallRightWall, 0, KitchenDoorwayZ), 90f),
            ToasterSpot = Place("ToasterSpot", new Vector3(KitchenBuilder.ToasterFoot.X, 0, BackZ - WorktopDepth - 0.42f), 0f),
            TableSeat = Place("TableSeat", seat.Foot, seat.Yaw),
            LivingRoomCenter = Place("LivingRoomCenter", new Vector3((LeftX + LivingMaxX) / 2, 0, 1.3f), 180f),
            CutSceneStart = start,
            CutSceneMid = mid,
            CutSceneEnd = end,
            CutSceneStartLookAt = startLook,
            CutSceneMidLookAt = midLook,
            CutSceneEndLookAt = endLook,
        };
    }
}
