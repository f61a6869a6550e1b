using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Physics;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.Painting;

/// <summary>
/// Holds a hand tool (a sponge, a duster) over the surfaces under the pointer, seen through a
/// camera: the tool stands a little above the point the pointer shows, upright, so a painter on
/// it that looks straight down paints there. The mouse leads wherever it moves; the keys, a
/// stick or a pad move the same point across the screen. Off the surfaces the tool rests on
/// whatever else the pointer shows (or glides on at the height it last had), and its painter
/// then misses.
/// </summary>
public sealed class SurfacePointer : Component
{
    private Vector2 _point;
    private bool _placed;
    private Vector3 _planePoint;
    private Vector3 _planeNormal = Vector3.UnitY;
    private bool _hasPlane;

    /// <summary>The layer of the tools themselves, which the pointer looks past.</summary>
    public const int ToolsLayer = 2;

    /// <summary>The camera the player looks through while holding the tool.</summary>
    public Camera? View { get; set; }

    /// <summary>The layers of the surfaces the tool moves over.</summary>
    public int Surfaces { get; set; } = LayerMask.Everything;

    /// <summary>How far above the surface the tool's foot stays, in metres.</summary>
    public float Hover { get; set; } = 0.04f;

    /// <summary>Where on the screen the tool comes out, as shares of its width and height from the top left.</summary>
    public Vector2 StartAt { get; set; } = new(0.5f, 0.5f);

    /// <summary>Screen heights per second the keys move the point at full push.</summary>
    public float KeySpeed { get; set; } = 0.6f;

    /// <summary>Where on the screen the tool is, in pixels from the top left.</summary>
    public Vector2 ScreenPoint => _point;

    /// <summary>Whether the point is over one of the surfaces.</summary>
    public bool OverSurface { get; private set; }

    /// <summary>Puts the point at a place of the screen (the tool follows on the next frame).</summary>
    public void PointAt(Vector2 screen)
    {
        _point = screen;
        _placed = true;
    }

    /// <summary>Called each time the tool comes out: it starts at <see cref="StartAt"/>.</summary>
    protected internal override void OnEnable()
    {
        _placed = false;
        _hasPlane = false;
    }

    /// <summary>Called once per frame: follows the pointer or the keys, then stands the tool over what they show.</summary>
    protected internal override void Update()
    {
        if (View == null) return;
        var ui = Runtime.Ui;
        var size = new Vector2(ui.ScreenWidth, ui.ScreenHeight);
        if (!_placed)
        {
            _point = size * StartAt;
            _placed = true;
        }
        var input = Runtime.Input;
        // Over the interface (a button, the pause screen) the mouse is busy there and leaves the tool be.
        if (input.MouseDelta != Vector2.Zero && !ui.IsPointerOverUi(input.MousePosition)) _point = input.MousePosition;
        var keys = new Vector2(input.GetAxis("Horizontal"), -input.GetAxis("Vertical"));
        if (keys.LengthSquared() > 1f) keys = Vector2.Normalize(keys);
        _point += keys * (KeySpeed * size.Y * Runtime.Clock.DeltaTime);
        _point = Vector2.Clamp(_point, Vector2.Zero, size);

        var (origin, direction) = Ray(View, _point, size);
        if (Runtime.Physics.Raycast(origin, direction, float.PositiveInfinity, Surfaces, out var hit))
        {
            OverSurface = true;
            _planePoint = hit.Point;
            _planeNormal = hit.Normal;
            _hasPlane = true;
            Stand(hit.Point + hit.Normal * Hover);
            return;
        }
        OverSurface = false;
        // Off the dirt the tool rests on whatever the pointer shows (the table, a shelf), but the tools themselves.
        if (Runtime.Physics.Raycast(origin, direction, float.PositiveInfinity, LayerMask.AllBut(ToolsLayer), out var rest))
        {
            Stand(rest.Point + rest.Normal * Hover);
            return;
        }
        if (!_hasPlane) return;
        float facing = Vector3.Dot(direction, _planeNormal);
        if (MathF.Abs(facing) < 1e-4f) return;
        float distance = Vector3.Dot(_planePoint - origin, _planeNormal) / facing;
        if (distance > 0f) Stand(origin + direction * distance + _planeNormal * Hover);
    }

    private void Stand(Vector3 at)
    {
        Transform.Position = at;
        // Upright, its front away from the viewer, so it looks the same wherever it goes.
        var forward = View!.Transform.Forward;
        Transform.Rotation = MathUtil.Euler(0f, MathF.Atan2(forward.X, forward.Z) * MathUtil.Rad2Deg, 0f);
    }

    /// <summary>The ray from a camera through a point of the screen (pixels from the top left), as the window draws it.</summary>
    public static (Vector3 Origin, Vector3 Direction) Ray(Camera camera, Vector2 screen, Vector2 size)
    {
        var t = camera.Transform;
        float halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float halfWidth = halfHeight * size.X / MathF.Max(size.Y, 1f);
        float right = (screen.X / MathF.Max(size.X, 1f) * 2f - 1f) * halfWidth;
        float up = (1f - screen.Y / MathF.Max(size.Y, 1f) * 2f) * halfHeight;
        return (t.Position, Vector3.Normalize(t.Forward + t.Right * right + t.Up * up));
    }
}
