using System.Numerics;
using SunnysideDays.Engine.Core;

namespace SunnysideDays.Game.Menus;

/// <summary>
/// Lets a menu's backdrop camera sway slowly about where it was placed, a few degrees of turn and a
/// little sideways glide, so the scene behind the menu feels alive. It follows real time, so the
/// sway goes on while the game is paused.
/// </summary>
public sealed class BackdropCameraDrift : Component
{
    private Vector3 _basePosition;
    private Vector3 _baseEuler;
    private Vector3 _baseRight;

    /// <summary>Largest turn to either side, in degrees.</summary>
    public float YawAmplitude { get; set; } = 1.6f;

    /// <summary>Largest tilt up or down, in degrees.</summary>
    public float PitchAmplitude { get; set; } = 0.5f;

    /// <summary>Largest sideways glide, in metres.</summary>
    public float SideAmplitude { get; set; } = 0.35f;

    /// <summary>Seconds for one full sway from side to side and back.</summary>
    public float Period { get; set; } = 26f;

    /// <summary>Fires before the first frame: the camera's placement then is the middle of the sway.</summary>
    protected override void Start()
    {
        _basePosition = Transform.LocalPosition;
        _baseEuler = Transform.LocalEulerAngles;
        _baseRight = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        _baseRight.Y = 0;
        if (_baseRight.LengthSquared() > 1e-6f) _baseRight = Vector3.Normalize(_baseRight);
    }

    /// <summary>Fires every frame: places the camera on its sway for the current real time.</summary>
    protected override void Update()
    {
        if (Period <= 0f) return;
        double phase = Runtime.Clock.RealTime / Period * Math.Tau;
        // Turn and glide share one slow wave; the tilt runs on a slower one so the path never repeats exactly.
        float sway = (float)Math.Sin(phase);
        float tilt = (float)Math.Sin(phase * 0.61 + 1.3);
        Transform.LocalPosition = _basePosition + _baseRight * (SideAmplitude * sway);
        Transform.LocalEulerAngles = new Vector3(_baseEuler.X + PitchAmplitude * tilt, _baseEuler.Y - YawAmplitude * sway, _baseEuler.Z);
    }
}
