namespace SunnysideDays.Content.World;

/// <summary>How the buildings put their meshes into the scene: merged areas, and pieces of their own.</summary>
internal static class WorldPieces
{
    /// <summary>A merged area (a room, its glass, its lamps) as one object under <paramref name="root"/>.</summary>
    public static void Area(GameObject root, string name, MeshBuilder builder, Material material) =>
        builder.BuildInto(root.Scene.CreateObject(name, root), material);

    /// <summary>An object with a mesh of its own, standing at <paramref name="foot"/> in its parent, with its own material to tint.</summary>
    public static GameObject Piece(GameObject parent, string name, Mesh mesh, Vector3 foot, float yaw)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = foot;
        go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Name = name };
        return go;
    }
}
