using static SunnysideDays.Content.Characters.HumanoidJoints;

namespace SunnysideDays.Content.Characters;

/// <summary>
/// Builds a jointed low-poly person from primitives: every joint is a scene object at its pivot with
/// its own small mesh, limbs hanging along -Y from their joint, the figure facing +Z with its feet at
/// the root's origin. The root carries the animator; children are the same figure scaled down.
/// </summary>
public static partial class HumanoidBuilder
{
    public static GameObject Build(Scene scene, GameObject? parent, string name, CharacterLook look, AnimatorController controller)
    {
        var root = scene.CreateObject(name, parent);
        root.Transform.LocalScale = new Vector3(look.Scale);
        float w = look.Build;

        var hips = Joint(scene, root, Hips, new Vector3(0, HipHeight, 0));
        Mesh(hips, b => PelvisMesh(b, look, w));
        var spine = Joint(scene, hips, Spine, new Vector3(0, 0.03f, 0));
        Mesh(spine, b => WaistMesh(b, look, w));
        var chest = Joint(scene, spine, Chest, new Vector3(0, SpineLength, 0));
        Mesh(chest, b => ChestMesh(b, look, w));
        var neck = Joint(scene, chest, Neck, new Vector3(0, ChestLength, 0));
        Mesh(neck, b => b.Cylinder(new Vector3(0, 0.04f, 0), 0.045f, 0.09f, look.Skin));
        var head = Joint(scene, neck, Head, new Vector3(0, 0.08f, 0));
        Mesh(head, b => HeadMesh(b, look));

        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "Left" : "Right";
            var upperArm = Joint(scene, chest, s + "UpperArm", new Vector3(side * 0.19f * w, ChestLength - 0.04f, 0));
            Mesh(upperArm, b => UpperArmMesh(b, look, side));
            var lowerArm = Joint(scene, upperArm, s + "LowerArm", new Vector3(0, -UpperArmLength, 0));
            Mesh(lowerArm, b => ForearmMesh(b, look));
            var hand = Joint(scene, lowerArm, s + "Hand", new Vector3(0, -ForearmLength, 0));
            Mesh(hand, b => HandMesh(b, look, side));

            var upperLeg = Joint(scene, hips, s + "UpperLeg", new Vector3(side * 0.09f * w, -0.04f, 0));
            Mesh(upperLeg, b => ThighMesh(b, look, w));
            var lowerLeg = Joint(scene, upperLeg, s + "LowerLeg", new Vector3(0, -ThighLength, 0));
            Mesh(lowerLeg, b => ShinMesh(b, look));
            var foot = Joint(scene, lowerLeg, s + "Foot", new Vector3(0, -ShinLength, 0));
            Mesh(foot, b => b.Box(new Vector3(0, -0.04f, 0.05f), new Vector3(0.1f, 0.08f, 0.24f), look.Shoes));
        }

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return root;
    }

    /// <summary>An empty object under <paramref name="joint"/> of <paramref name="character"/> where a held thing goes (the palm).</summary>
    public static GameObject HoldPoint(Scene scene, GameObject character, string joint, string name)
    {
        var hand = character.GetComponent<Animator>()?.GetJoint(joint)?.GameObject ?? throw new ArgumentException($"No joint {joint}");
        var point = scene.CreateObject(name, hand);
        point.Transform.LocalPosition = new Vector3(0, -0.07f, 0.03f);
        return point;
    }

    /// <summary>A joint of a figure: an empty object at <paramref name="localPosition"/> under its parent joint.</summary>
    internal static GameObject Joint(Scene scene, GameObject parent, string name, Vector3 localPosition)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>Gives <paramref name="joint"/> a renderer with the mesh that <paramref name="build"/> writes, named after the joint.</summary>
    internal static void Mesh(GameObject joint, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder(joint.Name);
        build(b);
        var renderer = joint.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build();
    }
}
