namespace SunnysideDays.Content.World.Interior;

/// <summary>
/// The ground floor of the family's house on a sunny morning, where the home levels play: the hall
/// behind the front door, the kitchen to its right and the living room to its left, each baked
/// from its layout (Layouts/House) into a few merged meshes with its solids and named places, and
/// the garden seen through the windows. The look follows the outside: cream walls, white trims,
/// terracotta, low-poly shapes in flat vertex colours.
/// </summary>
public static class FamilyHouseInterior
{
    public const string RootName = "Family House Interior";
    public const string UtilityLayout = "Layouts/House/Utility";
    public const string StyleBook = "Layouts/House/Styles";

    /// <summary>Eye height of the camera places, the same as the player's camera.</summary>
    public const float EyeHeight = Gameplay.GameplayRig.EyeHeight;

    /// <summary>The lawn round the house lies this far below the floor, as the plinth outside is high.</summary>
    public const float GardenLevel = -0.55f;

    public static HouseInterior Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        var hall = LayoutBaker.Bake(scene, "Layouts/House/Hall", "Hall", root);
        var kitchen = LayoutBaker.Bake(scene, "Layouts/House/Kitchen", "Kitchen", root);
        var living = LayoutBaker.Bake(scene, "Layouts/House/LivingRoom", "Living Room", root);
        var utility = LayoutBaker.Bake(scene, UtilityLayout, "Utility Room", root);
        LayoutBaker.Bake(scene, "Layouts/House/LivingRoomShelves", "Living Room Shelves", root);

        // The garden seen through the windows, its lawn at the outside's ground below the floors.
        LayoutBaker.Bake(scene, "Layouts/Outside/GardenView", "Garden View", root).Root.Transform.LocalPosition = new Vector3(0, GardenLevel, 0);

        // Morning sun low through the front and side windows, warm on the floors and the back walls;
        // daylight bounced up off the floors from the other side, so the walls the sun misses and
        // the undersides of things are soft, not flat.
        hall.Light("Morning Sun", new Vector3(0.42f, -0.62f, 0.66f), "sun", 0.5f, root);
        hall.Light("Soft Fill", new Vector3(-0.5f, 0.45f, -0.74f), "fill", 0.32f, root);
        hall.Atmosphere(scene.RenderSettings, "sky", "ambient", "sky", 80f, 300f);
        // Indoors nothing is far enough away for haze; the garden past the hedges stays clear too.
        scene.RenderSettings.Fog = false;
        return new HouseInterior
        {
            Root = root,
            Rooms = [hall, kitchen, living, utility],
            Toaster = kitchen.Piece("Toaster"),
            KitchenTable = kitchen.Piece("Kitchen Table"),
            KitchenTableTop = kitchen.Anchor("Kitchen Table/top"),
            FrontDoorInside = hall.Anchor("FrontDoorInside"),
            KitchenEntrance = kitchen.Anchor("KitchenEntrance"),
            ToasterSpot = kitchen.Anchor("ToasterSpot"),
            TableSeat = kitchen.Anchor("Lily's Chair/seat"),
            MomsSeat = kitchen.Anchor("Mom's Chair/seat"),
            LivingRoomCenter = living.Anchor("LivingRoomCenter"),
            CutSceneStart = kitchen.Anchor("CutSceneStart"),
            CutSceneMid = kitchen.Anchor("CutSceneMid"),
            CutSceneEnd = kitchen.Anchor("CutSceneEnd"),
            CutSceneStartLookAt = kitchen.Anchor("CutSceneStartLookAt"),
            CutSceneMidLookAt = kitchen.Anchor("CutSceneMidLookAt"),
            CutSceneEndLookAt = kitchen.Anchor("CutSceneEndLookAt"),
        };
    }
}
