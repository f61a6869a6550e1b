using System.Numerics;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Content.World.School;
using SunnysideDays.Game.World;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Principal's Rounds: along the corridor while he is at its far end, in at the classroom door
/// and along the wall away from it; there she waits while he passes the door, the news board and the
/// door again, until he reads the school news at the far end once more; then out, round the tall
/// plant and across to the staff room.
/// </summary>
public sealed class PrincipalsRoundsScript : StoryLevelScript
{
    private static Vector3 School(float x, float z) => SchoolBuilding.Origin + new Vector3(x, 0, z);

    public static readonly Vector3[] IntoTheClassroom = [School(-4.3f, 1.95f), School(-1.6f, 1.85f), School(-1.12f, 2.45f), School(-1.12f, 3.75f), School(-2.6f, 3.65f), School(-3.45f, 3.6f)];
    public static readonly Vector3[] ToTheStaffRoom = [School(-2.6f, 3.7f), School(-1.12f, 3.75f), School(-1.12f, 2.5f), School(-0.6f, 1.6f), School(0.55f, 1.6f), School(1.12f, 2.3f), School(1.12f, 3.75f)];

    private int _atTheFarEnd;

    public PrincipalsRoundsScript(StoryRun run) : base(run)
    {
        var farEnd = Game.Require($"{PrincipalsRoundsLevel.StopName} 1").GetComponent<TargetTransformHandler>()
            ?? throw new PlayFailed("The principal's first place has no stop.");
        farEnd.onReachTargetEvent.AddListener(() => _atTheFarEnd++);
    }

    /// <summary>Into her classroom, out of his sight along the wall from the door, and turned to watch the doorway.</summary>
    public void Hide()
    {
        Run.Walk(IntoTheClassroom);
        if (!Walking.TurnTo(Game, Run.Player, Run.Anchor("ClassroomDoorway").Position))
            throw new PlayFailed("She could not turn to the classroom door.");
    }

    /// <summary>Waits in hiding until he has come to the far end of the corridor <paramref name="times"/> times in all.</summary>
    public void WaitForTheFarEnd(int times = 2)
    {
        if (!Game.RunUntil(() => _atTheFarEnd >= times, 90)) throw new PlayFailed("The principal never came back to the far end of the corridor.");
    }

    /// <summary>Out of the classroom and into the staff room.</summary>
    public void SlipIntoTheStaffRoom() => Run.Walk(ToTheStaffRoom);

    public override void PlayToTask() => Hide();

    public const string Caught = "caught";

    public override IReadOnlyList<string> FailureCauses => [Caught];

    /// <summary>Straight down the corridor towards him: he sees her, gives chase and catches her; the capture talk plays and the level is lost.</summary>
    public override void PlayToFailure(string cause)
    {
        if (cause != Caught) base.PlayToFailure(cause);
        Run.Walk(School(1.0f, 2.0f));
        Run.WaitForTalk(20); // she stands where the walk ended until he has her
        Run.SitThroughTalk();
        Run.WaitForResult();
    }

    public override void PlayToEnd()
    {
        WaitForTheFarEnd();
        SlipIntoTheStaffRoom();
        Run.WaitForResult();
    }
}
