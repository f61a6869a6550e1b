namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A vehicle, nose towards +Z with its wheels on its foot. Its body style (a style of the book,
/// one per model) gives the shape: the painted body and its pieces as lofts and boxes, the cabin
/// with its glass and pillars, the lamps, bumpers and plates at both ends, the mirrors and the
/// wheels. The body is painted white in the style's body mesh, so the mesh's material carries the
/// paint and a vehicle can be tinted alone; the rest goes into the trim mesh in its own colours.
/// As a piece, both stay with the vehicle as its "Body" and "Trim".
/// </summary>
internal sealed class VehicleKit : Kit<VehicleKit.Style, KitNoParams>
{
    protected override void Build(KitContext context, Style style, KitNoParams p)
    {
        if (style.Wheels is not { } wheels) { context.Problem("the body style has no wheels"); return; }
        foreach (var part in style.Parts)
            if (part.Fault() is { } fault) { context.Problem(fault); return; }
        var v = new VehicleParts(context.On(style.BodyMesh), context.On(style.TrimMesh), style);
        foreach (var part in style.Parts) v.Draw(part);
        if (style.Cabin is { } cabin) v.Cabin(cabin);
        if (style.Ends is { } ends) v.Ends(ends.Face, ends.Length, ends.Bumper, ends.Lamps, ends.LampWidth, ends.BumperColor);
        if (style.Mirrors is { } m) v.Mirrors(m.X, m.Y, m.Z);
        v.Wheels(wheels.Track, wheels.Front, wheels.Rear, wheels.Radius, wheels.Width);
        if (style.Solid)
            context.Solid("", new Vector3(-wheels.Track / 2 - 0.15f, 0, wheels.Rear - wheels.Radius - 0.6f),
                new Vector3(wheels.Track / 2 + 0.15f, 1.5f, wheels.Front + wheels.Radius + 0.6f));
    }

    public sealed class Style : SolidKitStyle
    {
        public string BodyMesh = "Body";
        public string TrimMesh = "Trim";
        public List<ModelPart> Parts = new();
        public CabinShape? Cabin;
        public EndsShape? Ends;

        /// <summary>The wing mirrors: half the width between them, their height and how far forward.</summary>
        public Vector3? Mirrors;

        public WheelsShape? Wheels;
        public Color Tyre = Color.White, Hub = Color.White, HubCap = Color.White, Rubber = Color.White, Plate = Color.White;
        public Color Glass = Color.White, GlassDark = Color.White, Headlight = Color.White, TailLight = Color.White, Indicator = Color.White;
    }

    /// <summary>The cabin: rings, the glass band's shares of its height, the pillars' places, and its colour if not the paint's.</summary>
    public sealed class CabinShape
    {
        public BodyRing Low;
        public BodyRing High;
        public float GlassFrom = 0.12f;
        public float GlassTo = 0.86f;
        public float? ShadeTo;
        public float[] Pillars = [];
        public float PillarDepth = 0.11f;
        public Color? Color;
    }

    /// <summary>The ends: the flat face's width, the length between them, the bumpers' and lamps' heights, and chrome bumpers if given.</summary>
    public sealed class EndsShape
    {
        public float Face = 1.2f;
        public float Length = 4f;
        public float Bumper = 0.3f;
        public float Lamps = 0.7f;
        public float LampWidth = 0.3f;
        public Color? BumperColor;
    }

    public sealed class WheelsShape
    {
        public float Track = 1.5f;
        public float Front = 1.2f;
        public float Rear = -1.2f;
        public float Radius = 0.31f;
        public float Width = 0.24f;
    }
}
