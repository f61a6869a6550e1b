using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Packages.FirstPerson;

namespace SunnysideDays.Engine.Packages.Vehicle;

/// <summary>
/// The player at the wheel: W or Up ahead, S or Down back (braking first), A/D or Left/Right to
/// steer, Space to brake, or the on-screen stick or a gamepad's left stick (up ahead, sideways to
/// steer; the pad's left trigger brakes). Off, it lets go of every control.
/// </summary>
public sealed class CarDriver : Component
{
    public ArcadeCar? Car { get; set; }

    /// <summary>The on-screen stick, when the level shows one.</summary>
    public IMoveInput? Stick { get; set; }

    /// <summary>Called once per frame: the keys and the stick to the car's controls.</summary>
    protected internal override void Update()
    {
        var car = Car ??= GetComponent<ArcadeCar>();
        if (car == null) return;
        var input = Runtime.Input;
        float throttle = (input.GetKey(Key.W) || input.GetKey(Key.Up) ? 1f : 0f) - (input.GetKey(Key.S) || input.GetKey(Key.Down) ? 1f : 0f);
        float steer = (input.GetKey(Key.D) || input.GetKey(Key.Right) ? 1f : 0f) - (input.GetKey(Key.A) || input.GetKey(Key.Left) ? 1f : 0f);
        if (Stick != null && Stick.Move.LengthSquared() > 0.0001f)
        {
            throttle = Math.Clamp(throttle + Stick.Move.Y, -1f, 1f);
            steer = Math.Clamp(steer + Stick.Move.X, -1f, 1f);
        }
        // A gamepad's left stick drives as the on-screen one does; its left trigger brakes.
        var pad = input.GetStick(right: false);
        if (pad.LengthSquared() > 0f)
        {
            throttle = Math.Clamp(throttle + pad.Y, -1f, 1f);
            steer = Math.Clamp(steer + pad.X, -1f, 1f);
        }
        car.Throttle = throttle;
        car.Steer = steer;
        car.Brake = input.GetKey(Key.Space) || input.GetPadAxis(GamepadAxis.LeftTrigger) > 0.5f;
    }

    /// <summary>Called when the driver stops: the car is let go.</summary>
    protected internal override void OnDisable()
    {
        if (Car == null) return;
        Car.Throttle = 0f;
        Car.Steer = 0f;
        Car.Brake = false;
    }
}
