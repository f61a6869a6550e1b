/*
 * Builds the props that characters carry or stand beside, each as a single mesh with its colours
 * given part by part. Build makes the scene object, has Shape fill a fresh mesh builder, and
 * attaches the result with a marker naming its type. Shape handles the smaller things and passes
 * the rest to LargerShape. It can also be called alone to draw a prop into a builder that already
 * holds other geometry, since it only adds to it.
 */
using SunnysideDays.Content.World.Kit.Kits;

namespace SunnysideDays.Content.Characters;

/// <summary>
/// Simple models of the things characters hold or use, one per <see cref="Object_Type"/>, each marked
/// with an <see cref="ObjectDefiner"/>. Small things are built around their grip point, so put in a
/// hold point they sit in the palm; big ones (fridge, treadmill) stand on their origin.
/// </summary>
public static partial class HeldObjects
{
    /// <summary>
    /// One palette for both halves of the class, so a change here shows on several props: Steel,
    /// for instance, is the knife's blade and also the treadmill's posts.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#c9ced6");
    private static readonly Color DarkSteel = Color.Hex("#5b626d");
    private static readonly Color Black = Color.Hex("#1f2226");
    private static readonly Color White = Color.Hex("#f6f5f1");
    private static readonly Color Crust = Color.Hex("#b9793c");
    private static readonly Color Crumb = Color.Hex("#f0d9a6");
    private static readonly Color Butter = Color.Hex("#f7e27a");
    private static readonly Color Glass = Color.Hex("#d8eef5");
    private static readonly Color Milk = Color.Hex("#fbfbf7");
    private static readonly Color Juice = Color.Hex("#f7a21b");
    private static readonly Color Card = Color.Hex("#c4965e");
    private static readonly Color Tape = Color.Hex("#e3c48e");
    private static readonly Color Wood = Color.Hex("#9c5f32");
    private static readonly Color Yolk = Color.Hex("#f6b81c");
    private static readonly Color Apple = Color.Hex("#d83a2e");
    private static readonly Color Leaf = Color.Hex("#4c9a3c");
    private static readonly Color Banana = Color.Hex("#f3d23c");
    private static readonly Color Orange = Color.Hex("#f08a1c");

    /// <summary>The model of <paramref name="type"/> as a child of <paramref name="parent"/>, switched on.</summary>
    public static GameObject Build(Scene scene, GameObject? parent, Object_Type type)
    {
        var go = scene.CreateObject(type.ToString(), parent);
        var b = new MeshBuilder(type.ToString());
        Shape(b, type);
        var renderer = go.AddComponent<MeshRenderer>();
        // The mesh is taken from the builder only after Shape has added all the parts.
        renderer.Mesh = b.Build();
        // Only the glowing object gets a material of its own, for the emission; the other types
        // leave the renderer's material as it is and rely on the colours passed with each part.
        if (type == Object_Type.GlowingObject)
            renderer.Material = new Material { Emission = Color.Hex("#ffe27a") };
        // Records the type on the object itself, so other code can tell what it is without going
        // by its name.
        go.AddComponent(new ObjectDefiner { object_Type = type });
        return go;
    }

