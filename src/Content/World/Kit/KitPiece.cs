namespace SunnysideDays.Content.World.Kit;

/// <summary>
/// One copy of a kit as an object of its own, outside any layout: a prop a level or a staging
/// makes where it needs it (a chair for a figure to sit on, the plate on the table, a glowing
/// place marker). Its solids and places are not kept; a problem is one error line naming the
/// piece, and the piece is built empty.
/// </summary>
internal static class KitPiece
{
    /// <summary>
    /// Builds <paramref name="kitName"/> in <paramref name="style"/> of <paramref name="styleBook"/>
    /// with <paramref name="parameters"/> (the kit's own params record, its defaults when null),
    /// drawn with the book's <paramref name="material"/>, as object <paramref name="name"/>.
    /// </summary>
    public static GameObject Build(Scene scene, GameObject? parent, string name, string styleBook, string kitName, string style,
        object? parameters = null, string material = "painted", KitLibrary? kits = null)
    {
        var log = scene.Runtime.Log;
        void Problem(string line) => log.Error($"Piece '{name}' ({kitName} '{style}'): {line}");
        var go = scene.CreateObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = new Material { Name = name };

        var kit = (kits ?? KitLibrary.Game).Find(kitName);
        if (kit == null) { Problem("unknown kit"); return go; }
        var sheet = StyleSheet.Load(scene.Runtime.Resources, styleBook, Problem);
        var look = sheet?.Style(kit, style, Problem);
        if (sheet == null || look == null) return go;
        parameters ??= Activator.CreateInstance(kit.ParamsType)!;
        if (!kit.ParamsType.IsInstanceOfType(parameters)) { Problem($"params are not {kit.ParamsType.Name}"); return go; }
        if (!WithinAttribute.Check(look, Problem) | !WithinAttribute.Check(parameters, Problem)) return go;

        var builder = new MeshBuilder(name);
        var context = new KitContext(name, builder, _ => null, Matrix4x4.Identity, Matrix4x4.Identity, new SolidSet(),
            new List<(Vector3 Min, Vector3 Max)>(), (_, _, _) => { }, Problem) { IsPiece = true };
        try
        {
            kit.Build(context, look, parameters);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException or NullReferenceException)
        {
            Problem($"kit failed: {e.Message}");
            return go;
        }
        if (context.ProblemCount > 0) return go;
        if (builder.VertexCount > 0) renderer.Mesh = builder.Build();
        if (sheet.Material(material, Problem) is { } shared)
        {
            // A piece has a material of its own, so a level may tint or switch it alone.
            renderer.Material = shared.Clone();
            renderer.Material.Name = name;
        }
        else Problem($"style book '{styleBook}' has no material '{material}'");
        foreach (var attach in context.Attachments) attach(go);
        return go;
    }
}
