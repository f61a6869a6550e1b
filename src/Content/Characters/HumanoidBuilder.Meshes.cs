/*
 * Shapes the parts of a figure from boxes, balls, cylinders and a cone, measured in metres from
 * the joint each part hangs on. Build hands each method to Mesh, which calls it once with a fresh
 * MeshBuilder and puts the result on that joint, so the parts share no state and can be changed
 * alone. Colours come from the CharacterLook, and w, its Build, widens the trunk and thighs but
 * not the head, arms or shins. Parts overlap a little at the joints, because each one turns
 * rigidly with its own joint.
 */
using static SunnysideDays.Content.Characters.HumanoidJoints;

namespace SunnysideDays.Content.Characters;

// The body parts, each in its joint's own space.
public static partial class HumanoidBuilder
{
    private static readonly Color Eye = Color.Hex("#3b2a20");
    private static readonly Color Mouth = Color.Hex("#c4544f");
    private static readonly Color Frame = Color.Hex("#2b2b2b");

    private static void PelvisMesh(MeshBuilder b, CharacterLook look, float w)
    {
        // Under a skirt the pelvis takes the top's colour, so the shirt runs down into the skirt.
        b.Box(new Vector3(0, -0.02f, 0), new Vector3(0.3f * w, 0.14f, 0.19f), look.Skirt ? look.Top : look.Bottom);
        if (look.Skirt)
            b.Cone(new Vector3(0, -0.15f, 0), 0.21f * w, 0.32f, look.Bottom);
        // The coat's tail hangs from 0.01 to -0.41, just above the knee at -0.47, and belongs to
        // the hips, so it does not bend with the legs.
        if (look.Coat is { } coat)
            b.Box(new Vector3(0, -0.2f, -0.01f), new Vector3(0.34f * w, 0.42f, 0.22f), coat);
    }

