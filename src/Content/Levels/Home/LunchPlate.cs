using SunnysideDays.Content.World.Interior;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// Breakfast on a plate: two slices of buttered toast (the "plate" kit in the house's style). One
/// copy is carried in the lower right of Mom's view, held by her own right hand at its rim grip;
/// the other waits, switched off, on the table.
/// </summary>
public static class LunchPlate
{
    public const string InHandName = "Lunch Plate In Hand";
    public const string OnTableName = "Lunch Plate On Table";
    public const string RimGripName = "Rim Grip";

    /// <summary>The carried plate under the play camera, switched off; its rim grip is where her right hand holds it.</summary>
    public static GameObject InHand(Scene scene, GameObject playCamera)
    {
        var hand = Plate(scene, playCamera, InHandName);
        // Low on the right of her view, tipped towards her so the toast shows; held close, so that
        // looking about at the worktop never puts it under a cupboard or into what stands there.
        hand.Transform.LocalPosition = new Vector3(0.17f, -0.19f, 0.47f);
        hand.Transform.LocalEulerAngles = new Vector3(-12, -10, 0);
        hand.AddComponent(new HandTypeDefiner { object_Type_List = [Object_Type.Plate] });

        // Under the rim on her side, a little to the right, facing in towards the middle: the palm
        // goes under the plate and the thumb over its edge.
        var grip = scene.CreateObject(RimGripName, hand);
        grip.Transform.LocalPosition = new Vector3(0.055f, -0.016f, -0.095f);
        grip.Transform.LocalEulerAngles = new Vector3(0, -30, 0);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>Where the hand holds the carried plate.</summary>
    public static Transform Grip(GameObject inHand) => inHand.Find(RimGripName)!.Transform;

    /// <summary>The plate set down at <paramref name="position"/> (on the table top); switched off.</summary>
    public static GameObject OnTable(Scene scene, GameObject parent, Vector3 position)
    {
        var plate = Plate(scene, parent, OnTableName);
        plate.Transform.Position = position;
        plate.SetActive(false);
        return plate;
    }

    /// <summary>One copy of the breakfast plate, the house's "plate" kit.</summary>
    private static GameObject Plate(Scene scene, GameObject parent, string name) =>
        KitPiece.Build(scene, parent, name, FamilyHouseInterior.StyleBook, "plate", "breakfast-plate");
}
