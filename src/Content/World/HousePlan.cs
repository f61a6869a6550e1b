namespace SunnysideDays.Content.World;

/// <summary>
/// Measurements of the family's house in metres, shared by the builders that must meet it: the roof
/// sits on the eaves, the path starts at the steps, the flower beds hug the plinth. The house
/// stands centred on the origin with its front towards -Z, where the street runs.
/// </summary>
public static class HousePlan
{
    public const float Width = 10f;
    public const float Depth = 7.5f;
    public const float FrontZ = -Depth / 2f;
    public const float LeftX = -Width / 2f;

    /// <summary>Top of the stone base, which is also the ground-floor level inside.</summary>
    public const float PlinthHeight = 0.55f;
    public const float PlinthProud = 0.06f;

    public const float UpperFloor = 3.05f;
    public const float EaveHeight = 5.7f;
    public const float RidgeRise = 3.0f;
    public const float RidgeHeight = EaveHeight + RidgeRise;
    public const float EaveOverhang = 0.45f;
    public const float GableOverhang = 0.35f;

    public const float DoorX = 0.6f;
    public const float DoorWidth = 1.05f;
    public const float DoorHeight = 2.2f;

    /// <summary>Depth of the porch landing in front of the door, and of each step below it.</summary>
    public const float LandingDepth = 1.25f;
    public const float StepDepth = 0.36f;
    public const int StepCount = 2;
    public const float LandingHeight = 0.57f;

    /// <summary>Where the garden path begins: the front edge of the lowest step.</summary>
    public const float PathStartZ = FrontZ - LandingDepth - StepDepth * StepCount;

    /// <summary>The front garden ends at the picket fence along the pavement.</summary>
    public const float FenceZ = -12.5f;

    public const float DrivewayLeft = -9.7f;
    public const float DrivewayRight = -6.1f;
}
