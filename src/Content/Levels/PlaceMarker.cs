using SunnysideDays.Content.World.Kit.Kits;

namespace SunnysideDays.Content.Levels;

/// <summary>
/// The glowing ring with a floating arrow that shows the player where to walk next. Its object is
/// a trigger area: stepping into it fires the relay's enter hook. Levels switch markers on and off.
/// Its look is the "place-marker" kit in the shared style book.
/// </summary>
public static class PlaceMarker
{
    public const string StyleBook = "Layouts/Common/Styles";
    public const string MaterialName = "Marker Glow";

    /// <summary>Height of the top of the arrow over the ring.</summary>
    public const float ArrowTop = 1.47f;

    public static TriggerHandler Build(Scene scene, GameObject parent, string name, Transform at, float size = 1.1f)
    {
        var go = KitPiece.Build(scene, parent, name, StyleBook, "place-marker", "place-marker", new PlaceMarkerKit.Params { Size = size }, "marker");
        // Every marker's material goes by one name, so the glowing places of a level can be told apart from its other triggers.
        go.GetComponent<Engine.Rendering.MeshRenderer>()!.Material.Name = MaterialName;
        return PlayerArea.Make(go, at, new Vector3(size, 2.2f, size));
    }
}
