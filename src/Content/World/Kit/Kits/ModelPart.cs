namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// One plain part of a little model described in data (a mailbox's post, a hoop's board, a
/// vehicle's grille): a shape placed in the model's frame, sized, turned and coloured. A mirrored
/// part stands a second time on the other side of the model's middle (X negated).
/// </summary>
internal sealed class ModelPart
{
    public enum Form
    {
        Box,
        Plane,
        Cylinder,
        Sphere,
        Prism,
        Cone,
        Disc,
        Blob,
        BlobAlt,
        CoarseBlob,
        Gem,
        Tapered,
        Loft,
        Frustum,
    }

    public Form Shape = Form.Box;
    public Vector3 At;
    public Vector3 Size = Vector3.One;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Turn;

    public Color Color = Color.White;

    /// <summary>On a vehicle: a part of the paint, this shade of it, instead of one in <see cref="Color"/>.</summary>
    public float? Paint;

    public bool Mirror;

    /// <summary>A cylinder's or a disc's sides (a cylinder of the engine's own when 0); a frustum's (8 when 0).</summary>
    public int Sides;

    /// <summary>A frustum without its base, for something standing on a surface (a cup, a pot): its top's width is <see cref="Top"/>.X of its foot's.</summary>
    public bool Open;

    /// <summary>A tapered box's top: its width and depth as shares of its base, and how far it is shifted forward.</summary>
    public Vector3 Top = new(1, 1, 0);

    /// <summary>A loft's rings, bottom to top, in metres in the model's frame (<see cref="At"/> moves it).</summary>
    public BodyRing[] Rings = [];

    /// <summary>The reason the part cannot be drawn, or null.</summary>
    public string? Fault()
    {
        if (Shape == Form.Loft) return Rings.Length >= 2 ? null : "a loft needs two rings or more";
        if (!(Size.X > 0 && Size.Y > 0 && Size.Z > 0 && Size.Length() < 1000)) return $"size {Size} is not a size";
        if (Shape is Form.Cylinder or Form.Disc or Form.Frustum && Sides != 0 && Sides is < 3 or > 64) return $"{Sides} sides is outside 3 to 64";
        return null;
    }

    public void Draw(Placement at, Color color)
    {
        var mesh = Mesh();
        var size = Shape == Form.Loft ? Vector3.One : Size;
        at.Add(mesh, At, size, color, Turn);
        if (Mirror) at.Add(mesh, At with { X = -At.X }, size, color, Turn with { Y = -Turn.Y, Z = -Turn.Z });
    }

    private Mesh Mesh() => Shape switch
    {
        Form.Plane => Primitives.Plane,
        Form.Cylinder => Sides == 0 ? Primitives.Cylinder : KitShapes.Cylinder(Sides),
        Form.Sphere => Primitives.Sphere,
        Form.Prism => Primitives.Prism,
        Form.Cone => Primitives.Cone,
        Form.Disc => KitShapes.Disc(Sides == 0 ? 16 : Sides),
        Form.Blob => LowPolyShapes.Blob,
        Form.BlobAlt => LowPolyShapes.BlobAlt,
        Form.CoarseBlob => LowPolyShapes.CoarseBlob,
        Form.Gem => LowPolyShapes.Gem,
        Form.Tapered => LowPolyShapes.Tapered(Top.X, Top.Y, Top.Z),
        Form.Loft => BodyShapes.Loft("Loft", Rings),
        Form.Frustum => KitShapes.Frustum(Sides == 0 ? 8 : Sides, Top.X, withBase: !Open),
        _ => Primitives.Cube,
    };
}
