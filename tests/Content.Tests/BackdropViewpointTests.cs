using System.Numerics;
using SunnysideDays.Content.World;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Game.Menus;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// The backdrop's meshes keep only what its swaying camera can see. Small fixtures pin each rule
/// (facing, the view, solid boxes); the real backdrop is then looked at along its sway, at 16:9 and
/// at the widest screens, and every face a sight line meets first must have been kept.
/// </summary>
public sealed class BackdropViewpointTests
{
    // A fixture eye at the origin looking along +Z, with the backdrop camera's lens and sway.
    private const float Fov = 34f, Side = 0.35f, Yaw = 1.6f, Pitch = 0.5f;

    private static BackdropViewpoint Viewpoint(Occluders? solids = null) =>
        new(Vector3.Zero, Quaternion.Identity, Fov, Side, Yaw, Pitch, solids ?? new Occluders());

    /// <summary>A small triangle around <paramref name="centre"/> whose front faces <paramref name="facing"/>.</summary>
    private static Mesh Facet(Vector3 centre, Vector3 facing, float size = 0.2f)
    {
        facing = Vector3.Normalize(facing);
        var across = Vector3.Normalize(Vector3.Cross(MathF.Abs(facing.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY, facing)) * size;
        var up = Vector3.Cross(facing, across);
        return Triangles(Color.White, facing, (centre - across - up, centre + across - up, centre + up));
    }

    /// <summary>A mesh of separate triangles of one colour, each wound so that its front faces <paramref name="facing"/>.</summary>
    private static Mesh Triangles(Color color, Vector3 facing, params (Vector3 A, Vector3 B, Vector3 C)[] triangles)
    {
        var positions = new List<Vector3>();
        foreach (var (a, b, c) in triangles)
        {
            // The engine's front is the way of cross(b - a, c - a).
            bool turned = Vector3.Dot(Vector3.Cross(b - a, c - a), facing) < 0;
            positions.AddRange(turned ? [a, c, b] : [a, b, c]);
        }
        int n = positions.Count;
        return new Mesh("Fixture", positions.ToArray(), Enumerable.Repeat(facing, n).ToArray(), Enumerable.Repeat(color, n).ToArray(), null,
            Enumerable.Range(0, n).ToArray());
    }

    private static bool Kept(BackdropViewpoint viewpoint, Mesh mesh) => viewpoint.Trim(mesh, Matrix4x4.Identity).TriangleCount > 0;

    public static TheoryData<string, Vector3, Vector3, bool> Facings => new()
    {
        { "turned to the eye", new(0, 0, 10), -Vector3.UnitZ, true },
        { "turned away", new(0, 0, 10), Vector3.UnitZ, false },
        { "side wall turned to the eye", new(2, 0, 10), -Vector3.UnitX, true },
        { "side wall turned away", new(2, 0, 10), Vector3.UnitX, false },
        // Turned away from the middle of the glide but towards one of its ends: the eye gets round to it.
        { "turned to the right end only", new(0.2f, 0, 10), Vector3.UnitX, true },
        { "turned to the left end only", new(-0.2f, 0, 10), -Vector3.UnitX, true },
        { "past the right end of the glide", new(0.5f, 0, 10), Vector3.UnitX, false },
        { "underside above the eye", new(0, 3, 10), -Vector3.UnitY, true },
        { "underside below the eye", new(0, -1, 10), -Vector3.UnitY, false },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void Faces_are_kept_when_they_turn_to_some_place_of_the_glide(string what, Vector3 centre, Vector3 facing, bool kept)
    {
        Assert.True(Kept(Viewpoint(), Facet(centre, facing)) == kept, $"{what}: expected {(kept ? "kept" : "left out")}");
    }

    /// <summary>Half the width of the widest view, in degrees, once the camera has turned as far as it goes.</summary>
    private static float WidestHalfAcross =>
        MathF.Atan(MathF.Tan(Fov * 0.5f * MathUtil.Deg2Rad) * BackdropViewpoint.WidestAspect) * MathUtil.Rad2Deg + Yaw;

    public static TheoryData<string, float, float, bool> Directions => new()
    {
        { "straight ahead", 0f, 0f, true },
        { "at the left edge of a 32:9 view turned fully left", -(WidestHalfAcross - 0.2f), 0f, true },
        { "at the right edge of a 32:9 view turned fully right", WidestHalfAcross - 0.2f, 0f, true },
        { "beyond the widest view", WidestHalfAcross + 3f, 0f, false },
        { "at the top edge tilted fully up", 0f, Fov / 2 + Pitch - 0.2f, true },
        { "above every view", 0f, Fov / 2 + Pitch + 3f, false },
        { "below every view", 0f, -(Fov / 2 + Pitch + 3f), false },
        { "behind the eye", 180f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Faces_are_kept_when_some_view_of_the_sway_holds_them(string what, float yawDegrees, float upDegrees, bool kept)
    {
        var direction = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(-upDegrees, yawDegrees, 0));
        var centre = direction * 50f;
        Assert.True(Kept(Viewpoint(), Facet(centre, -direction)) == kept, $"{what}: expected {(kept ? "kept" : "left out")}");
    }

    [Fact]
    public void A_face_reaching_from_behind_the_eye_into_view_is_kept()
    {
        // Like the ground under the camera: no corner is in view, but the middle of the face is.
        var ground = Triangles(Color.White, Vector3.UnitY, (new(-60, -2, -20), new(60, -2, -20), new(0, -2, 400)));
        Assert.True(Kept(Viewpoint(), ground));
    }

    public static TheoryData<string, Vector3, bool> BehindABox => new()
    {
        // A 4 m cube whose front is 18 m ahead.
        { "straight behind it", new(0, 0, 30), false },
        { "behind it from both ends of the glide", new(2.5f, 0, 30), false },
        { "round its edge from the right end of the glide only", new(3.2f, 0, 30), true },
        { "clear of it", new(6f, 0, 30), true },
        { "on its front face", new(0, 0, 18f), true },
        { "in front of it", new(0, 0, 15), true },
        { "seen over its top", new(0, 3.9f, 30), true },
    };

    [Theory]
    [MemberData(nameof(BehindABox))]
    public void Faces_a_solid_box_hides_from_the_whole_glide_are_left_out(string what, Vector3 centre, bool kept)
    {
        var solids = new Occluders();
        solids.Box(new Vector3(0, 0, 20), new Vector3(4, 4, 4));
        Assert.True(Kept(Viewpoint(solids), Facet(centre, -Vector3.UnitZ, size: 0.05f)) == kept,
            $"{what}: expected {(kept ? "kept" : "left out")}");
    }

    [Fact]
    public void A_trimmed_mesh_keeps_only_the_corners_its_faces_use_with_their_colours()
    {
        // Two triangles sharing nothing: the far one faces the eye, the near one turns away.
        var red = new Color(1, 0, 0);
        var away = Triangles(new Color(0, 0, 1), Vector3.UnitZ, (new(-1, -1, 10), new(1, -1, 10), new(0, 1, 10)));
        var facing = Triangles(red, -Vector3.UnitZ, (new(-1, -1, 20), new(1, -1, 20), new(0, 1, 20)));
        var mesh = new MeshBuilder().Add(away, Matrix4x4.Identity, Color.White).Add(facing, Matrix4x4.Identity, Color.White).Build();

        var trimmed = Viewpoint().Trim(mesh, Matrix4x4.Identity);
        Assert.Equal(3, trimmed.VertexCount);
        Assert.Equal([0, 1, 2], trimmed.Indices);
        Assert.All(trimmed.Colors, c => Assert.Equal(red, c));
        Assert.Equal(facing.Positions, trimmed.Positions);

        // Placed in the world, the same mesh is judged where it stands: turned round, the other face shows.
        var turned = Viewpoint().Trim(mesh, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 0, 30));
        Assert.Equal(away.Positions, turned.Positions);

        var seen = Facet(new Vector3(0, 0, 10), -Vector3.UnitZ);
        Assert.Same(seen, Viewpoint().Trim(seen, Matrix4x4.Identity));
    }

    [Fact]
    public void The_backdrop_is_trimmed_to_well_under_half()
    {
        var (wholeHost, whole) = BuildBackdrop(trim: false);
        var (trimmedHost, trimmed) = BuildBackdrop(trim: true);
        using (wholeHost)
        using (trimmedHost)
            Assert.InRange(VertexCount(trimmed), 1, VertexCount(whole) * 45 / 100);
    }

    /// <summary>
    /// Sight lines through a grid over the picture, from camera places along the real sway, at 16:9
    /// and at the widest aspect: the face each one meets first in the whole backdrop (with back
    /// faces culled, as the GPU does) must still be in the trimmed one.
    /// </summary>
    [Fact]
    public void Every_face_the_camera_sees_along_its_sway_is_kept()
    {
        var (wholeHost, wholeRoot) = BuildBackdrop(trim: false);
        List<(Vector3 A, Vector3 B, Vector3 C)> whole;
        using (wholeHost) whole = Triangles(wholeRoot);
        var (host, root) = BuildBackdrop(trim: true);
        using var _ = host;
        var kept = new HashSet<(Vector3, Vector3, Vector3)>();
        foreach (var t in Triangles(root)) kept.Add(t);

        var camera = host.Runtime.ActiveCamera()!;
        var drift = camera.GetComponent<BackdropCameraDrift>()!;
        int looked = 0;
        for (int step = 0; step < 12; step++)
        {
            // The tilt runs on a slower wave than the turn, so two periods meet many pairs of both.
            host.RunSeconds(drift.Period / 6);
            foreach (float aspect in (ReadOnlySpan<float>)[16f / 9f, BackdropViewpoint.WidestAspect])
            {
                foreach (var (seen, ray) in FirstFaces(whole, camera, aspect))
                {
                    looked++;
                    Assert.True(kept.Contains(seen), $"the face met first along {ray} (pose {step}, aspect {aspect:F2}) was left out");
                }
            }
        }
        Assert.True(looked > 10_000, $"only {looked} sight lines met the backdrop");
    }

    private static (HeadlessHost Host, GameObject Root) BuildBackdrop(bool trim)
    {
        var host = new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder);
        GameObject? root = null;
        host.Runtime.Scenes.Register("Backdrop", scene => { root = FamilyHouseExterior.Build(scene, trim); });
        host.Runtime.Scenes.LoadSceneNow("Backdrop");
        host.Frame();
        return (host, root!);
    }

    private static int VertexCount(GameObject root)
    {
        int count = 0;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>()) count += renderer.Mesh!.VertexCount;
        return count;
    }

