using System.Numerics;
using SunnysideDays.Engine.Input;
using static Raylib_cs.Raylib;
using EngineMouse = SunnysideDays.Engine.Input.MouseButton;
using RMouse = Raylib_cs.MouseButton;
using RPad = Raylib_cs.GamepadButton;
using RAxis = Raylib_cs.GamepadAxis;
using PadButton = SunnysideDays.Engine.Input.GamepadButton;
using PadAxis = SunnysideDays.Engine.Input.GamepadAxis;

namespace SunnysideDays.Engine.Raylib.Input;

/// <summary>
/// Copies raylib's input of this frame into the runtime's input state: every game key, the three
/// mouse buttons, the pointer (in render pixels, the space the interface is laid out in), the
/// wheel, and the first gamepad plugged in. A press and release that both fell between two frames
/// still count as a tap.
/// </summary>
internal sealed class RaylibInputReader
{
    private const int MaxGamepads = 4;
    private static readonly RMouse[] Buttons = [RMouse.Left, RMouse.Right, RMouse.Middle];

    // The game's pad buttons in their order, as raylib names them.
    private static readonly RPad[] PadButtons =
    [
        RPad.RightFaceDown, RPad.RightFaceRight, RPad.RightFaceLeft, RPad.RightFaceUp,
        RPad.LeftFaceUp, RPad.LeftFaceDown, RPad.LeftFaceLeft, RPad.LeftFaceRight,
        RPad.LeftTrigger1, RPad.RightTrigger1, RPad.LeftTrigger2, RPad.RightTrigger2,
        RPad.MiddleLeft, RPad.MiddleRight, RPad.LeftThumb, RPad.RightThumb,
    ];

    private bool _placed;
    private int _pad = -1;

    public void Read(InputState input, Vector2 pointerScale)
    {
        if (!_placed)
        {
            // The pointer starts wherever it is, not with a jump from the corner on the first frame.
            input.SetMousePosition(GetMousePosition() * pointerScale);
            _placed = true;
        }
        input.BeginFrame();
        var map = KeyMap.ToRaylib;
        for (int k = 1; k < map.Length; k++)
        {
            var rk = map[k];
            bool down = IsKeyDown(rk);
            if (!down && IsKeyPressed(rk)) input.SetKey((Key)k, true);
            input.SetKey((Key)k, down);
        }
        for (int b = 0; b < Buttons.Length; b++)
        {
            bool down = IsMouseButtonDown(Buttons[b]);
            if (!down && IsMouseButtonPressed(Buttons[b])) input.SetMouseButton((EngineMouse)b, true);
            input.SetMouseButton((EngineMouse)b, down);
        }
        input.SetMousePosition(GetMousePosition() * pointerScale);
        float wheel = GetMouseWheelMove();
        if (wheel != 0) input.AddScroll(wheel);
        ReadGamepad(input);
    }

    private void ReadGamepad(InputState input)
    {
        if (_pad < 0 || !IsGamepadAvailable(_pad))
        {
            _pad = -1;
            for (int i = 0; i < MaxGamepads && _pad < 0; i++)
                if (IsGamepadAvailable(i)) _pad = i;
        }
        input.SetGamepadConnected(_pad >= 0);
        if (_pad < 0) return;
        for (int b = 0; b < PadButtons.Length; b++)
        {
            bool down = IsGamepadButtonDown(_pad, PadButtons[b]);
            if (!down && IsGamepadButtonPressed(_pad, PadButtons[b])) input.SetPadButton((PadButton)b, true);
            input.SetPadButton((PadButton)b, down);
        }
        // raylib gives the sticks' up as negative and the triggers from -1 (released) to 1.
        input.SetPadAxis(PadAxis.LeftX, GetGamepadAxisMovement(_pad, RAxis.LeftX));
        input.SetPadAxis(PadAxis.LeftY, -GetGamepadAxisMovement(_pad, RAxis.LeftY));
        input.SetPadAxis(PadAxis.RightX, GetGamepadAxisMovement(_pad, RAxis.RightX));
        input.SetPadAxis(PadAxis.RightY, -GetGamepadAxisMovement(_pad, RAxis.RightY));
        input.SetPadAxis(PadAxis.LeftTrigger, (GetGamepadAxisMovement(_pad, RAxis.LeftTrigger) + 1f) * 0.5f);
        input.SetPadAxis(PadAxis.RightTrigger, (GetGamepadAxisMovement(_pad, RAxis.RightTrigger) + 1f) * 0.5f);
    }
}