    /// <summary>Adds the geometry of <paramref name="type"/> to a builder.</summary>
    public static void Shape(MeshBuilder b, Object_Type type)
    {
        switch (type)
        {
            case Object_Type.GlowingObject:
                b.Sphere(Vector3.Zero, new Vector3(0.14f), Color.Hex("#fff1a8"));
                break;
            case Object_Type.Knife:
                // Handle and blade meet at the origin: the handle runs back to z = -0.1 and the
                // blade forward to 0.14, so the hold point's +Z decides where the knife points.
                b.Box(new Vector3(0, 0, -0.05f), new Vector3(0.022f, 0.024f, 0.1f), Black);
                b.Box(new Vector3(0, 0.004f, 0.07f), new Vector3(0.004f, 0.026f, 0.14f), Steel);
                break;
            case Object_Type.Bread:
                Slice(b, Vector3.Zero, false);
                break;
            case Object_Type.Butter_Bread:
                Slice(b, Vector3.Zero, true);
                break;
            case Object_Type.Toaster:
                // The kitchen's toaster, in its own colours.
                ToasterKit.Draw(new Placement(b, Vector3.Zero), new ToasterKit.Style());
                break;
            case Object_Type.Plate:
                Plate(b, Vector3.Zero);
                break;
            case Object_Type.Fridge:
                // Centre height 0.9 is half of 1.8, which puts the underside at y = 0; change the
                // height and the centre must follow.
                b.Box(new Vector3(0, 0.9f, 0), new Vector3(0.7f, 1.8f, 0.65f), White);
                b.Box(new Vector3(0, 1.22f, 0.326f), new Vector3(0.68f, 0.01f, 0.01f), Color.Hex("#d5d5d0"));
                b.Box(new Vector3(-0.28f, 1.45f, 0.35f), new Vector3(0.03f, 0.3f, 0.04f), DarkSteel);
                b.Box(new Vector3(-0.28f, 0.9f, 0.35f), new Vector3(0.03f, 0.4f, 0.04f), DarkSteel);
                break;
            case Object_Type.MilkBottle:
                // The parts stack by centre and length: the body ends at 0.02 + 0.09 = 0.11, where
                // the neck begins, and the cap overlaps the neck's top at 0.17. The blue band is 1
                // mm wider than the body, so it shows around it.
                b.Cylinder(new Vector3(0, 0.02f, 0), 0.045f, 0.18f, Milk);
                b.Cylinder(new Vector3(0, 0.14f, 0), 0.025f, 0.06f, Milk);
                b.Cylinder(new Vector3(0, 0.18f, 0), 0.028f, 0.025f, Color.Hex("#3c7be0"));
                b.Cylinder(new Vector3(0, 0.03f, 0), 0.046f, 0.06f, Color.Hex("#3c7be0"));
                break;
            case Object_Type.MilkGlass:
                Tumbler(b, Milk);
                break;
            case Object_Type._17_Juice_Glass:
                Tumbler(b, Juice);
                break;
            case Object_Type.Medicine:
                b.Cylinder(new Vector3(0, 0.01f, 0), 0.025f, 0.07f, Color.Hex("#e7772a"));
                b.Cylinder(new Vector3(0, 0.055f, 0), 0.027f, 0.022f, White);
                b.Cylinder(new Vector3(0, 0.01f, 0.0f), 0.0255f, 0.03f, White);
                break;
            default:
                // Everything not matched above goes on to the second switch, which adds nothing
                // for a type it does not know either.
                LargerShape(b, type);
                break;
        }
    }

    /// <summary>
    /// The crumb is shifted up 1 mm, so it stands 1.5 mm above the crust on top but stays hidden
    /// within it below. Butter begins at the crust's top, 0.0075, and ends at 0.0105, 1.5 mm above
    /// the crumb.
    /// </summary>
    private static void Slice(MeshBuilder b, Vector3 at, bool buttered)
    {
        b.Box(at, new Vector3(0.11f, 0.015f, 0.1f), Crust);
        b.Box(at + new Vector3(0, 0.001f, 0), new Vector3(0.1f, 0.016f, 0.09f), Crumb);
        b.Sphere(at + new Vector3(0, 0.004f, -0.05f), new Vector3(0.11f, 0.02f, 0.04f), Crust);
        if (buttered) b.Box(at + new Vector3(0, 0.009f, 0.005f), new Vector3(0.09f, 0.003f, 0.075f), Butter);
    }

    /// <summary>
    /// The inner disc tops out at 0.008 and the rim at 0.006, so food placed on the plate must
    /// reach below 0.008 to touch it.
    /// </summary>
    private static void Plate(MeshBuilder b, Vector3 at)
    {
        b.Cylinder(at, 0.12f, 0.012f, White);
        b.Cylinder(at + new Vector3(0, 0.004f, 0), 0.085f, 0.008f, Color.Hex("#ececE6"));
    }

    /// <summary>
    /// Milk and juice share this shape and differ only in colour. The drink is 3 mm narrower in
    /// radius than the glass and ends at 0.0825, below the rim at 0.105.
    /// </summary>
    private static void Tumbler(MeshBuilder b, Color drink)
    {
        b.Cylinder(new Vector3(0, 0.05f, 0), 0.036f, 0.11f, Glass);
        b.Cylinder(new Vector3(0, 0.04f, 0), 0.033f, 0.085f, drink);
    }
}
