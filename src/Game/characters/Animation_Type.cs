namespace SunnysideDays.Game.Characters;

/// <summary>The clips every character's controller can play; the value is written to "AnimInt".</summary>
public enum Animation_Type
{
    None = 0,
    Walking = 1,
    Sit_Drinking = 2,
    SitToStand = 3,
    Sit_Idle = 4,
    StandToSit = 5,
    _6_Talking = 6,
    _7_Sit_Eating = 7,
    Angry_Gesture = 8,
    Arm_Gesture = 9,
    Drunk_Variation = 10,
    Formal_Bow = 11,
    Kid_Sit = 12,
}
