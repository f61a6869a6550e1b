using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Rendering;
using Xunit;

namespace SunnysideDays.Window.Tests.Rendering;

/// <summary>
/// The CPU depth picture that decides which clusters are not sent: it may only ever hide what a
/// wall (or an opaque panel of the interface) really covers. No window needed.
/// </summary>
public sealed class OcclusionBufferTests
{
    // A camera at head height looking along +Z, as a player stands in a room.
    private static readonly Vector3 Eye = new(0, 1.5f, 0);

    private static OcclusionBuffer Camera()
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(Eye, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, fovDegrees: 60, aspect: 16f / 9f, near: 0.1f);
        return buffer;
    }

    /// <summary>A wall across the view at depth z from x0 to x1, facing the camera (or away from it), as one quad face.</summary>
    private static Vector3[] Wall(float z, float x0 = -10, float x1 = 10, bool facingCamera = true)
    {
        Vector3 a = new(x0, -5, z), b = new(x0, 8, z), c = new(x1, 8, z), d = new(x1, -5, z);
        // A face (a, b, c, ...) faces along cross(b - a, c - a): here towards -Z, the camera.
        return facingCamera ? [a, b, c, d] : [a, d, c, b];
    }

    private static void Add(OcclusionBuffer buffer, Vector3[] faces, Matrix4x4 model) =>
        buffer.AddOccluders(faces, 0, faces.Length / OcclusionBuffer.Corners, buffer.ToView(model));

    private static BoundingBox Box(float x, float y, float z, float size = 1f) =>
        new(new Vector3(x - size / 2, y - size / 2, z - size / 2), new Vector3(x + size / 2, y + size / 2, z + size / 2));

    private static bool MayShow(OcclusionBuffer buffer, BoundingBox box) => buffer.MayShow(box, buffer.ToView(Matrix4x4.Identity));

    [Theory]
    [InlineData(0f, 1.5f, 10f, false)] // straight behind the wall
    [InlineData(-3f, 0.5f, 20f, false)] // far behind it, off the middle
    [InlineData(0f, 1.5f, 3f, true)] // in front of it
    [InlineData(0f, 1.5f, 5.2f, true)] // a box that reaches through the wall shows its front
    public void A_wall_facing_the_camera_hides_what_lies_wholly_behind_it(float x, float y, float z, bool shows)
    {
        var buffer = Camera();
        Add(buffer, Wall(5), Matrix4x4.Identity);
        Assert.Equal(shows, MayShow(buffer, Box(x, y, z)));
    }

    [Fact]
    public void A_box_beside_a_narrow_wall_shows()
    {
        var buffer = Camera();
        Add(buffer, Wall(5, x0: -2, x1: 2), Matrix4x4.Identity);
        Assert.False(MayShow(buffer, Box(0, 1.5f, 10)));
        // Behind the wall's edge, half of it out from behind: it shows.
        Assert.True(MayShow(buffer, Box(4.2f, 1.5f, 10, size: 1.5f)));
        Assert.True(MayShow(buffer, Box(6, 1.5f, 10)));
    }

    // The GPU does not draw a triangle turned away from the camera, so it hides nothing.
    [Fact]
    public void A_wall_turned_away_hides_nothing()
    {
        var buffer = Camera();
        Add(buffer, Wall(5, facingCamera: false), Matrix4x4.Identity);
        Assert.True(MayShow(buffer, Box(0, 1.5f, 10)));
    }

    // A wall that starts behind the camera and runs past it hides what is behind its part in view.
    [Fact]
    public void A_wall_reaching_behind_the_camera_still_hides_what_is_behind_its_part_in_view()
    {
        var buffer = Camera();
        // A long wall on the right, from behind the camera to far ahead, facing the camera's side (-X).
        Vector3 a = new(2, -5, -10), b = new(2, 8, -10), c = new(2, 8, 40), d = new(2, -5, 40);
        Add(buffer, [a, d, c, b], Matrix4x4.Identity);
        Assert.False(MayShow(buffer, Box(6, 1.5f, 10)));
        Assert.True(MayShow(buffer, Box(-3, 1.5f, 10)));
    }

    // An object matrix moves the occluder and the box alike.
    [Fact]
    public void Occluders_and_boxes_are_placed_by_their_object_matrices()
    {
        var buffer = Camera();
        Add(buffer, Wall(0), Matrix4x4.CreateTranslation(0, 0, 5));
        Assert.False(buffer.MayShow(Box(0, 1.5f, 3), buffer.ToView(Matrix4x4.CreateTranslation(0, 0, 7))));
        Assert.True(buffer.MayShow(Box(0, 1.5f, 3), buffer.ToView(Matrix4x4.Identity)));
    }

    // The builders make a box's faces as two triangles each; they go in as one face, so the box
    // hides what is behind its diagonal too (each triangle alone covers no cell the diagonal crosses).
    [Fact]
    public void A_box_made_by_the_mesh_builder_hides_what_is_behind_any_part_of_its_face()
    {
        var mesh = new MeshBuilder("Wall").Box(new Vector3(0, 1.5f, 5), new Vector3(20, 13, 0.2f), Color.White).Build();
        var triangles = Enumerable.Range(0, mesh.TriangleCount).ToArray();
        var faces = OccluderFaces.Build(mesh, triangles, MeshClusters.Build(mesh, triangles));
        Assert.Equal(6 * OcclusionBuffer.Corners, faces.Length);

        var buffer = Camera();
        Add(buffer, faces, Matrix4x4.Identity);
        // Boxes small and large, all over the view behind the wall.
        for (float x = -4; x <= 4; x += 0.5f)
        for (float y = -1; y <= 4; y += 0.5f)
            Assert.False(MayShow(buffer, Box(x, y, 8, size: 0.3f)), $"a box at ({x}, {y}) behind the wall shows");
        Assert.False(MayShow(buffer, Box(0, 1.5f, 9, size: 4f)));
    }

    [Fact]
    public void A_box_that_reaches_the_camera_always_shows()
    {
        var buffer = Camera();
        buffer.AddScreenRect(new Rect(0, 0, 1280, 720), 1280, 720);
        Assert.True(MayShow(buffer, Box(0, 1.5f, 0.5f, size: 2f)));
    }

    // An opaque panel of the interface covers the world under it, and only that.
    [Fact]
    public void An_opaque_interface_rectangle_hides_the_world_under_it_and_nothing_beside_it()
    {
        var buffer = Camera();
        // The left half of a 1280 x 720 window.
        buffer.AddScreenRect(new Rect(0, 0, 640, 720), 1280, 720);
        Assert.False(MayShow(buffer, Box(-3, 1.5f, 10)));
        Assert.True(MayShow(buffer, Box(3, 1.5f, 10)));
        Assert.True(MayShow(buffer, Box(0, 1.5f, 10, size: 2f)));
    }

    [Fact]
    public void With_nothing_drawn_every_box_shows()
    {
        var buffer = Camera();
        Assert.True(MayShow(buffer, Box(0, 1.5f, 10)));
        Assert.Equal(0, buffer.OccludersDrawn);
    }
}
