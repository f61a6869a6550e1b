using System.Numerics;

namespace SunnysideDays.Engine.Input;

/// <summary>
/// The input of the current frame, written by the backend (or a test script) before the frame
/// runs. The mouse position is in screen pixels from the top-left corner; a touch is a mouse press.
/// </summary>
public sealed class InputState
{
    private const int MouseButtons = 3;

    /// <summary>Axis units per pixel of mouse movement for "Mouse X" and "Mouse Y".</summary>
    public const float MouseSensitivity = 0.1f;

    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _up = new bool[(int)Key.Count];
    private readonly bool[] _mouseHeld = new bool[MouseButtons];
    private readonly bool[] _mouseDown = new bool[MouseButtons];
    private readonly bool[] _mouseUp = new bool[MouseButtons];

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float ScrollWheel { get; private set; }

    // ----- reading -----

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _down[(int)key];
    public bool GetKeyUp(Key key) => _up[(int)key];

    public bool GetMouseButton(MouseButton b) => _mouseHeld[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => _mouseDown[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => _mouseUp[(int)b];

    /// <summary>Any key or button pressed this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (var d in _down) if (d) return true;
            foreach (var d in _mouseDown) if (d) return true;
            return false;
        }
    }

    /// <summary>
    /// Named axes: "Mouse X" and "Mouse Y" (movement this frame, up is positive), "Mouse ScrollWheel",
    /// and "Horizontal" and "Vertical" from WASD and the arrow keys (-1 to 1).
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => MouseDelta.X * MouseSensitivity,
        "Mouse Y" => -MouseDelta.Y * MouseSensitivity,
        "Mouse ScrollWheel" => ScrollWheel * MouseSensitivity,
        "Horizontal" => Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left),
        "Vertical" => Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down),
        _ => 0f,
    };

    private float Pair(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;

    // ----- writing (backend and test scripts) -----

    /// <summary>Starts a new frame: the pressed and released edges of the last frame are cleared.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_mouseDown);
        Array.Clear(_mouseUp);
        MouseDelta = Vector2.Zero;
        ScrollWheel = 0;
    }

    public void SetKey(Key key, bool held)
    {
        int i = (int)key;
        if (held && !_held[i]) _down[i] = true;
        if (!held && _held[i]) _up[i] = true;
        _held[i] = held;
    }

    public void SetMouseButton(MouseButton button, bool held)
    {
        int i = (int)button;
        if (held && !_mouseHeld[i]) _mouseDown[i] = true;
        if (!held && _mouseHeld[i]) _mouseUp[i] = true;
        _mouseHeld[i] = held;
    }

    public void SetMousePosition(Vector2 position)
    {
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Mouse movement that is not tied to the pointer's position (a captured cursor).</summary>
    public void AddMouseDelta(Vector2 delta) => MouseDelta += delta;

    public void AddScroll(float amount) => ScrollWheel += amount;
}
