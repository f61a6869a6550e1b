namespace SunnysideDays.Engine.Input;

/// <summary>
/// The buttons of a standard gamepad, named by where they sit rather than by what a maker prints
/// on them: South is A on one pad and the cross on another.
/// </summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Select,
    Start,
    LeftStick,
    RightStick,
    Count,
}
