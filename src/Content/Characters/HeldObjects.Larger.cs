/*
 * Draws the second half of the models by adding coloured boxes, cylinders and spheres to a builder
 * the caller owns. It is reached from the default branch of Shape, so a type is handled here only
 * if it has no case there. Positions are centres and box sizes are full extents, in metres, which
 * is what decides whether parts touch, overlap or stand clear.
 */
namespace SunnysideDays.Content.Characters;

// Devices, tools, food in bowls and on plates, and the treadmill.
public static partial class HeldObjects
{
    /// <summary>
    /// There is no default case: a type without a branch here or in Shape adds no geometry and
    /// raises no error, so a new Object_Type needs a case in one of the two.
    /// </summary>
    private static void LargerShape(MeshBuilder b, Object_Type type)
    {
        switch (type)
        {
            case Object_Type.Treadmill:
                b.Box(new Vector3(0, 0.08f, 0), new Vector3(0.75f, 0.16f, 1.7f), DarkSteel);
                // The belt spans 0.159 to 0.171 in height, so it sinks 1 mm into the deck, whose
                // top is at 0.16, and shows above it.
                b.Box(new Vector3(0, 0.165f, 0), new Vector3(0.55f, 0.012f, 1.55f), Black);
                foreach (float x in new[] { -0.34f, 0.34f })
                    b.Box(new Vector3(x, 0.65f, 0.72f), new Vector3(0.05f, 1.0f, 0.06f), Steel, new Vector3(-12, 0, 0));
                b.Box(new Vector3(0, 1.15f, 0.8f), new Vector3(0.72f, 0.06f, 0.2f), Steel);
                b.Box(new Vector3(0, 1.22f, 0.84f), new Vector3(0.4f, 0.14f, 0.06f), Black, new Vector3(-30, 0, 0));
                break;
            case Object_Type.Medical_Form:
                b.Box(Vector3.Zero, new Vector3(0.23f, 0.31f, 0.008f), Wood);
                b.Box(new Vector3(0, -0.01f, 0.006f), new Vector3(0.21f, 0.27f, 0.003f), White);
                b.Box(new Vector3(0, 0.145f, 0.01f), new Vector3(0.08f, 0.03f, 0.012f), Steel);
                // Six written lines from y = 0.08 down to -0.095. The sheet ends at -0.145, so a
                // seventh line at -0.13 would still fit and an eighth at -0.165 would hang off it.
                for (int i = 0; i < 6; i++)
                    b.Box(new Vector3(-0.02f, 0.08f - i * 0.035f, 0.0085f), new Vector3(0.14f, 0.006f, 0.002f), Color.Hex("#8a93a6"));
                break;
            case Object_Type.BathHands:
                b.Box(Vector3.Zero, new Vector3(0.09f, 0.035f, 0.06f), Color.Hex("#f3a6c6"));
                // Integer division and remainder lay the suds on a grid, three to a row: i = 5
                // gives x = 0.04 and z = 0, and i = 6 starts the third row alone. Odd ones sit 2
                // cm higher, which breaks up the flat layer.
                for (int i = 0; i < 7; i++)
                    b.Sphere(new Vector3((i % 3 - 1) * 0.04f, 0.035f + (i % 2) * 0.02f, (i / 3 - 1) * 0.03f), new Vector3(0.045f), White);
                break;
            case Object_Type.Mobile_Phone:
                b.Box(Vector3.Zero, new Vector3(0.072f, 0.15f, 0.009f), Black);
                // The screen's centre lies just past the case's front at z = 0.0045, so it stands
                // 1.5 mm proud. Level with the case, the two faces would flicker against each
                // other.
                b.Box(new Vector3(0, 0, 0.005f), new Vector3(0.064f, 0.135f, 0.002f), Color.Hex("#3f86c9"));
                break;
            case Object_Type.ipad:
                b.Box(Vector3.Zero, new Vector3(0.24f, 0.17f, 0.008f), DarkSteel);
                b.Box(new Vector3(0, 0, 0.0045f), new Vector3(0.22f, 0.15f, 0.002f), Color.Hex("#6fb0e0"));
                break;
            case Object_Type.Cardboard:
                b.Box(Vector3.Zero, new Vector3(0.4f, 0.3f, 0.3f), Card);
                // The box reaches 0.15 from its centre and the tape 0.1525, so the strips show on
                // the top and front; resize the box and both strips must move with it.
                b.Box(new Vector3(0, 0.151f, 0), new Vector3(0.06f, 0.003f, 0.3f), Tape);
                b.Box(new Vector3(0, 0, 0.151f), new Vector3(0.06f, 0.3f, 0.003f), Tape);
                break;
            case Object_Type._16_Fruits:
                // The bowl is a solid cylinder 6 cm high. The round fruits are centred above its
                // top and dip into it, which makes them look as if they lie inside.
                b.Cylinder(new Vector3(0, 0.03f, 0), 0.14f, 0.06f, Color.Hex("#7fb6d8"));
                b.Sphere(new Vector3(-0.05f, 0.08f, 0), new Vector3(0.08f), Apple);
                b.Sphere(new Vector3(0.05f, 0.08f, 0.02f), new Vector3(0.075f), Orange);
                b.Box(new Vector3(0, 0.1f, -0.05f), new Vector3(0.16f, 0.035f, 0.04f), Banana, new Vector3(0, 0, 10));
                b.Sphere(new Vector3(0.01f, 0.09f, 0.06f), new Vector3(0.07f), Leaf);
                break;
            case Object_Type._18_Guitar:
                b.Sphere(new Vector3(0, -0.18f, 0), new Vector3(0.36f, 0.34f, 0.1f), Color.Hex("#c77a35"));
                b.Sphere(new Vector3(0, 0.02f, 0), new Vector3(0.28f, 0.26f, 0.1f), Color.Hex("#c77a35"));
                // Turned 90 degrees about X so that the disc's flat side faces forward, at the
                // depth where the body bulges out furthest.
                b.Cylinder(new Vector3(0, -0.1f, 0.05f), 0.045f, 0.004f, Black, new Vector3(90, 0, 0));
                b.Box(new Vector3(0, 0.33f, 0.01f), new Vector3(0.05f, 0.42f, 0.025f), Wood);
                b.Box(new Vector3(0, 0.57f, 0.01f), new Vector3(0.07f, 0.1f, 0.025f), Color.Hex("#4a2c18"));
                break;
            case Object_Type._19_Fry_Egg_Task:
                Pan(b);
                // The pan must be drawn with its origin at the same place as the egg: the egg
                // white reaches 0.033, 2 mm above the pan's inner surface at 0.031.
                FriedEgg(b, new Vector3(0, 0.03f, 0));
                break;
            case Object_Type._20_Egg:
                b.Sphere(Vector3.Zero, new Vector3(0.045f, 0.06f, 0.045f), Color.Hex("#f3e6d0"));
                break;
            case Object_Type._21_Fry_Pan:
                Pan(b);
                break;
            case Object_Type._22_Vacuum_Cleaner:
                b.Box(new Vector3(0, 0.14f, -0.25f), new Vector3(0.3f, 0.24f, 0.4f), Color.Hex("#d9433b"));
                // Turned about Z so the wheels' axles run sideways; radius and centre height are
                // both 0.07, so they just touch the floor at y = 0.
                foreach (float x in new[] { -0.16f, 0.16f })
                    b.Cylinder(new Vector3(x, 0.07f, -0.38f), 0.07f, 0.04f, Black, new Vector3(0, 0, 90));
                b.Cylinder(new Vector3(0, 0.5f, 0.05f), 0.018f, 0.9f, Steel, new Vector3(-20, 0, 0));
                b.Box(new Vector3(0, 0.02f, 0.2f), new Vector3(0.3f, 0.04f, 0.08f), DarkSteel);
                b.Box(new Vector3(0, 0.93f, 0.2f), new Vector3(0.03f, 0.12f, 0.03f), Black);
                break;
            case Object_Type._23_Fruit:
                b.Sphere(Vector3.Zero, new Vector3(0.08f, 0.075f, 0.08f), Apple);
                b.Cylinder(new Vector3(0, 0.045f, 0), 0.004f, 0.03f, Wood);
                b.Sphere(new Vector3(0.015f, 0.05f, 0), new Vector3(0.03f, 0.008f, 0.015f), Leaf);
                break;
            case Object_Type._24_Fruit_Eating_Task:
                Plate(b, Vector3.Zero);
                // Five pieces on a ring of 6 cm, 72 degrees apart. Colours alternate by index, but
                // with an odd count pieces 4 and 0 are neighbours and both apple.
                for (int i = 0; i < 5; i++)
                {
                    float a = i * MathF.Tau / 5;
                    b.Sphere(new Vector3(MathF.Cos(a) * 0.06f, 0.015f, MathF.Sin(a) * 0.06f), new Vector3(0.045f, 0.02f, 0.03f),
                        i % 2 == 0 ? Apple : Orange);
                }
                break;
        }
    }

    /// <summary>
    /// The origin is the centre of the pan's underside, so it rests on a surface at y = 0. The
    /// handle runs towards -Z and starts 5 mm inside the rim, leaving no gap.
    /// </summary>
    private static void Pan(MeshBuilder b)
    {
        b.Cylinder(new Vector3(0, 0.015f, 0), 0.12f, 0.03f, Black);
        b.Cylinder(new Vector3(0, 0.028f, 0), 0.105f, 0.006f, Color.Hex("#34383f"));
        b.Box(new Vector3(0, 0.025f, -0.2f), new Vector3(0.03f, 0.02f, 0.17f), Wood);
    }

    /// <summary>
    /// Here "at" is the centre of the egg white, not its underside; the yolk is set slightly off
    /// centre and rises 1.5 cm above that point.
    /// </summary>
    private static void FriedEgg(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at, 0.055f, 0.006f, White);
        b.Sphere(at + new Vector3(0.008f, 0.006f, 0.004f), new Vector3(0.04f, 0.018f, 0.04f), Yolk);
    }
}
