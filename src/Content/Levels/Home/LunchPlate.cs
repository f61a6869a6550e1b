using System.Numerics;
using SunnysideDays.Content.Characters;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Characters;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// Breakfast on a plate: two slices of buttered toast. One copy is Mom's right hand carrying it in
/// the lower right of her view; the other waits, switched off, on the table.
/// </summary>
public static class LunchPlate
{
    public const string InHandName = "Lunch Plate In Hand";
    public const string OnTableName = "Lunch Plate On Table";

    /// <summary>Her right hand and forearm holding the plate, under the play camera; switched off.</summary>
    public static GameObject InHand(Scene scene, GameObject playCamera)
    {
        var look = CharacterLooks.Mother;
        var hand = scene.CreateObject(InHandName, playCamera);
        // Low on the right of her view, tipped towards her so the toast shows; held close, so that
        // looking about at the worktop never puts it under a cupboard or into what stands there.
        hand.Transform.LocalPosition = new Vector3(0.17f, -0.2f, 0.42f);
        hand.Transform.LocalEulerAngles = new Vector3(-12, -10, 0);

        var b = new MeshBuilder(InHandName);
        Plate(b, Vector3.Zero);
        // The hand under the plate's rim, fingers spread beneath it, thumb over the edge; the
        // forearm runs back and down out of view, in her pink sleeve.
        b.Box(new Vector3(0.02f, -0.03f, -0.06f), new Vector3(0.09f, 0.03f, 0.11f), look.Skin);
        b.Box(new Vector3(-0.035f, 0.018f, -0.1f), new Vector3(0.025f, 0.02f, 0.06f), look.Skin, new Vector3(0, 25, 0));
        b.Cylinder(new Vector3(0.06f, -0.09f, -0.2f), 0.035f, 0.22f, look.Skin, new Vector3(62, 0, 0));
        b.Cylinder(new Vector3(0.08f, -0.16f, -0.33f), 0.05f, 0.14f, look.Top, new Vector3(62, 0, 0));
        hand.AddComponent<MeshRenderer>().Mesh = b.Build();
        hand.AddComponent(new HandTypeDefiner { object_Type_List = [Object_Type.Plate] });
        hand.SetActive(false);
        return hand;
    }

    /// <summary>The plate set down at <paramref name="position"/> (on the table top); switched off.</summary>
    public static GameObject OnTable(Scene scene, GameObject parent, Vector3 position)
    {
        var plate = scene.CreateObject(OnTableName, parent);
        plate.Transform.Position = position;
        var b = new MeshBuilder(OnTableName);
        Plate(b, Vector3.Zero);
        plate.AddComponent<MeshRenderer>().Mesh = b.Build();
        plate.SetActive(false);
        return plate;
    }

    private static void Plate(MeshBuilder b, Vector3 at)
    {
        var plate = new MeshBuilder();
        HeldObjects.Shape(plate, Object_Type.Plate);
        b.Add(plate.Build(), Matrix4x4.CreateTranslation(at), SunnysideDays.Engine.Mathematics.Color.White);
        var slice = new MeshBuilder();
        HeldObjects.Shape(slice, Object_Type.Butter_Bread);
        var toast = slice.Build();
        b.Add(toast, Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(at + new Vector3(-0.035f, 0.015f, 0.01f)), SunnysideDays.Engine.Mathematics.Color.White);
        b.Add(toast, Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(at + new Vector3(0.04f, 0.03f, -0.015f)), SunnysideDays.Engine.Mathematics.Color.White);
    }
}
