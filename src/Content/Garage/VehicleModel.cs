using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Content.Garage;

/// <summary>
/// A vehicle under construction: the painted body (white, so its material's colour is the paint)
/// and the trim (glass, tyres, lights, bumpers) in their own colours. Built nose towards +Z with
/// the wheels on y = 0, into one object with a renderer for each.
/// </summary>
internal sealed class VehicleModel
{
    public MeshBuilder Body { get; } = new("Body");
    public MeshBuilder Trim { get; } = new("Trim");

    /// <summary>A painted part; <paramref name="shade"/> below 1 darkens the paint there (sills, lower panels).</summary>
    public void Paint(Mesh mesh, Vector3 centre, Vector3 size, float shade = 1f, Vector3 euler = default) =>
        Body.Add(mesh, MeshBuilder.Trs(centre, euler, size), new Color(shade, shade, shade));

    /// <summary>A painted body lofted through rings (already in metres), moved by <paramref name="offset"/>.</summary>
    public void PaintShape(Mesh shape, Vector3 offset = default, float shade = 1f) =>
        Body.Add(shape, Matrix4x4.CreateTranslation(offset), new Color(shade, shade, shade));

    public void Part(Mesh mesh, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Trim.Add(mesh, MeshBuilder.Trs(centre, euler, size), color);

    public void PartShape(Mesh shape, Color color, Vector3 offset = default) =>
        Trim.Add(shape, Matrix4x4.CreateTranslation(offset), color);

    public void Box(Vector3 centre, Vector3 size, Color color, Vector3 euler = default) => Part(Primitives.Cube, centre, size, color, euler);

    public void PaintBox(Vector3 centre, Vector3 size, float shade = 1f, Vector3 euler = default) =>
        Paint(Primitives.Cube, centre, size, shade, euler);

    /// <summary>A tyre with its rim and hub cap, the axle across the car; the rim faces outwards.</summary>
    public void Wheel(Vector3 centre, float radius, float width)
    {
        var axle = new Vector3(0, 0, 90);
        float side = MathF.Sign(centre.X);
        Part(Primitives.Cylinder, centre, new Vector3(radius * 2, width, radius * 2), GaragePalette.Tyre, axle);
        Part(Primitives.Cylinder, centre + new Vector3(side * 0.02f, 0, 0), new Vector3(radius * 1.18f, width, radius * 1.18f), GaragePalette.Hub, axle);
        Part(Primitives.Cylinder, centre + new Vector3(side * 0.035f, 0, 0), new Vector3(radius * 0.42f, width, radius * 0.42f), GaragePalette.HubCap, axle);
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
                Box(bumperAt - new Vector3(0, 0.07f, 0), new Vector3(faceWidth, 0.04f, 0.1f), GaragePalette.Rubber);
            }
            Box(new Vector3(0, bumperY + 0.14f, z + end * 0.012f), new Vector3(0.46f, 0.12f, 0.05f), GaragePalette.Plate);
            for (int side = -1; side <= 1; side += 2)
            {
                var lamp = new Vector3(side * (faceWidth / 2 - lampWidth / 2), lampY, z + end * 0.005f);
                Box(lamp, new Vector3(lampWidth, 0.13f, 0.06f), end > 0 ? GaragePalette.Headlight : GaragePalette.TailLight);
                Box(lamp - new Vector3(side * (lampWidth / 2 + 0.045f), 0, 0), new Vector3(0.07f, 0.1f, 0.06f), GaragePalette.Indicator);
            }
        }
    }

    /// <summary>Wing mirrors, painted, at the front corners of the side windows.</summary>
    public void Mirrors(float halfWidth, float y, float z)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            PaintBox(new Vector3(side * (halfWidth + 0.08f), y, z), new Vector3(0.16f, 0.11f, 0.1f));
            Box(new Vector3(side * (halfWidth + 0.02f), y - 0.02f, z - 0.02f), new Vector3(0.06f, 0.04f, 0.05f), GaragePalette.Rubber);
        }
    }

    /// <summary>
    /// A cabin lofted from <paramref name="low"/> to <paramref name="high"/> with a band of glass all
    /// round between the given shares of its height, cut by painted pillars at <paramref name="pillarsZ"/>.
    /// </summary>
    public void Cabin(BodyRing low, BodyRing high, float glassFrom, float glassTo, params float[] pillarsZ)
    {
        PaintShape(BodyShapes.Loft("Cabin", low, high));
        PartShape(BodyShapes.Band("Glass", low, high, glassFrom, glassTo, 0.012f), GaragePalette.Glass);
        // A darker strip at the bottom of the glass reads as the inside of the car.
        PartShape(BodyShapes.Band("Glass Shade", low, high, glassFrom, glassFrom + (glassTo - glassFrom) * 0.35f, 0.016f), GaragePalette.GlassDark);
        var a = BodyRing.Lerp(low, high, glassFrom);
        var b = BodyRing.Lerp(low, high, glassTo);
        foreach (float z in pillarsZ)
        {
            var pillarLow = new BodyRing(a.Y, a.Width + 0.05f, 0.11f, z + (a.Shift - low.Shift), 0.2f);
            var pillarHigh = new BodyRing(b.Y, b.Width + 0.05f, 0.11f, z + (b.Shift - low.Shift), 0.2f);
            PaintShape(BodyShapes.Loft("Pillar", pillarLow, pillarHigh));
        }
    }

    /// <summary>Builds the model under <paramref name="parent"/>: the object, its "Body" renderer and its "Trim" renderer.</summary>
    public GameObject Build(GameObject parent, string name, Material paint, Material trim)
    {
        var root = parent.Scene.CreateObject(name, parent);
        AddRenderer(root, "Body", Body.Build(), paint);
        AddRenderer(root, "Trim", Trim.Build(), trim);
        return root;
    }

    private static void AddRenderer(GameObject root, string name, Mesh mesh, Material material)
    {
        var go = root.Scene.CreateObject(name, root);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
