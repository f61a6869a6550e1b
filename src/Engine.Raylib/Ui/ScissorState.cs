using SunnysideDays.Engine.Mathematics;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Ui;

/// <summary>
/// The clip rectangle of the interface pass. raylib flushes its batch on every scissor change, so
/// the clip only changes when it really differs, and none is set while it covers the whole target.
/// </summary>
internal struct ScissorState
{
    private Rect _target;
    private Rect _active;
    private bool _on;

    public void Begin(float width, float height)
    {
        _target = new Rect(0, 0, width, height);
        _on = false;
    }

    public void Set(Rect clip)
    {
        clip = clip.Intersect(_target);
        bool whole = clip.X <= 0 && clip.Y <= 0 && clip.XMax >= _target.Width && clip.YMax >= _target.Height;
        if (whole)
        {
            End();
            return;
        }
        int x = (int)MathF.Floor(clip.X), y = (int)MathF.Floor(clip.Y);
        var snapped = new Rect(x, y, (int)MathF.Ceiling(clip.XMax) - x, (int)MathF.Ceiling(clip.YMax) - y);
        if (_on && snapped == _active) return;
        if (_on) EndScissorMode();
        BeginScissorMode((int)snapped.X, (int)snapped.Y, (int)snapped.Width, (int)snapped.Height);
        _active = snapped;
        _on = true;
    }

    public void End()
    {
        if (!_on) return;
        EndScissorMode();
        _on = false;
    }
}