    private static void WaistMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var colour = look.Coat ?? look.Top;
        // The extra 0.02 makes the box run from -0.01 to 0.23 and sink 1 cm into its neighbours,
        // which hides the seam when the spine bends.
        b.Box(new Vector3(0, SpineLength / 2, 0), new Vector3(0.27f * w, SpineLength + 0.02f, 0.17f), colour);
    }

    private static void ChestMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var colour = look.Coat ?? look.Top;
        b.Box(new Vector3(0, ChestLength * 0.45f, 0), new Vector3(0.33f * w, ChestLength * 0.9f, 0.2f), colour);
        // Shoulders rounded off, and a collar of the shirt under a coat.
        b.Sphere(new Vector3(-0.17f * w, ChestLength - 0.05f, 0), new Vector3(0.11f, 0.1f, 0.18f), colour);
        b.Sphere(new Vector3(0.17f * w, ChestLength - 0.05f, 0), new Vector3(0.11f, 0.1f, 0.18f), colour);
        // The shirt panel is centred on the coat's front face at z 0.1, so half its 0.01 depth, 5
        // mm, stands out and shows.
        if (look.Coat != null)
            b.Box(new Vector3(0, ChestLength * 0.62f, 0.1f), new Vector3(0.1f, 0.16f, 0.01f), look.Top);
    }

    private static void HeadMesh(MeshBuilder b, CharacterLook look)
    {
        b.Sphere(new Vector3(0, 0.11f, 0.01f), new Vector3(0.19f, 0.23f, 0.2f), look.Skin);
        b.Sphere(new Vector3(0, 0.055f, 0.085f), new Vector3(0.035f, 0.04f, 0.04f), look.Skin); // nose
        foreach (float side in new[] { -0.045f, 0.045f })
        {
            b.Sphere(new Vector3(side, 0.12f, 0.095f), new Vector3(0.026f, 0.03f, 0.015f), Eye);
            // Scaling the eye's offset gives 0.045 * 2.15 = 0.097, about the head's half width, so
            // the ears sit on its sides.
            b.Sphere(new Vector3(side * 2.15f, 0.1f, 0f), new Vector3(0.03f, 0.05f, 0.03f), look.Skin); // ears
            if (look.Glasses)
                b.Box(new Vector3(side, 0.12f, 0.105f), new Vector3(0.05f, 0.035f, 0.006f), Frame);
        }
        // The bridge spans -0.02 to 0.02, exactly the gap between the inner edges of the two
        // lenses.
        if (look.Glasses) b.Box(new Vector3(0, 0.125f, 0.105f), new Vector3(0.04f, 0.006f, 0.006f), Frame);
        b.Box(new Vector3(0, 0.02f, 0.09f), new Vector3(0.05f, 0.012f, 0.01f), Mouth);
        HairMesh(b, look);
    }

    /// <summary>Each hair style's parts, drawn in order: the crown over the head, then what a bob or long hair lets fall (a box) or a ponytail or bun gathers (a ball).</summary>
    private static readonly Dictionary<HairStyle, (Vector3 At, Vector3 Size, bool Ball)[]> HairParts = new()
    {
        [HairStyle.Balding] = [(new(0, 0.1f, -0.03f), new(0.2f, 0.13f, 0.17f), true)],
        [HairStyle.Short] = [(new(0, 0.16f, -0.005f), new(0.205f, 0.17f, 0.205f), true)],
        [HairStyle.Bob] = [(new(0, 0.15f, -0.01f), new(0.215f, 0.19f, 0.215f), true), (new(0, 0.06f, -0.04f), new(0.22f, 0.13f, 0.14f), false)],
        [HairStyle.Ponytail] = [(new(0, 0.16f, -0.01f), new(0.21f, 0.18f, 0.21f), true), (new(0, 0.1f, -0.13f), new(0.08f, 0.18f, 0.08f), true)],
        [HairStyle.Bun] = [(new(0, 0.16f, -0.01f), new(0.21f, 0.17f, 0.21f), true), (new(0, 0.2f, -0.11f), new(0.1f, 0.1f, 0.1f), true)],
        [HairStyle.Long] = [(new(0, 0.155f, -0.01f), new(0.215f, 0.19f, 0.215f), true), (new(0, 0.02f, -0.06f), new(0.22f, 0.26f, 0.1f), false)],
    };

    private static void HairMesh(MeshBuilder b, CharacterLook look)
    {
        // A style without an entry in HairParts falls back to an empty list and leaves the head
        // bare instead of throwing.
        foreach (var (at, size, ball) in HairParts.GetValueOrDefault(look.HairStyle, []))
        {
            if (ball) b.Sphere(at, size, look.Hair);
            else b.Box(at, size, look.Hair);
        }
    }

    private static void UpperArmMesh(MeshBuilder b, CharacterLook look, int side)
    {
        var sleeve = look.Coat ?? look.Top;
        if (look.LongSleeves || look.Coat != null)
            b.Cylinder(new Vector3(0, -UpperArmLength / 2, 0), 0.045f, UpperArmLength + 0.02f, sleeve);
        else
        {
            // The short sleeve ends at -0.125 and the bare arm starts at -0.076, thinner and
            // inside it, so no gap shows at the cuff.
            b.Cylinder(new Vector3(0, -0.06f, 0), 0.05f, 0.13f, sleeve);
            b.Cylinder(new Vector3(0, -UpperArmLength * 0.62f, 0), 0.038f, UpperArmLength * 0.7f, look.Skin);
        }
        // A ball centred on the pivot looks the same however the arm turns, so the shoulder stays
        // closed.
        b.Sphere(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f), sleeve);
    }

    private static void ForearmMesh(MeshBuilder b, CharacterLook look)
    {
        // The test covers both conditions before the choice: a coat over short sleeves still gives
        // a coat-coloured forearm.
        var colour = look.LongSleeves || look.Coat != null ? look.Coat ?? look.Top : look.Skin;
        b.Sphere(Vector3.Zero, new Vector3(0.075f, 0.075f, 0.075f), colour);
        b.Cylinder(new Vector3(0, -ForearmLength / 2, 0), 0.034f, ForearmLength, colour);
    }

    private static void HandMesh(MeshBuilder b, CharacterLook look, int side)
    {
        // HoldPoint places held things at (0, -0.07, 0.03), inside this box, so move the two
        // together.
        b.Box(new Vector3(0, -0.045f, 0.005f), new Vector3(0.045f, 0.09f, 0.075f), look.Skin);
        b.Box(new Vector3(side * -0.005f, -0.04f, 0.05f), new Vector3(0.025f, 0.05f, 0.025f), look.Skin, new Vector3(-30, 0, 0)); // thumb
    }

    private static void ThighMesh(MeshBuilder b, CharacterLook look, float w)
    {
        var colour = look.Skirt ? look.Skin : look.Bottom;
        b.Cylinder(new Vector3(0, -ThighLength / 2, 0), 0.068f * w, ThighLength + 0.02f, colour);
        // This short piece turns with the thigh, which keeps the skirt's colour over a raised leg
        // while the cone stays with the hips.
        if (look.Skirt) b.Cylinder(new Vector3(0, -0.06f, 0), 0.08f * w, 0.12f, look.Bottom);
    }

    private static void ShinMesh(MeshBuilder b, CharacterLook look)
    {
        var colour = look.Skirt ? look.Skin : look.Bottom;
        b.Sphere(Vector3.Zero, new Vector3(0.11f, 0.1f, 0.11f), colour);
        b.Cylinder(new Vector3(0, -ShinLength / 2, 0), 0.052f, ShinLength, colour);
        // Slightly wider than the shin (0.055 against 0.052), so the shoe's colour shows over it
        // down to the ankle.
        b.Cylinder(new Vector3(0, -ShinLength + 0.03f, 0), 0.055f, 0.06f, look.Shoes); // sock line of the shoe
    }
}
