using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Menus;

namespace SunnysideDays.Content.World;

/// <summary>
/// The family's house seen from the street on a sunny morning: the backdrop of the main menu. One
/// root holds a handful of merged meshes (house, roof, glass, garden, trees, car, surroundings,
/// clouds), the morning sun and a cool fill light, and the "Backdrop Camera", which frames the
/// house right of centre so the title has the sky above and the menu the lawn in the middle.
/// The backdrop is only ever seen from that camera as it sways, so its meshes keep only the faces
/// the camera can see (<see cref="BackdropViewpoint"/>): about a third of what the builders lay down.
/// </summary>
public static class FamilyHouseExterior
{
    public const string RootName = "Family House Exterior";
    public const string CameraName = "Backdrop Camera";

    /// <summary>
    /// Where the camera stands: on the far pavement at eye height, to the front left of the house,
    /// turned so the house fills the right of the picture and tilted a little up for the title's sky.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(-14.5f, 1.65f, -29.5f);
    public const float CameraYaw = 16.5f;
    public const float CameraPitch = -4.8f;
    public const float CameraFieldOfView = 34f;

    /// <summary>Builds the backdrop into <paramref name="scene"/> and its render settings; returns the root.</summary>
    public static GameObject Build(Scene scene) => Build(scene, trimToCamera: true);

    /// <inheritdoc cref="Build(Scene)"/>
    /// <param name="scene">The scene to build into.</param>
    /// <param name="trimToCamera">
    /// Leave out what the backdrop's camera never sees; false keeps every face, for looking at the
    /// backdrop from anywhere else.
    /// </param>
    public static GameObject Build(Scene scene, bool trimToCamera)
    {
        var root = scene.CreateObject(RootName);

        var house = new MeshBuilder("House");
        var roof = new MeshBuilder("Roof");
        var glass = new MeshBuilder("Glass");
        var garden = new MeshBuilder("Garden");
        var trees = new MeshBuilder("Trees");
        var car = new MeshBuilder("Car");
        var ground = new MeshBuilder("Surroundings");
        var clouds = new MeshBuilder("Clouds");

        var solids = new Occluders();
        HouseBuilder.Build(house, roof, glass, solids);
        GardenBuilder.Build(garden);
        TreeBuilder.BuildGardenTrees(trees);
        CarBuilder.Build(car, MeshBuilder.Trs(new Vector3(-7.8f, 0, -8.6f), new Vector3(0, 192, 0), Vector3.One));
        SurroundingsBuilder.Build(ground, clouds, solids);

        var painted = new Material { Name = "Painted" };
        Area(root, "House", house, painted);
        Area(root, "Roof", roof, painted);
        Area(root, "Glass", glass, new Material { Name = "Glass", Emission = Palette.GlassGlow });
        Area(root, "Garden", garden, painted);
        Area(root, "Trees", trees, painted);
        Area(root, "Car", car, painted);
        Area(root, "Surroundings", ground, painted);
        Area(root, "Clouds", clouds, new Material { Name = "Cloud", Unlit = true });

        AddLights(root);
        var viewpoint = AddCamera(root, solids);
        if (trimToCamera) TrimToView(root, viewpoint);
        ApplyRenderSettings(scene.RenderSettings);
        return root;
    }

    /// <summary>Leaves out of every mesh what the camera can never see.</summary>
    private static void TrimToView(GameObject root, BackdropViewpoint viewpoint)
    {
        // The objects are not switched on until the scene is, so the search must include them.
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.Mesh != null)
                renderer.Mesh = viewpoint.Trim(renderer.Mesh, renderer.Transform.LocalToWorld);
    }

    private static void Area(GameObject root, string name, MeshBuilder builder, Material material) =>
        builder.BuildInto(root.Scene.CreateObject(name, root), material);

    private static void AddLights(GameObject root)
    {
        // A morning sun low over the street from the front left: the front of the house in full
        // light, its side a shade darker, so the corner reads.
        var sun = root.Scene.CreateObject("Sun", root);
        sun.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(0.62f, -0.58f, 0.53f));
        var sunLight = sun.AddComponent<DirectionalLight>();
        sunLight.Color = Palette.Sun;
        sunLight.Intensity = 1.0f;

        // Sky light from the other side, so faces the sun misses are cool rather than flat.
        var fill = root.Scene.CreateObject("Sky Fill", root);
        fill.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(-0.7f, -0.45f, 0.25f));
        var fillLight = fill.AddComponent<DirectionalLight>();
        fillLight.Color = Palette.Fill;
        fillLight.Intensity = 0.3f;
    }

    private static BackdropViewpoint AddCamera(GameObject root, Occluders solids)
    {
        var go = root.Scene.CreateObject(CameraName, root);
        go.Transform.LocalPosition = CameraPosition;
        go.Transform.LocalEulerAngles = new Vector3(CameraPitch, CameraYaw, 0);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 600f;
        var drift = go.AddComponent<BackdropCameraDrift>();
        return new BackdropViewpoint(go.Transform.Position, go.Transform.Rotation, camera.FieldOfView,
            drift.SideAmplitude, drift.YawAmplitude, drift.PitchAmplitude, solids);
    }

    private static void ApplyRenderSettings(RenderSettings settings)
    {
        settings.SkyColor = Palette.Sky;
        settings.AmbientColor = Palette.Ambient;
        settings.Fog = true;
        settings.FogColor = Palette.Haze;
        settings.FogStart = 30f;
        settings.FogEnd = 250f;
    }
}
