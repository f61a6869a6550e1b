namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// Measurements of the ground floor inside the family's house, in metres, shared by the builders
/// that must meet: the shell, the furniture that stands against its walls and the colliders that
/// keep the player out of both. The floor is at height 0 and the house is centred on the origin
/// with its front door towards -Z, as outside. Positions name the faces the rooms see.
/// </summary>
public static class InteriorPlan
{
    public const float CeilingHeight = 2.7f;
    public const float CeilingThickness = 0.12f;
    public const float UpperFloorLevel = CeilingHeight + CeilingThickness;

    // The inside faces of the outer walls, and how thick those walls are.
    public const float LeftX = -6f;
    public const float RightX = 6f;
    public const float FrontZ = -4.5f;
    public const float BackZ = 4.5f;
    public const float OuterWall = 0.25f;
    public const float InnerWall = 0.12f;

    /// <summary>Centre lines of the walls round the hall: living room to its left, kitchen to its right, a cloakroom behind.</summary>
    public const float HallLeftWall = -1.2f;
    public const float HallRightWall = 1.3f;
    public const float HallEndWall = 1.2f;

    public const float LivingMaxX = HallLeftWall - InnerWall / 2;
    public const float HallMinX = HallLeftWall + InnerWall / 2;
    public const float HallMaxX = HallRightWall - InnerWall / 2;
    public const float HallMaxZ = HallEndWall - InnerWall / 2;
    public const float KitchenMinX = HallRightWall + InnerWall / 2;

    public const float DoorwayWidth = 1.1f;
    public const float DoorwayHeight = 2.1f;

    /// <summary>The boards lining a doorway narrow it by this much on each side.</summary>
    public const float LiningThickness = 0.02f;

    public const float LivingDoorwayZ = -3.0f;
    public const float KitchenDoorwayZ = -1.2f;

    public const float FrontDoorX = 0.05f;
    public const float FrontDoorWidth = 1.0f;
    public const float FrontDoorHeight = 2.15f;

    // The stairs climb along the hall's left wall towards the back, into a well in the ceiling.
    public const float StairMinX = HallMinX;
    public const float StairMaxX = -0.14f;
    public const float StairFootZ = -2.1f;
    public const int StairRisers = 14;
    public const float StairGoing = 0.235f;
    public const float StairRise = UpperFloorLevel / StairRisers;
    public const float StairwellFrontZ = -1.25f;
    public const float StairwellTop = 5.3f;

    public const float WorktopHeight = 0.92f;
    public const float WorktopDepth = 0.62f;
    public const float WallCabinetBottom = 1.5f;
    public const float WallCabinetTop = 2.25f;
    public const float WallCabinetDepth = 0.34f;

    public const float WindowSill = 0.85f;
    public const float WindowHead = 2.2f;

    /// <summary>The lawn round the house lies this far below the floor, as the plinth outside is high.</summary>
    public const float GardenLevel = -0.55f;
}
