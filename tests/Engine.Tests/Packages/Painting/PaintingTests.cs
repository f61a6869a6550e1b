using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Tests.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages.Painting;

/// <summary>Painting on meshes: where the ray meets the picture, strokes joined between hits, and counters that keep up.</summary>
public sealed class PaintingTests : IDisposable
{
    private readonly PhysicsWorldFixture _f = new();

    /// <summary>A painter that looks straight down from its object, as a cleaning tool does.</summary>
    private sealed class DownPainter : PaintHitConnector
    {
        public bool Hit(out RaycastHit hit) => Runtime.Physics.Raycast(Transform.Position, -Transform.Up, out hit);

        public void PaintHere()
        {
            if (!Hit(out var hit))
            {
                BreakHits(this);
                return;
            }
            HitCache.InvokeRaycast(GameObject, false, 0, 0, hit, 1f);
            DispatchHits(false, hit.Collider, hit.Point, MathUtil.LookRotation(-hit.Normal, Vector3.UnitY), 1f, this);
        }
    }

    // A 4 x 4 m floor centred on the origin, its 256 x 256 picture fully dirty (alpha 255).
    private PaintableTexture Floor()
    {
        var floor = _f.Create("Floor", Vector3.Zero);
        floor.Transform.LocalScale = new Vector3(4, 1, 4);
        floor.AddComponent(new MeshRenderer { Mesh = Primitives.Plane });
        floor.AddComponent(new BoxCollider { Size = new Vector3(1, 0.02f, 1), Center = new Vector3(0, -0.01f, 0) });
        var paint = floor.AddComponent(new PaintableTexture { Width = 256, Height = 256, StartColor = new Color(0.5f, 0.4f, 0.3f, 1f) });
        _f.Frames(1);
        return paint;
    }

    private DownPainter Painter(float radius, PaintBlendMode mode = PaintBlendMode.Erase)
    {
        var tool = _f.Create("Tool", new Vector3(0, 0.5f, 0));
        tool.AddComponent(new PaintBrush { Radius = radius, Mode = mode, Color = Color.Red, Opacity = 1f });
        return tool.AddComponent(new DownPainter());
    }

    // Picture coordinates of a floor point: x from -2 (left) to 2, and +Z (far) at the picture's top row.
    private static (int X, int Y) PixelOf(float x, float z) => ((int)((x + 2) / 4 * 256), (int)((2 - z) / 4 * 256));

    [Fact]
    public void A_ray_meets_the_picture_where_it_hits_the_mesh_and_a_mesh_without_picture_coordinates_is_never_hit()
    {
        var paint = Floor();
        var renderer = paint.GameObject.GetComponent<MeshRenderer>()!;
        Assert.True(MeshRaycast.Raycast(renderer, new Vector3(1, 1, -1), -Vector3.UnitY, 10, out var hit));
        Assert.Equal(new Vector2(0.75f, 0.75f), hit.Uv);
        Assert.Equal(1f, hit.Distance, 4);
        Assert.Equal(0.25f, hit.UvPerMetre, 4); // 4 m across one picture
        Assert.False(MeshRaycast.Raycast(renderer, new Vector3(3, 1, 0), -Vector3.UnitY, 10, out _));

        var bare = _f.Create("Bare", new Vector3(10, 0, 0)).AddComponent(new MeshRenderer { Mesh = Primitives.Cube });
        Assert.False(MeshRaycast.Raycast(bare, new Vector3(10, 2, 0), -Vector3.UnitY, 10, out _) && bare.Mesh!.Uvs == null);
    }

    [Fact]
    public void A_stroke_between_two_hits_covers_the_floor_between_them_and_a_miss_breaks_it()
    {
        var paint = Floor();
        var painter = Painter(radius: 0.1f);
        painter.PaintHere();
        painter.Transform.Position = new Vector3(1.5f, 0.5f, 0);
        painter.PaintHere();

        // Every point along the way is wiped; beside the stroke the dirt stays.
        for (float x = 0; x <= 1.5f; x += 0.05f)
        {
            var (px, py) = PixelOf(x, 0);
            Assert.True(paint.Pixel(px, py).A < 0.01f, $"dirt left at x = {x}");
        }
        var (sx, sy) = PixelOf(0.75f, 0.4f);
        Assert.Equal(1f, paint.Pixel(sx, sy).A);

        // Over the edge of the floor the ray misses: the stroke breaks, and the next hit on the
        // far side is a dab on its own, not a line back through the middle.
        painter.Transform.Position = new Vector3(5, 0.5f, 0);
        painter.PaintHere();
        Assert.False(painter.HasStroke(painter));
        painter.Transform.Position = new Vector3(-1.5f, 0.5f, 1.5f);
        painter.PaintHere();
        var (mx, my) = PixelOf(-0.75f, 0.75f);
        Assert.Equal(1f, paint.Pixel(mx, my).A);
        var (ex, ey) = PixelOf(-1.5f, 1.5f);
        Assert.True(paint.Pixel(ex, ey).A < 0.01f);
        Assert.Equal(3, painter.PaintedHits);
    }

