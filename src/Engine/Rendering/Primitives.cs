/*
 * Builds the stock shapes once, when the type is initialised, and returns the same Mesh instances
 * on each read, so changing one's arrays would change it for all users. Each maker fills its own
 * Collector with vertices and indices, and Build turns that into a Mesh. Flat faces are turned
 * outwards by where they lie relative to the origin, so a solid has to enclose the origin. The
 * round shapes also pass through FixWinding, which must run before Build copies the indices.
 * MeshBuilder then scales and places copies of these unit shapes.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Rendering;

/// <summary>
/// Unit primitives centred on the origin, white, with flat normals where edges are hard. A triangle
/// (a, b, c) faces the way of cross(b - a, c - a): counter-clockwise seen from outside.
/// </summary>
public static class Primitives
{
    public static Mesh Cube { get; } = MakeCube();
    public static Mesh Plane { get; } = MakePlane();
    /// <summary>
    /// 17 × 13 = 221 vertices and 16 × 12 × 2 = 384 triangles; the coarser sphere has 9 × 7 = 63
    /// and 96.
    /// </summary>
    public static Mesh Sphere { get; } = MakeSphere(16, 12);

    /// <summary>A coarser sphere for small round things (an eye, a nose, a knob): at a few pixels across it looks the same.</summary>
    public static Mesh SmallSphere { get; } = MakeSphere(8, 6);
    public static Mesh Cylinder { get; } = MakeCylinder(20);
    public static Mesh Cone { get; } = MakeCone(20);
    public static Mesh Prism { get; } = MakePrism();

    private sealed class Collector
    {
        public readonly List<Vector3> P = new();
        public readonly List<Vector3> N = new();
        public readonly List<Vector2> T = new();
        public readonly List<int> I = new();

        public int Vertex(Vector3 p, Vector3 n, Vector2 uv)
        {
            P.Add(p); N.Add(n); T.Add(uv);
            return P.Count - 1;
        }

        /// <summary>A flat quad a-b-c-d (in order round its edge), facing away from the origin.</summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            // The first three corners must not lie on one line: their cross product would be zero
            // and normalising it gives NaN.
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // The corner sum is four times the quad's centre, so its sign against n tells inward
            // from outward. Swapping b and d reverses the order round the edge but keeps a first;
            // the texture coordinates then follow the new order.
            if (Vector3.Dot(n, a + b + c + d) < 0) { (b, d) = (d, b); n = -n; }
            int i0 = Vertex(a, n, new(0, 0)), i1 = Vertex(b, n, new(1, 0)), i2 = Vertex(c, n, new(1, 1)), i3 = Vertex(d, n, new(0, 1));
            I.AddRange([i0, i1, i2, i0, i2, i3]);
        }

        /// <summary>A flat triangle facing away from the origin.</summary>
        public void Triangle(Vector3 a, Vector3 b, Vector3 c)
        {
            var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            if (Vector3.Dot(n, a + b + c) < 0) { (b, c) = (c, b); n = -n; }
            int i0 = Vertex(a, n, new(0, 0)), i1 = Vertex(b, n, new(1, 0)), i2 = Vertex(c, n, new(0.5f, 1));
            I.AddRange([i0, i1, i2]);
        }

        public Mesh Build(string name)
        {
            // White leaves the tint unchanged when MeshBuilder multiplies the two colours.
            var colors = new Color[P.Count];
            Array.Fill(colors, Color.White);
            return new Mesh(name, P.ToArray(), N.ToArray(), colors, T.ToArray(), I.ToArray());
        }
    }

    /// <summary>
    /// Each face has four vertices of its own, 24 in all instead of 8 shared corners, because a
    /// corner needs a different normal on each face.
    /// </summary>
    private static Mesh MakeCube()
    {
        var c = new Collector();
        const float h = 0.5f;
        Vector3 V(float x, float y, float z) => new(x * h, y * h, z * h);
        c.Quad(V(-1, 1, -1), V(1, 1, -1), V(1, -1, -1), V(-1, -1, -1)); // back (-Z)
        c.Quad(V(1, 1, 1), V(-1, 1, 1), V(-1, -1, 1), V(1, -1, 1));     // front (+Z)
        c.Quad(V(-1, 1, 1), V(-1, 1, -1), V(-1, -1, -1), V(-1, -1, 1)); // left (-X)
        c.Quad(V(1, 1, -1), V(1, 1, 1), V(1, -1, 1), V(1, -1, -1));     // right (+X)
        c.Quad(V(-1, 1, 1), V(1, 1, 1), V(1, 1, -1), V(-1, 1, -1));     // top (+Y)
        c.Quad(V(-1, -1, -1), V(1, -1, -1), V(1, -1, 1), V(-1, -1, 1)); // bottom (-Y)
        return c.Build("Cube");
    }

    private static Mesh MakePlane()
    {
        var c = new Collector();
        // This quad passes through the origin, so the outward test gives zero and never swaps. The
        // corner order alone makes it face +Y; reversing it would turn the plane face down.
        c.Quad(new(-0.5f, 0, 0.5f), new(0.5f, 0, 0.5f), new(0.5f, 0, -0.5f), new(-0.5f, 0, -0.5f));
        return c.Build("Plane");
    }

    private static Mesh MakePrism()
    {
        var c = new Collector();
        // The ridge runs along Z at x = 0, y = 0.5, above a unit-square base.
        Vector3 l0 = new(-0.5f, -0.5f, -0.5f), r0 = new(0.5f, -0.5f, -0.5f), t0 = new(0, 0.5f, -0.5f);
        Vector3 l1 = new(-0.5f, -0.5f, 0.5f), r1 = new(0.5f, -0.5f, 0.5f), t1 = new(0, 0.5f, 0.5f);
        c.Triangle(l0, t0, r0);
        c.Triangle(r1, t1, l1);
        c.Quad(l1, t1, t0, l0);
        c.Quad(t1, r1, r0, t0);
        c.Quad(l0, r0, r1, l1);
        return c.Build("Prism");
    }

    private static Mesh MakeSphere(int slices, int stacks)
    {
        var c = new Collector();
        for (int st = 0; st <= stacks; st++)
        {
            float v = (float)st / stacks, phi = v * MathF.PI;
            // The last column repeats the first one's positions with u = 1 instead of 0, so a
            // picture does not run backwards across the seam.
            for (int sl = 0; sl <= slices; sl++)
            {
                float u = (float)sl / slices, theta = u * MathF.PI * 2;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                c.Vertex(n * 0.5f, n, new Vector2(u, v));
            }
        }
        int row = slices + 1;
        for (int st = 0; st < stacks; st++)
        for (int sl = 0; sl < slices; sl++)
        {
            // With 16 slices a row is 17 vertices, so st = 1, sl = 0 gives a = 17, b = 18, d = 34,
            // e = 35.
            int a = st * row + sl, b = a + 1, d = a + row, e = d + 1;
            c.I.AddRange([a, b, e, a, e, d]);
        }
        FixWinding(c);
        return c.Build("Sphere");
    }

    private static Mesh MakeCylinder(int sides)
    {
        var c = new Collector();
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, 0, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, 0, MathF.Sin(a1) * 0.5f);
            // Radial normals match where neighbouring sides meet, so the wall shades as round; the
            // caps below get separate vertices with flat normals.
            var n0 = Vector3.Normalize(p0);
            var n1 = Vector3.Normalize(p1);
            var up = new Vector3(0, 0.5f, 0);
            int b0 = c.Vertex(p0 - up, n0, new(0, 0)), b1 = c.Vertex(p1 - up, n1, new(1, 0));
            int t0 = c.Vertex(p0 + up, n0, new(0, 1)), t1 = c.Vertex(p1 + up, n1, new(1, 1));
            c.I.AddRange([b0, t0, t1, b0, t1, b1]);
            c.Triangle(up, p1 + up, p0 + up);
            c.Triangle(-up, p0 - up, p1 - up);
        }
        FixWinding(c);
        return c.Build("Cylinder");
    }

    private static Mesh MakeCone(int sides)
    {
        var c = new Collector();
        var tip = new Vector3(0, 0.5f, 0);
        var baseY = new Vector3(0, -0.5f, 0);
        for (int i = 0; i < sides; i++)
        {
            float a0 = i * MathF.Tau / sides, a1 = (i + 1) * MathF.Tau / sides;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, -0.5f, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, -0.5f, MathF.Sin(a1) * 0.5f);
            // Triangle gives each side one normal, so the cone is shaded in facets, unlike the
            // cylinder's wall.
            c.Triangle(p0, tip, p1);
            c.Triangle(baseY, p0, p1);
        }
        FixWinding(c);
        return c.Build("Cone");
    }

    /// <summary>Turns every triangle so that its face points away from the centre, the way its normals do.</summary>
    private static void FixWinding(Collector c)
    {
        for (int i = 0; i < c.I.Count; i += 3)
        {
            Vector3 a = c.P[c.I[i]], b = c.P[c.I[i + 1]], d = c.P[c.I[i + 2]];
            var face = Vector3.Cross(b - a, d - a);
            var outward = c.N[c.I[i]] + c.N[c.I[i + 1]] + c.N[c.I[i + 2]];
            // Swapping two indices turns the triangle and leaves shared vertices alone. A face of
            // (-1, 0, 0) against normals summing to (3, 0, 0) gives -3 and is swapped; a zero-area
            // triangle at the sphere's top pole gives 0 and stays.
            if (Vector3.Dot(face, outward) < 0)
                (c.I[i + 1], c.I[i + 2]) = (c.I[i + 2], c.I[i + 1]);
        }
    }
}
