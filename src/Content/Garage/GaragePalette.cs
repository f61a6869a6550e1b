/*
 * Holds fixed colours by the role they play, so that parts of the same kind match across vehicles.
 * The vehicle models and VehicleModel's helpers read the first group for trim, which keeps its
 * colour whatever paint is chosen. Paint colours are not here but in the GarageVehicles catalogue.
 */
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Content.Garage;

/// <summary>The colours of the showroom and of the vehicles' unpainted parts.</summary>
internal static class GaragePalette
{
    // Vehicles
    public static readonly Color Tyre = Color.Hex("#2e2f36");
    public static readonly Color Hub = Color.Hex("#d9dde3");
    /// <summary>
    /// Darker than Hub, because VehicleModel.Wheel sets this disc within the hub's and the two need
    /// to be told apart.
    /// </summary>
    public static readonly Color HubCap = Color.Hex("#9aa1ab");
    public static readonly Color Chrome = Color.Hex("#cfd4da");
    /// <summary>
    /// Lighter than Tyre; used for bumper lips, mirror arms and the pickup's flares and side steps.
    /// </summary>
    public static readonly Color Rubber = Color.Hex("#55585f");
    public static readonly Color Glass = Color.Hex("#4b6f8c");
    /// <summary>
    /// Laid over the lowest 35% of the glass band by VehicleModel.Cabin, so it has to stay darker
    /// than Glass.
    /// </summary>
    public static readonly Color GlassDark = Color.Hex("#2c4257");
    public static readonly Color Headlight = Color.Hex("#fff7d6");
    public static readonly Color TailLight = Color.Hex("#d8393c");
    public static readonly Color Indicator = Color.Hex("#f5a623");
    public static readonly Color Plate = Color.Hex("#f4f1e6");
    public static readonly Color Grille = Color.Hex("#30323a");
    public static readonly Color BedLiner = Color.Hex("#3a3b40");
    public static readonly Color CamperCream = Color.Hex("#f6f1e4");
    public static readonly Color Curtain = Color.Hex("#f3c77a");

    // Showroom
    public static readonly Color FloorLight = Color.Hex("#c4b8a9");
    public static readonly Color FloorDark = Color.Hex("#ab9e8f");
    public static readonly Color Wall = Color.Hex("#f7efe3");
    public static readonly Color WallLower = Color.Hex("#e8d9c6");
    /// <summary>
    /// Same value as Theme.Accent, and Pot matches Theme.AccentDark, but they are separate copies:
    /// changing the theme does not change the room.
    /// </summary>
    public static readonly Color WallStripe = Color.Hex("#ff8a4c");
    public static readonly Color DoorSlat = Color.Hex("#d7d9dd");
    public static readonly Color DoorSlatShade = Color.Hex("#c6c9cf");
    public static readonly Color Pillar = Color.Hex("#fbf6ee");
    public static readonly Color WindowSky = Color.Hex("#bfe3f7");
    public static readonly Color WindowFrame = Color.Hex("#6b5446");
    public static readonly Color StandBase = Color.Hex("#3d3f47");
    public static readonly Color StandTop = Color.Hex("#5b5f6b");
    public static readonly Color StandLine = Color.Hex("#6d7280");
    public static readonly Color StandGlow = Color.Hex("#ffd9a8");
    public static readonly Color Lamp = Color.Hex("#fff6e2");
    /// <summary>
    /// This pair repeats the values of Theme.Leaf and Theme.LeafDark, again as copies.
    /// </summary>
    public static readonly Color Plant = Color.Hex("#5fb85a");
    public static readonly Color PlantDark = Color.Hex("#3f8a3b");
    public static readonly Color Pot = Color.Hex("#d9622a");
    public static readonly Color Ambient = Color.Hex("#a29c96");
    public static readonly Color Backdrop = Color.Hex("#f3e6d4");
}
