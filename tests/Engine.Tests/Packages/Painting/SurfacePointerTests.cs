using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;
using Xunit;

namespace SunnysideDays.Engine.Tests.Packages.Painting;

/// <summary>A hand tool held over the surfaces the pointer shows through a camera looking straight down on a table with a dirty patch.</summary>
public sealed class SurfacePointerTests : IDisposable
{
    private const int DirtLayer = 8;
    private readonly PackageStage _stage = new();
    private readonly SurfacePointer _pointer;

    public SurfacePointerTests()
    {
        var camera = _stage.Create("View");
        camera.Transform.Position = new Vector3(0, 2, 0);
        camera.Transform.Rotation = MathUtil.Euler(90, 0, 0); // looking down, +Z at the top of the screen
        var view = camera.AddComponent(new Camera { FieldOfView = 60 });
        var table = _stage.Create("Table");
        table.AddComponent(new BoxCollider { Center = new Vector3(0, 0.4f, 0), Size = new Vector3(4, 0.8f, 4) });
        // The dirt covers the table's right half (+X), a hair above it.
        var dirt = _stage.Create("Dirt");
        dirt.Layer = DirtLayer;
        dirt.AddComponent(new BoxCollider { Center = new Vector3(1, 0.8f, 0), Size = new Vector3(2, 0.02f, 4) });
        var tool = _stage.Create("Sponge");
        tool.Layer = SurfacePointer.ToolsLayer;
        tool.AddComponent(new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.1f) });
        _pointer = tool.AddComponent(new SurfacePointer { View = view, Surfaces = LayerMask.Of(DirtLayer), Hover = 0.01f });
    }

    [Theory]
    // Right of the middle: over the dirt, the tool stands on it. Left: off the dirt, it rests on the table.
    [InlineData(1440f, 540f, true, 0.82f)]
    [InlineData(480f, 540f, false, 0.81f)]
    public void The_tool_stands_over_what_the_pointer_shows(float x, float y, bool overDirt, float height)
    {
        _pointer.PointAt(new Vector2(x, y));
        _stage.RunFrames(1);
        Assert.Equal(overDirt, _pointer.OverSurface);
        Assert.Equal(height, _pointer.Transform.Position.Y, 3);
        // Right on the screen is +X in the world, and the tool sits under the pointer's ray.
        Assert.Equal(x > 960, _pointer.Transform.Position.X > 0);
        Assert.Equal(0f, _pointer.Transform.Position.Z, 3);
    }

    [Fact]
    public void The_mouse_leads_where_it_moves_and_the_keys_move_the_point_across_the_screen()
    {
        _stage.RunFrames(1);
        Assert.Equal(new Vector2(960, 540), _pointer.ScreenPoint);
        _stage.Runtime.Input.SetMousePosition(new Vector2(1500, 300));
        _stage.RunFrames(1);
        Assert.Equal(new Vector2(1500, 300), _pointer.ScreenPoint);
        // Held still, the mouse no longer leads: the arrow key moves the point, 0.6 screen heights a second.
        _stage.Runtime.Input.SetKey(Key.Left, true);
        _stage.RunFrames(2);
        _stage.Runtime.Input.SetKey(Key.Left, false);
        Assert.Equal(1500f - 2 * 0.125f * 0.6f * 1080f, _pointer.ScreenPoint.X, 1);
        Assert.Equal(300f, _pointer.ScreenPoint.Y, 1);
    }

    [Fact]
    public void The_mouse_over_the_interface_leaves_the_tool_where_it_is()
    {
        var canvas = _stage.CreateCanvas();
        _stage.CreateImage(canvas, "Pause Button", new Vector2(0, 0), new Vector2(200, 200));
        _stage.Runtime.Input.SetMousePosition(new Vector2(1500, 300));
        _stage.RunFrames(1);
        _stage.Runtime.Input.SetMousePosition(new Vector2(960, 540));
        _stage.RunFrames(1);
        Assert.Equal(new Vector2(1500, 300), _pointer.ScreenPoint);
    }

    public void Dispose() => _stage.Host.Dispose();
}