    private static List<(Vector3 A, Vector3 B, Vector3 C)> Triangles(GameObject root)
    {
        var list = new List<(Vector3, Vector3, Vector3)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            var toWorld = renderer.Transform.LocalToWorld;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
                list.Add((Vector3.Transform(mesh.Positions[mesh.Indices[i]], toWorld),
                    Vector3.Transform(mesh.Positions[mesh.Indices[i + 1]], toWorld),
                    Vector3.Transform(mesh.Positions[mesh.Indices[i + 2]], toWorld)));
        }
        return list;
    }

    /// <summary>
    /// For each sight line of a 36-row grid over the camera's picture at <paramref name="aspect"/>,
    /// the front face it meets first between the near and far planes. Faces are sorted into the
    /// grid's cells by their outline on the picture first, so each line tests only its cell's.
    /// </summary>
    private static IEnumerable<((Vector3, Vector3, Vector3) Face, Vector3 Ray)> FirstFaces(
        List<(Vector3 A, Vector3 B, Vector3 C)> faces, Camera camera, float aspect)
    {
        const int rows = 36;
        int columns = (int)MathF.Round(rows * aspect);
        var t = camera.Transform;
        Vector3 eye = t.Position, forward = t.Forward, right = t.Right, up = t.Up;
        float tanUp = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad), tanAcross = tanUp * aspect;
        float near = camera.NearClip, far = camera.FarClip;

        var cells = new List<int>?[rows * columns];
        var everywhere = new List<int>();
        for (int f = 0; f < faces.Count; f++)
        {
            var (a, b, c) = faces[f];
            Span<Vector3> view = [ToView(a), ToView(b), ToView(c)];
            if (view[0].Z <= near && view[1].Z <= near && view[2].Z <= near) continue;
            if (view[0].Z <= near || view[1].Z <= near || view[2].Z <= near) { everywhere.Add(f); continue; }
            float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
            foreach (var v in view)
            {
                float x = v.X / (v.Z * tanAcross), y = v.Y / (v.Z * tanUp);
                minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
                minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
            }
            int c0 = Math.Max(0, (int)MathF.Ceiling((minX + 1) / 2 * columns - 0.5f)), c1 = Math.Min(columns - 1, (int)MathF.Floor((maxX + 1) / 2 * columns - 0.5f));
            int r0 = Math.Max(0, (int)MathF.Ceiling((minY + 1) / 2 * rows - 0.5f)), r1 = Math.Min(rows - 1, (int)MathF.Floor((maxY + 1) / 2 * rows - 0.5f));
            for (int r = r0; r <= r1; r++)
            for (int col = c0; col <= c1; col++)
                (cells[r * columns + col] ??= new List<int>()).Add(f);
        }

        for (int r = 0; r < rows; r++)
        for (int col = 0; col < columns; col++)
        {
            float x = ((col + 0.5f) / columns * 2 - 1) * tanAcross, y = ((r + 0.5f) / rows * 2 - 1) * tanUp;
            var ray = Vector3.Normalize(forward + right * x + up * y);
            float depthPerMetre = Vector3.Dot(ray, forward);
            int best = -1;
            float bestDistance = float.MaxValue;
            void Test(int f)
            {
                var (a, b, c) = faces[f];
                // Back faces are culled, as on the GPU: the engine's front is cross(b - a, c - a).
                if (Vector3.Dot(Vector3.Cross(b - a, c - a), ray) >= 0) return;
                if (!Hit(eye, ray, a, b, c, out float distance)) return;
                float depth = distance * depthPerMetre;
                if (depth < near || depth > far || distance >= bestDistance) return;
                bestDistance = distance;
                best = f;
            }
            if (cells[r * columns + col] is { } cell) foreach (int f in cell) Test(f);
            foreach (int f in everywhere) Test(f);
            if (best >= 0) yield return (faces[best], ray);
        }

        Vector3 ToView(Vector3 p)
        {
            var d = p - eye;
            return new Vector3(Vector3.Dot(d, right), Vector3.Dot(d, up), Vector3.Dot(d, forward));
        }
    }

    // Möller and Trumbore's ray and triangle test.
    private static bool Hit(Vector3 origin, Vector3 ray, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        Vector3 e1 = b - a, e2 = c - a, p = Vector3.Cross(ray, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(ray, q) * inv;
        if (v < 0 || u + v > 1) return false;
        distance = Vector3.Dot(e2, q) * inv;
        return distance > 0;
    }
}
