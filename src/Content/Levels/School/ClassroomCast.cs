using SunnysideDays.Content.Characters;
using SunnysideDays.Content.World.School;

namespace SunnysideDays.Content.Levels.School;

/// <summary>
/// Mom's class: six children at their desks, shared by the school levels. The quiz handler that
/// drives their "AnimInt" and the entrance that makes them stand and sit live here too, so every
/// school level reaches the same children.
/// </summary>
public sealed class ClassroomCast
{
    public const string RootName = "Classroom Cast";

    /// <summary>The front of a school chair's back, behind its foot point (0.225 m in an adult's measure, scaled for children as the classroom's layout scales its pupils' chairs, 0.72).</summary>
    private const float ChairBackFront = 0.225f * 0.72f;

    /// <summary>How far behind the foot point the sitting pose puts the small of the back, at full size.</summary>
    private const float SittingBackBehindFoot = 0.125f;

    /// <summary>
    /// The children's first names, in their seat order (which is also the quiz order); a girl and a
    /// boy by turns, as the class's looks alternate.
    /// </summary>
    public static readonly string[] Names = ["Emma", "Max", "Sofia", "Noah", "Mia", "Leo"];

    /// <summary>How the levels' texts name each child, in the same order.</summary>
    public IReadOnlyList<string> Keys { get; } = Array.ConvertAll(Names, n => n.ToLowerInvariant());

    public required GameObject Root { get; init; }
    public required GameObject[] Students { get; init; }
    public required OralQuizHandler Quiz { get; init; }
    public required ClassroomEntrance Entrance { get; init; }

    public static ClassroomCast Build(Scene scene, SchoolInterior school, GameObject sitDownButton) =>
        Build(scene, school.Root, school.StudentSeats, sitDownButton);

    /// <summary>The children under <paramref name="parent"/>, one on each seat in order (as many as there are names).</summary>
    public static ClassroomCast Build(Scene scene, GameObject parent, IReadOnlyList<Transform> seats, GameObject sitDownButton)
    {
        var root = scene.CreateObject(RootName, parent);
        var controller = CharacterControllers.Student();
        int count = Math.Min(Names.Length, seats.Count);
        var students = new GameObject[count];
        var animators = new Animator[count];
        for (int i = 0; i < count; i++)
        {
            var seat = seats[i];
            var look = CharacterLooks.Student(i + 1);
            var kid = HumanoidBuilder.Build(scene, root, "Student " + Names[i], look, controller);
            // Back in the chair: the small of a sitting child's back is this far behind the seat's foot point.
            kid.Transform.Position = seat.Position - seat.Forward * (ChairBackFront - SittingBackBehindFoot * look.Scale);
            kid.Transform.Rotation = seat.Rotation;
            students[i] = kid;
            animators[i] = kid.GetComponent<Animator>()!;
        }

        var quiz = root.AddComponent(new OralQuizHandler { studentAnimators = animators });
        var entrance = root.AddComponent(new ClassroomEntrance { sitDownButton = sitDownButton });
        return new ClassroomCast { Root = root, Students = students, Quiz = quiz, Entrance = entrance };
    }
}
