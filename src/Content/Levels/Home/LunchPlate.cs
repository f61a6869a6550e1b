using SunnysideDays.Content.Characters;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Content.World.Kit;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// Breakfast on a plate: two slices of buttered toast (the "plate" kit in the house's style). One
/// copy is Mom's right hand carrying it in the lower right of her view; the other waits, switched
/// off, on the table.
/// </summary>
public static class LunchPlate
{
    public const string InHandName = "Lunch Plate In Hand";
    public const string OnTableName = "Lunch Plate On Table";
    private const string PlateStyle = "breakfast-plate";

    /// <summary>Her right hand and forearm holding the plate, under the play camera; switched off.</summary>
    public static GameObject InHand(Scene scene, GameObject playCamera)
    {
        var look = CharacterLooks.Mother;
        var hand = KitPiece.Build(scene, playCamera, InHandName, FamilyHouseInterior.StyleBook, "plate", PlateStyle);
        // Low on the right of her view, tipped towards her so the toast shows.
        hand.Transform.LocalPosition = new Vector3(0.19f, -0.25f, 0.58f);
        hand.Transform.LocalEulerAngles = new Vector3(-12, -10, 0);

        // The hand under the plate's rim, fingers spread beneath it, thumb over the edge; the
        // forearm runs back and down out of view, in her pink sleeve.
        var b = new MeshBuilder("Mom's Hand");
        b.Box(new Vector3(0.02f, -0.03f, -0.06f), new Vector3(0.09f, 0.03f, 0.11f), look.Skin);
        b.Box(new Vector3(-0.035f, 0.018f, -0.1f), new Vector3(0.025f, 0.02f, 0.06f), look.Skin, new Vector3(0, 25, 0));
        b.Cylinder(new Vector3(0.06f, -0.09f, -0.2f), 0.035f, 0.22f, look.Skin, new Vector3(62, 0, 0));
        b.Cylinder(new Vector3(0.08f, -0.16f, -0.33f), 0.05f, 0.14f, look.Top, new Vector3(62, 0, 0));
        scene.CreateObject("Mom's Hand", hand).AddComponent<MeshRenderer>().Mesh = b.Build();
        hand.AddComponent(new HandTypeDefiner { object_Type_List = [Object_Type.Plate] });
        hand.SetActive(false);
        return hand;
    }

    /// <summary>The plate set down at <paramref name="position"/> (on the table top); switched off.</summary>
    public static GameObject OnTable(Scene scene, GameObject parent, Vector3 position)
    {
        var plate = KitPiece.Build(scene, parent, OnTableName, FamilyHouseInterior.StyleBook, "plate", PlateStyle);
        plate.Transform.Position = position;
        plate.SetActive(false);
        return plate;
    }
}
