using SunnysideDays.Content.Characters;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// Mom's own arms as she sees them: a shoulder, elbow and hand on each side under the play camera,
/// hanging at rest below and behind her eyes, where the view never shows them. The player carries
/// an animator that holds them at rest every frame and runs the IK pass, so a component that pins a
/// hand to a target (the lunch plate's rim) brings that arm into view, and letting go drops it again.
/// </summary>
public static class FirstPersonArms
{
    public const string RootName = "First Person Arms";
    public const float UpperArmLength = 0.3f;
    public const float ForearmLength = 0.28f;

    /// <summary>Where the shoulders sit from the eyes: out to the side, below, a hand's breadth behind.</summary>
    public static readonly Vector3 RightShoulder = new(0.19f, -0.3f, -0.02f);

    /// <summary>Builds the arms under <paramref name="playCamera"/> and the animator on <paramref name="player"/>.</summary>
    public static Animator Build(Scene scene, GameObject player, GameObject playCamera)
    {
        var look = CharacterLooks.Mother;
        var root = scene.CreateObject(RootName, playCamera);
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "Left" : "Right";
            var upper = HumanoidBuilder.Joint(scene, root, s + "UpperArm", RightShoulder with { X = side * RightShoulder.X });
            HumanoidBuilder.Mesh(upper, b => b.Cylinder(new Vector3(0, -UpperArmLength / 2, 0), 0.048f, UpperArmLength, look.Top));
            var lower = HumanoidBuilder.Joint(scene, upper, s + "LowerArm", new Vector3(0, -UpperArmLength, 0));
            HumanoidBuilder.Mesh(lower, b =>
            {
                // A short pink sleeve at the elbow, then her forearm down to the wrist.
                b.Cylinder(new Vector3(0, -0.04f, 0), 0.047f, 0.08f, look.Top);
                b.Cylinder(new Vector3(0, -ForearmLength / 2 - 0.03f, 0), 0.033f, ForearmLength - 0.06f, look.Skin);
            });
            var hand = HumanoidBuilder.Joint(scene, lower, s + "Hand", new Vector3(0, -ForearmLength, 0));
            HumanoidBuilder.Mesh(hand, b => HandMesh(b, look, side));
        }

        var animator = player.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    /// <summary>
    /// A hand reaching forward along its +Z, palm up under whatever it carries, the thumb over the
    /// top on the inner side: pinned to a grip, the hand takes the grip's turn, so a grip faces
    /// into the thing held.
    /// </summary>
    private static void HandMesh(MeshBuilder b, CharacterLook look, int side)
    {
        b.Box(new Vector3(0, -0.004f, 0.03f), new Vector3(0.05f, 0.026f, 0.07f), look.Skin); // palm
        for (int f = 0; f < 4; f++)
            b.Box(new Vector3(side * (0.02f - f * 0.013f), -0.002f, 0.085f), new Vector3(0.012f, 0.016f, 0.05f), look.Skin);
        b.Box(new Vector3(side * -0.03f, 0.03f, 0.03f), new Vector3(0.016f, 0.016f, 0.05f), look.Skin, new Vector3(-20, side * -25, 0)); // thumb
    }

    /// <summary>One state, the arms at rest, on a layer with the IK pass.</summary>
    private static AnimatorController Controller()
    {
        var rest = new AnimationClip("Arms At Rest", 1f, loop: true);
        foreach (var s in new[] { "Left", "Right" })
            foreach (var joint in new[] { "UpperArm", "LowerArm", "Hand" })
                rest.Hold(s + joint, Vector3.Zero);
        var controller = new AnimatorController("First Person Arms");
        var layer = controller.AddLayer("Arms");
        layer.IkPass = true;
        layer.EntryState = layer.AddState("Rest", rest);
        return controller;
    }
}
