using SunnysideDays.Content.World.Interior;
using SunnysideDays.Content.World.Kit.Kits;

namespace SunnysideDays.Content.Characters;

/// <summary>
/// Chairs and homework desks for the stagings, sized for the figures' sitting clips (an adult
/// seat 0.455 m high, its back where the seated back rests; a child's scaled): copies of the chair and desk kits in the house's styles.
/// </summary>
public static class StagingFurniture
{
    public const string ChairStyle = "staging-chair";
    public const string DeskStyle = "homework-desk";

    /// <summary>A chair whose seat front faces the object's forward; a figure placed at its origin sits on it.</summary>
    public static GameObject Chair(Scene scene, GameObject? parent, string name, Vector3 position, float yaw, float scale = 1f)
    {
        var go = KitPiece.Build(scene, parent, name, FamilyHouseInterior.StyleBook, "chair", ChairStyle, new ChairKit.Params { Scale = scale });
        Place(go, position, yaw);
        return go;
    }

    /// <summary>A desk in front of a chair at <paramref name="chairPosition"/>, for a child of the given scale.</summary>
    public static GameObject Desk(Scene scene, GameObject? parent, string name, Vector3 chairPosition, float yaw, float scale)
    {
        var go = KitPiece.Build(scene, parent, name, FamilyHouseInterior.StyleBook, "desk", DeskStyle,
            new DeskKit.Params { Size = new Vector3(0.8f, 0.76f, 0.45f), Scale = scale });
        // The desk's foot is its middle, half a metre (a grown-up's) in front of the chair.
        Place(go, chairPosition + Vector3.Transform(new Vector3(0, 0, 0.5f * scale), Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0)), yaw);
        return go;
    }

    /// <summary>
    /// A figure seated at a homework desk of its size: the chair and the desk at <paramref name="at"/>
    /// turned <paramref name="yaw"/>, named "<paramref name="furniture"/> Chair/Desk <paramref name="number"/>", and the figure on the chair.
    /// </summary>
    public static GameObject SeatedAtDesk(Scene scene, GameObject? parent, string name, string furniture, int number, CharacterLook look,
        AnimatorController controller, Vector3 at, float yaw)
    {
        Chair(scene, parent, $"{furniture} Chair {number}", at, yaw, look.Scale);
        Desk(scene, parent, $"{furniture} Desk {number}", at, yaw, look.Scale);
        var figure = HumanoidBuilder.Build(scene, parent, name, look, controller);
        Place(figure, at, yaw);
        return figure;
    }

    private static void Place(GameObject go, Vector3 position, float yaw)
    {
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
    }
}
