using SunnysideDays.Content.Characters;

namespace SunnysideDays.Content.World.Kit.Kits;

/// <summary>Breakfast on a plate: the plate Mom carries, with slices of buttered toast on it, one on the other.</summary>
internal sealed class PlateKit : Kit<PlateKit.Style>
{
    public sealed class Style : KitStyle
    {
        /// <summary>Slices of toast on the plate (two at most).</summary>
        [Within(0, 2)] public int Slices = 2;
    }

    protected override void Build(KitContext context, Style style)
    {
        var at = context.At;
        var plate = new Engine.Rendering.MeshBuilder();
        HeldObjects.Shape(plate, Object_Type.Plate);
        at.Add(plate.Build(), Matrix4x4.Identity, Color.White);
        if (style.Slices == 0) return;
        var slice = new Engine.Rendering.MeshBuilder();
        HeldObjects.Shape(slice, Object_Type.Butter_Bread);
        var toast = slice.Build();
        at.Add(toast, Matrix4x4.CreateRotationY(0.35f) * Matrix4x4.CreateTranslation(new Vector3(-0.035f, 0.015f, 0.01f)), Color.White);
        if (style.Slices == 2)
            at.Add(toast, Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(new Vector3(0.04f, 0.03f, -0.015f)), Color.White);
    }
}
