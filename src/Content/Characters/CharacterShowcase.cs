/*
 * Fills a scene with light, a camera and one figure per clip, so that the clips can be watched
 * side by side. Each figure is built, placed and then given its animator parameters, which are set
 * once and not touched again here; from then on the controller alone decides what plays. Adults
 * share one controller object and the students another.
 */
namespace SunnysideDays.Content.Characters;

/// <summary>
/// A stage with the whole cast, each playing one clip: the mother sitting with a glass of milk, the
/// doctor walking, the principal bowing, the teacher talking, the secretary angry, the daughter
/// waving, a swaying figure, and a row of students at their desks. Used to look at the clips.
/// </summary>
public static class CharacterShowcase
{
    public const string Name = "CharacterShowcase";

    public static void Build(Scene scene)
    {
        scene.RenderSettings.SkyColor = Color.Hex("#bfe0f2");
        scene.RenderSettings.AmbientColor = new Color(0.5f, 0.5f, 0.55f);
        var camera = scene.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0, 1.8f, -4.4f);
        camera.Transform.LookAt(new Vector3(0, 0.9f, 0.6f));
        camera.AddComponent(new Camera { FieldOfView = 55 });
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent(new DirectionalLight { Intensity = 0.85f });
        var floor = scene.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(14, 1, 12);
        floor.AddComponent(new MeshRenderer { Mesh = Primitives.Plane, Material = new Material(Color.Hex("#e6d7bf")) });

        // One controller serves all the adults; what differs between them is the parameter values
        // that Play sets on each one's own Animator.
        var adult = CharacterControllers.Adult();
        // Front row, facing the camera (yaw 180).
        StandingFigure(scene, "Principal", CharacterLooks.Principal, adult, new Vector3(-2.4f, 0, 0), Animation_Type.Formal_Bow);
        StandingFigure(scene, "Teacher", CharacterLooks.Teacher, adult, new Vector3(-1.2f, 0, 0.2f), Animation_Type._6_Talking);
        var chair = StagingFurniture.Chair(scene, null, "Mother Chair", new Vector3(0, 0, 0.3f), 180);
        var mother = HumanoidBuilder.Build(scene, null, "Mother", CharacterLooks.Mother, adult);
        // Mother and chair share position and yaw; moving or turning the chair alone would leave
        // her sitting beside it.
        mother.Transform.Position = chair.Transform.Position;
        mother.Transform.EulerAngles = new Vector3(0, 180, 0);
        // AnimInt starts the drinking clip straight from the controller's entry state, since its
        // clip transitions are added ahead of the one for isSitting.
        Play(mother, Animation_Type.Sit_Drinking, sitting: true);
        // The glass hangs under a hold point on the right hand, so it follows the drinking motion;
        // the offset is local to that point, 4 cm down and 2 cm forward.
        HeldObjects.Build(scene, HumanoidBuilder.HoldPoint(scene, mother, HumanoidJoints.RightHand, "Right Palm"), Object_Type.MilkGlass)
            .Transform.LocalPosition = new Vector3(0, -0.04f, 0.02f);
        StandingFigure(scene, "Doctor", CharacterLooks.Doctor, adult, new Vector3(1.2f, 0, 0.1f), Animation_Type.Walking, yaw: 150);
        StandingFigure(scene, "Daughter", CharacterLooks.Daughter, adult, new Vector3(2.1f, 0, -0.2f), Animation_Type.Arm_Gesture);
        StandingFigure(scene, "Secretary", CharacterLooks.Secretary, adult, new Vector3(3.1f, 0, 0.4f), Animation_Type.Angry_Gesture);
        // The "with" expression copies the look, so the shared Son keeps his own size and top.
        StandingFigure(scene, "Guest", CharacterLooks.Son with { Scale = 1f, Top = Color.Hex("#7a6ad0") }, adult,
            new Vector3(-3.5f, 0, 0.6f), Animation_Type.Drunk_Variation);

        // Back row: students at their desks, seated with the students' controller.
        var student = CharacterControllers.Student();
        // Desks stand 1.4 apart at x = -2.1, -0.7, 0.7 and 2.1, centred on the camera's axis;
        // another count needs another start value to stay centred.
        for (int i = 0; i < 4; i++)
        {
            var look = CharacterLooks.Student(i);
            var at = new Vector3(-2.1f + i * 1.4f, 0, 2.6f);
            var kid = StagingFurniture.SeatedAtDesk(scene, null, $"Student {i}", "Student", i, look, student, at, 180);
            // Value 1 leaves a child in the seated state, which has no transition for it. Student
            // 2 gets 2, stands up and stays standing, because only 1 or 3 leads out of the
            // standing state.
            kid.GetComponent<Animator>()!.SetInteger(CharacterControllers.AnimInt, i == 2 ? 2 : 1);
        }
    }

    private static GameObject StandingFigure(Scene scene, string name, CharacterLook look, AnimatorController controller, Vector3 at,
        Animation_Type clip, float yaw = 180)
    {
        var go = HumanoidBuilder.Build(scene, null, name, look, controller);
        go.Transform.Position = at;
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Play(go, clip, sitting: false);
        return go;
    }

    /// <summary>
    /// The character must already carry an Animator, or this throws. The enum is cast to int
    /// because the controller's conditions compare against that same cast; the sitting flag picks
    /// the resting pose while AnimInt is 0.
    /// </summary>
    private static void Play(GameObject character, Animation_Type clip, bool sitting)
    {
        var animator = character.GetComponent<Animator>()!;
        animator.SetInteger(CharacterControllers.AnimInt, (int)clip);
        animator.SetBool(CharacterControllers.IsSitting, sitting);
    }
}
