/*
 * Builds the menu's backdrop in a headless host and measures its meshes, light, framing and camera
 * movement. The constructor loads a scene made by FamilyHouseExterior.Build and runs one frame.
 * xUnit creates a new instance for each test case, so time run or settings changed in one do not
 * reach another. The tests look objects up by name through Part, and WorldBounds turns an area's
 * meshes into one world box for the framing and fog checks.
 */
using System.Numerics;
using SunnysideDays.Content.World;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Game.Menus;
using Xunit;

namespace SunnysideDays.Content.Tests;

public sealed class FamilyHouseExteriorTests : IDisposable
{
    // The menu is laid out for 16:9; the house must sit inside that picture.
    private const float Aspect = 16f / 9f;

    private readonly HeadlessHost _host = new(assetsFolder: ResourceStore.DefaultFolder);
    private readonly GameObject _root;

    public FamilyHouseExteriorTests()
    {
        // Build runs inside the scene callback, so its result is carried out through this captured
        // local. The load below has to run that callback before _root is assigned.
        GameObject? root = null;
        _host.Runtime.Scenes.Register("Backdrop", scene => { root = FamilyHouseExterior.Build(scene); });
        _host.Runtime.Scenes.LoadSceneNow("Backdrop");
        _host.Frame();
        _root = root!;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_backdrop_bakes_from_its_layouts_without_a_problem()
    {
        // The constructor has already run, so this covers errors logged while building, loading
        // and running the first frame.
        Assert.DoesNotContain(_host.Log.Recent, l => l.Level == LogLevel.Error);
        Assert.NotNull(Part("Garden Gate"));
        Assert.NotNull(Part("Car")!.Find("Body")?.GetComponent<MeshRenderer>());
    }

    [Fact]
    public void The_backdrop_is_a_handful_of_merged_meshes_that_each_fit_one_draw()
    {
        var renderers = _root.GetComponentsInChildren<MeshRenderer>();
        Assert.InRange(renderers.Count, 1, 24);
        foreach (var renderer in renderers)
        {
            var mesh = renderer.Mesh;
            Assert.NotNull(mesh);
            // Fewer than three vertices cannot form a triangle, and the indices below must stop at
            // VertexCount - 1, the last vertex.
            Assert.InRange(mesh.VertexCount, 3, Mesh.MaxVertices);
            foreach (int index in mesh.Indices)
                Assert.InRange(index, 0, mesh.VertexCount - 1);
        }
    }

    [Theory]
    [InlineData("House")]
    [InlineData("Roof")]
    [InlineData("Glass")]
    [InlineData("Garden")]
    [InlineData("Trees")]
    [InlineData("Car")]
    [InlineData("Surroundings")]
    [InlineData("Neighbours")]
    [InlineData("Clouds")]
    public void Every_part_of_the_scene_is_drawn(string area)
    {
        var part = Part(area);
        Assert.NotNull(part);
        // Catches an area that exists by name but has nothing to draw in its tree.
        Assert.NotEmpty(part.GetComponentsInChildren<MeshRenderer>());
    }

    [Fact]
    public void One_camera_draws_it_in_morning_light()
    {
        var cameras = _host.Runtime.FindObjectsOfType<Camera>();
        var camera = Assert.Single(cameras);
        Assert.Equal(FamilyHouseExterior.CameraName, camera.Name);
        Assert.Same(camera, _host.Runtime.ActiveCamera());

        // For a unit direction, a Y of -0.2 is about 11.5 degrees below the horizon, so each light
        // must come down more steeply than that.
        var lights = _host.Runtime.FindObjectsOfType<DirectionalLight>();
        Assert.NotEmpty(lights);
        // A light shining upwards would leave every roof and lawn in the dark.
        foreach (var light in lights)
            Assert.True(light.Transform.Forward.Y < -0.2f, $"{light.Name} does not shine down onto the scene.");
        // The strongest light is taken as the sun; on equal intensities the earlier one stays,
        // because the comparison is strict.
        var sun = lights[0];
        foreach (var light in lights) if (light.Intensity > sun.Intensity) sun = light;
        // The sun comes from the street side, so the front the camera sees is lit.
        Assert.True(sun.Transform.Forward.Z > 0f, "The sun lights the back of the house.");

        var settings = _root.Scene.RenderSettings;
        Assert.True(settings.Fog);
        Assert.True(settings.FogEnd > settings.FogStart);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.75)]
    public void The_whole_house_stays_in_the_picture_as_the_camera_sways(double partOfSway)
    {
        var camera = _host.Runtime.ActiveCamera()!;
        var drift = camera.GetComponent<BackdropCameraDrift>();
        Assert.NotNull(drift);
        // Moves the camera to the chosen point of its sway before measuring; 0.25 runs the host
        // for a quarter of Period.
        _host.RunSeconds(drift.Period * partOfSway);

        var corners = HouseCorners();
        foreach (var corner in corners)
        {
            // Brings the corner into the camera's own axes, where Z is the distance ahead, X is
            // sideways and Y is up.
            var seen = Vector3.Transform(corner - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));
            // Has to come before the divisions by Z: the absolute values below would let a corner
            // behind the camera pass as if it were in front.
            Assert.True(seen.Z > camera.NearClip, $"{corner} is behind the camera.");
            // Half the picture's height at distance 1. With a field of view of 60 degrees it is
            // tan 30 = 0.577, and the sideways limit is 0.577 * 16 / 9 = 1.026.
            float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
            Assert.True(MathF.Abs(seen.Y / seen.Z) < tanHalf, $"{corner} is above or below the picture.");
            Assert.True(MathF.Abs(seen.X / seen.Z) < tanHalf * Aspect, $"{corner} is left or right of the picture.");
        }
    }

    [Fact]
    public void The_camera_sways_gently_and_keeps_moving_while_the_game_is_paused()
    {
        var camera = _host.Runtime.ActiveCamera()!;
        var drift = camera.GetComponent<BackdropCameraDrift>()!;
        var start = camera.Transform.Forward;
        // Stops scaled game time, so a turn measured below can only come from a drift that does
        // not depend on it.
        _host.Runtime.Clock.TimeScale = 0f;
        _host.RunSeconds(drift.Period / 4);

        // Rounding can push the dot product of two unit vectors just past 1, where Acos gives NaN,
        // hence the clamp.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(start, camera.Transform.Forward), -1f, 1f)) * MathUtil.Rad2Deg;
        Assert.InRange(turned, 0.3f, 5f);
    }

    [Fact]
    public void The_ground_reaches_past_the_fog_wherever_the_camera_looks()
    {
        var camera = _host.Runtime.ActiveCamera()!.Transform.Position;
        float fogEnd = _root.Scene.RenderSettings.FogEnd;
        // The ground is compared with the camera on both sides and ahead along +Z. With the camera
        // at X = 0 and a fog end of 60, it must reach beyond -60 and 60.
        var ground = WorldBounds(Part("Surroundings")!);
        Assert.True(ground.Min.X < camera.X - fogEnd && ground.Max.X > camera.X + fogEnd, "The ground ends before the fog to a side.");
        Assert.True(ground.Max.Z > camera.Z + fogEnd, "The ground ends before the fog ahead.");
    }

    /// <summary>The corners of the box from the ground up to the chimney over everything the roof covers.</summary>
    private List<Vector3> HouseCorners()
    {
        var roof = WorldBounds(Part("Roof")!);
        var min = roof.Min with { Y = 0 };
        var max = roof.Max;
        var corners = new List<Vector3>();
        // Each of the three low bits of i picks min or max for one axis: i = 5 (binary 101) gives
        // max X, min Y, max Z.
        for (int i = 0; i < 8; i++)
            corners.Add(new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z));
        return corners;
    }

    /// <summary>The part of the backdrop of this name, in whichever of its areas it stands.</summary>
    private GameObject? Part(string name)
    {
        // Searches depth first with a stack, so among objects of the same name the one popped
        // first wins, and later siblings are popped before earlier ones. The root itself is never
        // returned, and null means no match.
        var open = new Stack<GameObject>([_root]);
        while (open.Count > 0)
        {
            var go = open.Pop();
            if (go != _root && go.Name == name) return go;
            foreach (var child in go.Children) open.Push(child);
        }
        return null;
    }

    /// <summary>
    /// Transforms all eight corners of each mesh's box, because after a rotation the local Min and
    /// Max need no longer be the extremes. A box from -1 to 1 turned 45 degrees about Y spans about
    /// -1.414 to 1.414 in X and Z, while its Min and Max corners alone would leave one of those
    /// axes flat. The result can be larger than the mesh itself.
    /// </summary>
    private static BoundingBox WorldBounds(GameObject area)
    {
        var points = new List<Vector3>();
        foreach (var renderer in area.GetComponentsInChildren<MeshRenderer>())
        {
            var b = renderer.Mesh!.Bounds;
            var toWorld = renderer.Transform.LocalToWorld;
            for (int i = 0; i < 8; i++)
                points.Add(Vector3.Transform(new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y,
                    (i & 4) == 0 ? b.Min.Z : b.Max.Z), toWorld));
        }
        return BoundingBox.Of(points.ToArray());
    }
}
