using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Hosting;

/// <summary>
/// F11: between the window and a borderless window covering the whole monitor. Borderless rather
/// than an exclusive video mode, so switching is instant and other windows stay where they were.
/// Going back restores the window's own size and place (1280x720 unless the player resized it).
/// </summary>
internal sealed class WindowModeToggle
{
    private readonly GameLog _log;
    private int _windowedWidth, _windowedHeight;
    private Vector2 _windowedPosition;

    public WindowModeToggle(GameLog log, int width, int height)
    {
        _log = log;
        _windowedWidth = width;
        _windowedHeight = height;
    }

    public bool IsFullscreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Toggle()
    {
        if (!IsFullscreen)
        {
            _windowedWidth = GetScreenWidth();
            _windowedHeight = GetScreenHeight();
            _windowedPosition = GetWindowPosition();
            ToggleBorderlessWindowed();
            int monitor = GetCurrentMonitor();
            _log.Info($"Full screen on monitor {monitor} ({GetMonitorWidth(monitor)}x{GetMonitorHeight(monitor)}).");
        }
        else
        {
            ToggleBorderlessWindowed();
            SetWindowSize(_windowedWidth, _windowedHeight);
            SetWindowPosition((int)_windowedPosition.X, (int)_windowedPosition.Y);
            _log.Info($"Back in a window of {_windowedWidth}x{_windowedHeight}.");
        }
    }
}
