namespace SunnysideDays.Content.Garage;

/// <summary>
/// The showroom around the stand, baked from its layout: a tiled floor, a warm back wall with tall
/// bright windows and the roller door, side walls, potted plants, ceiling lamps, the stand's base
/// and the turning stand with the vehicles on it; then two soft lights and the room's haze.
/// </summary>
public static class GarageShowroom
{
    public const string Layout = "Layouts/Garage/Showroom";
    public const string StandName = "Turning Stand";

    /// <summary>The stand starts a little turned, so the first look at each vehicle shows its side as well as its face.</summary>
    public const float StartAngle = 35f;

    /// <summary>Builds the room, its lights and render settings; returns the turning stand the vehicles stand on.</summary>
    public static GameObject Build(Scene scene)
    {
        var area = LayoutBaker.Bake(scene, Layout, "Showroom");
        var stand = area.Piece(StandName);
        stand.AddComponent<TurningStand>().angle = StartAngle;

        area.Light("Key Light", new Vector3(-0.45f, -0.78f, -0.45f), "key-light", 0.62f);
        area.Light("Fill Light", new Vector3(0.7f, -0.35f, 0.25f), "fill-light", 0.3f);
        area.Atmosphere(scene.RenderSettings, "backdrop", "ambient", "backdrop", 22f, 60f);
        return stand;
    }
}
