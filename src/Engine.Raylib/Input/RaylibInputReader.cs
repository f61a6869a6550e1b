using System.Numerics;
using SunnysideDays.Engine.Input;
using static Raylib_cs.Raylib;
using EngineMouse = SunnysideDays.Engine.Input.MouseButton;
using RMouse = Raylib_cs.MouseButton;

namespace SunnysideDays.Engine.Raylib.Input;

/// <summary>
/// Copies raylib's input of this frame into the runtime's input state: every game key, the three
/// mouse buttons, the pointer (in render pixels, the space the interface is laid out in) and the
/// wheel. A press and release that both fell between two frames still count as a tap.
/// </summary>
internal sealed class RaylibInputReader
{
    private static readonly RMouse[] Buttons = [RMouse.Left, RMouse.Right, RMouse.Middle];
    private bool _placed;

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
    }
}
