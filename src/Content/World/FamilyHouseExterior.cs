namespace SunnysideDays.Content.World;

/// <summary>
/// The family's house seen from the street on a sunny morning: the backdrop of the main menu. Four
/// layouts (the front garden, whose bake is the root, and round it the house, the street and the
/// neighbours) bake into a handful of merged meshes, with the morning sun and a cool fill light,
/// and the "Backdrop Camera" at the street layout's place of that name, which frames the house
/// right of centre so the title has the sky above and the menu the lawn in the middle. The
/// backdrop is only ever seen from that camera as it sways, so its meshes keep only the faces the
/// camera can see (<see cref="BackdropViewpoint"/>): about a third of what the kits lay down.
/// </summary>
public static class FamilyHouseExterior
{
    public const string RootName = "Family House Exterior";
    public const string CameraName = "Backdrop Camera";
    public const float CameraFieldOfView = 34f;

    /// <summary>The family's lot, whose bake is the root: its car and gate are found there by name.</summary>
    public const string GardenLayout = "Layouts/Outside/Garden";

    /// <summary>The layouts round the garden, each baked into an object of its own name under the root.</summary>
    public static readonly (string Layout, string Name)[] Areas =
    [
        ("Layouts/Outside/House", "Family House"),
        ("Layouts/Outside/Street", "Street"),
        ("Layouts/Outside/Neighbours", "Neighbours"),
    ];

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
        var garden = LayoutBaker.Bake(scene, GardenLayout, RootName);
        var root = garden.Root;
        var solids = new Occluders();
        var street = garden;
        foreach (var area in Areas.Select(a => LayoutBaker.Bake(scene, a.Layout, a.Name, root)).Prepend(garden))
        {
            foreach (var (min, max) in area.OpaqueBoxes) solids.Box((min + max) * 0.5f, max - min);
            if (area.HasAnchor(CameraName)) street = area;
        }

        // A morning sun low over the street from the front left: the front of the house in full
        // light, its side a shade darker, so the corner reads; sky light from the other side, so
        // faces the sun misses are cool rather than flat.
        street.Light("Sun", new Vector3(0.62f, -0.58f, 0.53f), "sun", 1.0f);
        street.Light("Sky Fill", new Vector3(-0.7f, -0.45f, 0.25f), "fill", 0.3f);
        var viewpoint = AddCamera(root, street.Anchor(CameraName), solids);
        if (trimToCamera) TrimToView(root, viewpoint);
        street.Atmosphere(scene.RenderSettings, "sky", "ambient", "haze", 30f, 250f);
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

    private static BackdropViewpoint AddCamera(GameObject root, Transform place, Occluders solids)
    {
        var go = root.Scene.CreateObject(CameraName, root);
        go.Transform.Position = place.Position;
        go.Transform.Rotation = place.Rotation;
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = 0.3f;
        camera.FarClip = 600f;
        var drift = go.AddComponent<BackdropCameraDrift>();
        return new BackdropViewpoint(go.Transform.Position, go.Transform.Rotation, camera.FieldOfView,
            drift.SideAmplitude, drift.YawAmplitude, drift.PitchAmplitude, solids);
    }
}
