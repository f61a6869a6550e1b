using System.Numerics;

namespace SunnysideDays.Engine.Input;

/// <summary>
/// The input of the current frame, written by the backend (or a test script) before the frame
/// runs. The mouse position is in screen pixels from the top-left corner; a touch is a mouse press.
/// One gamepad (the first one plugged in) is read alongside the keyboard: its left stick adds to
/// the walking axes, its right stick is the "Look" axes.
/// </summary>
public sealed partial class InputState
{
    private const int MouseButtons = 3;

    /// <summary>Stick deflections shorter than this read as zero, so a resting stick does not drift.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Axis units per pixel of mouse movement for "Mouse X" and "Mouse Y".</summary>
    public const float MouseSensitivity = 0.1f;

    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly bool[] _down = new bool[(int)Key.Count];
    private readonly bool[] _up = new bool[(int)Key.Count];
    private readonly bool[] _mouseHeld = new bool[MouseButtons];
    private readonly bool[] _mouseDown = new bool[MouseButtons];
    private readonly bool[] _mouseUp = new bool[MouseButtons];
    private readonly bool[] _padHeld = new bool[(int)GamepadButton.Count];
    private readonly bool[] _padDown = new bool[(int)GamepadButton.Count];
    private readonly bool[] _padUp = new bool[(int)GamepadButton.Count];
    private readonly float[] _padAxes = new float[(int)GamepadAxis.Count];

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

    /// <summary>True while a gamepad is plugged in and read.</summary>
    public bool GamepadConnected { get; private set; }

    public bool GetPadButton(GamepadButton b) => _padHeld[(int)b];
    public bool GetPadButtonDown(GamepadButton b) => _padDown[(int)b];
    public bool GetPadButtonUp(GamepadButton b) => _padUp[(int)b];

    /// <summary>A stick or trigger as the pad reports it (no dead zone): sticks -1 to 1, right and up positive.</summary>
    public float GetPadAxis(GamepadAxis axis) => _padAxes[(int)axis];

    /// <summary>The left or right stick with the dead zone taken out: zero inside it, rising to length 1 at the rim.</summary>
    public Vector2 GetStick(bool right)
    {
        var raw = right
            ? new Vector2(_padAxes[(int)GamepadAxis.RightX], _padAxes[(int)GamepadAxis.RightY])
            : new Vector2(_padAxes[(int)GamepadAxis.LeftX], _padAxes[(int)GamepadAxis.LeftY]);
        float length = raw.Length();
        if (length <= StickDeadZone) return Vector2.Zero;
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return raw / length * scaled;
    }

    /// <summary>Any key or button pressed this frame.</summary>
    public bool AnyKeyDown
    {
        get
        {
            foreach (var d in _down) if (d) return true;
            foreach (var d in _mouseDown) if (d) return true;
            foreach (var d in _padDown) if (d) return true;
            return false;
        }
    }

    /// <summary>
    /// Named axes: "Mouse X" and "Mouse Y" (movement this frame, up is positive), "Mouse ScrollWheel",
    /// "Horizontal" and "Vertical" from WASD, the arrow keys and the left stick (-1 to 1), and
    /// "Look X" and "Look Y" from the right stick (-1 to 1, a rate rather than a movement).
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => MouseDelta.X * MouseSensitivity,
        "Mouse Y" => -MouseDelta.Y * MouseSensitivity,
        "Mouse ScrollWheel" => ScrollWheel * MouseSensitivity,
        "Horizontal" => Math.Clamp(Pair(Key.D, Key.Right) - Pair(Key.A, Key.Left) + GetStick(false).X, -1f, 1f),
        "Vertical" => Math.Clamp(Pair(Key.W, Key.Up) - Pair(Key.S, Key.Down) + GetStick(false).Y, -1f, 1f),
        "Look X" => GetStick(true).X,
        "Look Y" => GetStick(true).Y,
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
        Array.Clear(_padDown);
        Array.Clear(_padUp);
        MouseDelta = Vector2.Zero;
        ScrollWheel = 0;
    }

    /// <summary>
    /// Takes back the press of a key in this frame: whoever reads it later in the frame sees no
    /// press. The interface uses it when a key has already done its work there (Escape closing a panel).
    /// </summary>
    public void ConsumeKeyDown(Key key) => _down[(int)key] = false;

    public void ConsumePadButtonDown(GamepadButton button) => _padDown[(int)button] = false;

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

    /// <summary>Plugs a gamepad in or out; pulling it releases all its buttons and centres its sticks.</summary>
    public void SetGamepadConnected(bool connected)
    {
        if (GamepadConnected == connected) return;
        GamepadConnected = connected;
        if (connected) return;
        for (int i = 0; i < _padHeld.Length; i++) SetPadButton((GamepadButton)i, false);
        Array.Clear(_padAxes);
    }

    public void SetPadButton(GamepadButton button, bool held)
    {
        int i = (int)button;
        if (held && !_padHeld[i]) _padDown[i] = true;
        if (!held && _padHeld[i]) _padUp[i] = true;
        _padHeld[i] = held;
    }

    /// <summary>Sets a stick or trigger; sticks are clamped to -1..1, triggers to 0..1.</summary>
    public void SetPadAxis(GamepadAxis axis, float value)
    {
        if (!float.IsFinite(value)) value = 0f;
        bool trigger = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger;
        _padAxes[(int)axis] = Math.Clamp(value, trigger ? 0f : -1f, 1f);
    }
}