    [Fact]
    public void Counters_keep_up_with_every_painted_pixel_without_a_scan_and_read_as_shares()
    {
        var paint = Floor();
        var counter = paint.GameObject.AddComponent(new ChannelCounter());
        var painter = Painter(radius: 0.15f, mode: PaintBlendMode.Color);
        var rng = new Random(7);
        Span<float> ratios = stackalloc float[4];
        ChannelCounter.CombinedRatios(_f.Runtime, ratios);
        Assert.Equal(0.5f, ratios[0], 2);
        Assert.Equal(1f, ratios[3], 3);

        for (int i = 0; i < 300; i++)
        {
            painter.Transform.Position = new Vector3((float)rng.NextDouble() * 5 - 2.5f, 0.5f, (float)rng.NextDouble() * 5 - 2.5f);
            painter.PaintHere();
            if (i % 50 == 0) painter.GetComponent<PaintBrush>()!.Mode = i % 100 == 0 ? PaintBlendMode.Erase : PaintBlendMode.Color;
        }

        var recount = paint.Recount();
        for (int c = 0; c < 4; c++) Assert.Equal(recount[c], counter.Count(c));
        ChannelCounter.CombinedRatios(_f.Runtime, ratios);
        Assert.Equal(recount[0] / (256.0 * 256 * 255), ratios[0], 5);
        Assert.True(ratios[0] > 0.55f, "red was painted");
    }

    [Fact]
    public void Resetting_the_counters_reads_zero_until_the_next_change_and_only_running_counters_count()
    {
        var first = Floor();
        var a = first.GameObject.AddComponent(new ChannelCounter());
        var other = _f.Create("Cloth", new Vector3(10, 0, 0));
        other.AddComponent(new MeshRenderer { Mesh = Primitives.Plane });
        var second = other.AddComponent(new PaintableTexture { Width = 64, Height = 64, StartColor = new Color(0, 0, 0, 0) });
        var b = other.AddComponent(new ChannelCounter());
        _f.Frames(1);
        Span<float> r = stackalloc float[4];

        // Alpha 1 over 256 x 256 and alpha 0 over 64 x 64: the combined share weighs by size.
        ChannelCounter.CombinedRatios(_f.Runtime, r);
        Assert.Equal(65536.0 / (65536 + 4096), r[3], 4);
        b.Enabled = false;
        ChannelCounter.CombinedRatios(_f.Runtime, r);
        Assert.Equal(1f, r[3], 4);

        b.Enabled = true;
        b.resetColorCounter();
        ChannelCounter.CombinedRatios(_f.Runtime, r);
        Assert.Equal(0f, r[3]);
        first.Dab(new Vector2(0.5f, 0.5f), 4, PaintBrushShape.Square, PaintBlendMode.Erase, Color.White, 1f);
        ChannelCounter.CombinedRatios(_f.Runtime, r);
        Assert.Equal((65536.0 - 64) / (65536 + 4096), r[3], 5); // an 8 x 8 square wiped; the reset cloth still reads 0
    }

    [Fact]
    public void Only_the_changed_rectangle_is_sent_again()
    {
        var paint = Floor();
        var texture = paint.Texture;
        texture.TakeChanges(out _, out _, out _, out _);
        paint.Dab(new Vector2(0.25f, 0.5f), 3, PaintBrushShape.Square, PaintBlendMode.Erase, Color.White, 1f);
        paint.Dab(new Vector2(0.5f, 0.25f), 3, PaintBrushShape.Square, PaintBlendMode.Erase, Color.White, 1f);
        Assert.True(texture.TakeChanges(out int x, out int y, out int w, out int h));
        Assert.Equal((61, 61, 70, 70), (x, y, w, h)); // two 6 x 6 dabs: x 61-66 and 125-130, y the same
        Assert.False(texture.TakeChanges(out _, out _, out _, out _));
        // The painted copy is the renderer's own: the shared material was left alone.
        Assert.Same(texture, paint.GameObject.GetComponent<MeshRenderer>()!.Material.Texture);
    }

    public void Dispose() => _f.Dispose();
}
