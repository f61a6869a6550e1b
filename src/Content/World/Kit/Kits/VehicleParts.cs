namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>
/// A vehicle under construction: the painted body (white, shaded where asked, so its material's
/// colour is the paint) and the trim (glass, tyres, lights, bumpers) in the style's colours. Built
/// nose towards +Z with the wheels on its foot.
/// </summary>
internal sealed class VehicleParts(Placement body, Placement trim, VehicleKit.Style style)
{
    public VehicleKit.Style Colors { get; } = style;

    /// <summary>A part listed in data: painted where it gives a shade of the paint, else in its own colour.</summary>
    public void Draw(ModelPart part)
    {
        if (part.Paint is { } shade) part.Draw(body, new Color(shade, shade, shade));
        else part.Draw(trim, part.Color);
    }

    /// <summary>A painted part; <paramref name="shade"/> below 1 darkens the paint there (sills, lower panels).</summary>
    public void Paint(Mesh mesh, Vector3 centre, Vector3 size, float shade = 1f, Vector3 euler = default) =>
        body.Add(mesh, centre, size, new Color(shade, shade, shade), euler);

    /// <summary>A painted body lofted through rings (already in metres).</summary>
    public void PaintShape(Mesh shape, float shade = 1f) => body.Add(shape, Vector3.Zero, Vector3.One, new Color(shade, shade, shade));

    public void Part(Mesh mesh, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) => trim.Add(mesh, centre, size, color, euler);

    public void PartShape(Mesh shape, Color color) => trim.Add(shape, Vector3.Zero, Vector3.One, color);

    public void Box(Vector3 centre, Vector3 size, Color color, Vector3 euler = default) => Part(Primitives.Cube, centre, size, color, euler);

    public void PaintBox(Vector3 centre, Vector3 size, float shade = 1f, Vector3 euler = default) =>
        Paint(Primitives.Cube, centre, size, shade, euler);

    /// <summary>A tyre with its rim and hub cap, the axle across the car; the rim faces outwards.</summary>
    public void Wheel(Vector3 centre, float radius, float width)
    {
        var axle = new Vector3(0, 0, 90);
        float side = MathF.Sign(centre.X);
        Part(Primitives.Cylinder, centre, new Vector3(radius * 2, width, radius * 2), Colors.Tyre, axle);
        Part(Primitives.Cylinder, centre + new Vector3(side * 0.02f, 0, 0), new Vector3(radius * 1.18f, width, radius * 1.18f), Colors.Hub, axle);
        Part(Primitives.Cylinder, centre + new Vector3(side * 0.035f, 0, 0), new Vector3(radius * 0.42f, width, radius * 0.42f), Colors.HubCap, axle);
    }

    /// <summary>Four wheels at ±<paramref name="track"/>/2 across and at the two axle positions.</summary>
    public void Wheels(float track, float frontZ, float rearZ, float radius, float width)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Wheel(new Vector3(side * track / 2, radius, frontZ), radius, width);
            Wheel(new Vector3(side * track / 2, radius, rearZ), radius, width);
        }
    }

    /// <summary>
    /// Head and tail lamps, bumpers and number plates at both ends of a body of this length, on a
    /// flat end face <paramref name="faceWidth"/> wide (the body's width less its cut corners), so
    /// the lamps sit on the face rather than float off the corners.
    /// </summary>
    /// <remarks>Without a <paramref name="bumper"/> colour the bumpers are painted like the body, over a dark lip.</remarks>
    public void Ends(float faceWidth, float length, float bumperY, float lampY, float lampWidth = 0.3f, Color? bumper = null)
    {
        for (int end = -1; end <= 1; end += 2)
        {
            float z = end * length / 2;
            var bumperAt = new Vector3(0, bumperY, z + end * 0.015f);
            var bumperSize = new Vector3(faceWidth + 0.12f, 0.12f, 0.12f);
            if (bumper is { } colour) Box(bumperAt, bumperSize, colour);
            else
            {
                PaintBox(bumperAt, bumperSize, 0.92f);
                Box(bumperAt - new Vector3(0, 0.07f, 0), new Vector3(faceWidth, 0.04f, 0.1f), Colors.Rubber);
            }
            Box(new Vector3(0, bumperY + 0.14f, z + end * 0.012f), new Vector3(0.46f, 0.12f, 0.05f), Colors.Plate);
            for (int side = -1; side <= 1; side += 2)
            {
                var lamp = new Vector3(side * (faceWidth / 2 - lampWidth / 2), lampY, z + end * 0.005f);
                Box(lamp, new Vector3(lampWidth, 0.13f, 0.06f), end > 0 ? Colors.Headlight : Colors.TailLight);
                Box(lamp - new Vector3(side * (lampWidth / 2 + 0.045f), 0, 0), new Vector3(0.07f, 0.1f, 0.06f), Colors.Indicator);
            }
        }
    }

    /// <summary>Wing mirrors, painted, at the front corners of the side windows.</summary>
    public void Mirrors(float halfWidth, float y, float z)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            PaintBox(new Vector3(side * (halfWidth + 0.08f), y, z), new Vector3(0.16f, 0.11f, 0.1f));
            Box(new Vector3(side * (halfWidth + 0.02f), y - 0.02f, z - 0.02f), new Vector3(0.06f, 0.04f, 0.05f), Colors.Rubber);
        }
    }

    /// <summary>
    /// A cabin lofted from its low ring to its high one, painted (or in its own colour) with a band
    /// of glass all round between two shares of its height, darker at the bottom where it shows the
    /// inside, cut by pillars at the given places along it.
    /// </summary>
    public void Cabin(VehicleKit.CabinShape c)
    {
        var low = c.Low;
        var high = c.High;
        var loft = BodyShapes.Loft("Cabin", low, high);
        if (c.Color is { } own) PartShape(loft, own);
        else PaintShape(loft);
        PartShape(BodyShapes.Band("Glass", low, high, c.GlassFrom, c.GlassTo, 0.012f), Colors.Glass);
        float shadeTo = c.ShadeTo ?? c.GlassFrom + (c.GlassTo - c.GlassFrom) * 0.35f;
        PartShape(BodyShapes.Band("Glass Shade", low, high, c.GlassFrom, shadeTo, 0.016f), Colors.GlassDark);
        var a = BodyRing.Lerp(low, high, c.GlassFrom);
        var b = BodyRing.Lerp(low, high, c.GlassTo);
        foreach (float z in c.Pillars)
        {
            var pillar = BodyShapes.Loft("Pillar",
                new BodyRing(a.Y, a.Width + 0.05f, c.PillarDepth, z + (a.Shift - low.Shift), 0.2f),
                new BodyRing(b.Y, b.Width + 0.05f, c.PillarDepth, z + (b.Shift - low.Shift), 0.2f));
            if (c.Color is { } colour) PartShape(pillar, colour);
            else PaintShape(pillar);
        }
    }
}
