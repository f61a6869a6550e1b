using SunnysideDays.Engine.Packages.Painting;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// Turns a dirt sheet of a layout (a piece of the <c>dirt</c> kit) into dirt a tool can clean: the
/// sheet gets picture coordinates across it, the dirt drawn for it at load as its paintable
/// picture (tinted by the sheet's colour, seen through where it is clean), a thin solid on the
/// dirt layer for the tools' rays, and a counter of what is left.
/// </summary>
public static class DirtySurface
{
    /// <summary>The layer the dirt's solids are on: the hand tools move over these and nothing else.</summary>
    public const int Layer = 8;

    /// <summary>Picture pixels per metre of dirt: about half a centimetre each.</summary>
    public const float PixelsPerMetre = 180f;

    public static ChannelCounter Make(GameObject sheet, DirtKind kind, int seed)
    {
        var renderer = sheet.GetComponent<MeshRenderer>() ?? sheet.AddComponent<MeshRenderer>();
        var flat = renderer.Mesh;
        var bounds = flat?.Bounds ?? new BoundingBox(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f));
        var size = bounds.Max - bounds.Min;
        renderer.Mesh = Sheet(sheet.Name, bounds, flat is { VertexCount: > 0 } ? flat.Colors[0] : Color.White);
        // A hair short of opaque, so the window blends the sheet over the floor where the dirt is gone.
        var material = renderer.Material.Clone();
        material.Color = new Color(1, 1, 1, 0.995f);
        renderer.Material = material;

        int width = Math.Clamp((int)MathF.Round(size.X * PixelsPerMetre), 8, 1024);
        int height = Math.Clamp((int)MathF.Round(size.Z * PixelsPerMetre), 8, 1024);
        sheet.AddComponent(new PaintableTexture { Source = DirtMask.Draw(sheet.Name + " Dirt", kind, width, height, seed) });
        sheet.Layer = Layer;
        sheet.AddComponent(new BoxCollider
        {
            Center = new Vector3((bounds.Min.X + bounds.Max.X) / 2, bounds.Max.Y - 0.01f, (bounds.Min.Z + bounds.Max.Z) / 2),
            Size = new Vector3(size.X, 0.02f, size.Z),
        });
        return sheet.AddComponent(new ChannelCounter());
    }

    /// <summary>A flat sheet over the bounds, facing up, its picture running across it from the corner at the least X and Z.</summary>
    private static Mesh Sheet(string name, BoundingBox bounds, Color color)
    {
        float y = bounds.Max.Y;
        Vector3[] positions =
        [
            new(bounds.Min.X, y, bounds.Min.Z), new(bounds.Max.X, y, bounds.Min.Z),
            new(bounds.Max.X, y, bounds.Max.Z), new(bounds.Min.X, y, bounds.Max.Z),
        ];
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        var up = Vector3.UnitY;
        // Facing up: cross(b - a, c - a) points along +Y for (0, 2, 1) and (0, 3, 2).
        return new Mesh(name + " Sheet", positions, [up, up, up, up], [color, color, color, color], uvs, [0, 2, 1, 0, 3, 2]);
    }
}
