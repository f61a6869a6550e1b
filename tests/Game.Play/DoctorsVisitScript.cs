using System.Numerics;
using SunnysideDays.Content.Levels.Clinic;
using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Doctor's Visit: up the path through the clinic's glass doors, a seat in the waiting room until
/// the doctor calls, through the examination room's doors to the couch, and the scan.
/// </summary>
public sealed class DoctorsVisitScript : StoryLevelScript
{
    public DoctorsVisitScript(StoryRun run) : base(run) { }

    /// <summary>The clinic's two pairs of glass doors, opened by number (the entrance is 0, the examination room's 1).</summary>
    public GlassDoor Doors => Game.Require(DoctorsVisitLevel.GlassDoorsName).GetComponent<GlassDoor>()
        ?? throw new PlayFailed("The clinic's doors have no controller.");

    /// <summary>Whether the doors of that number stand open (their animator's "Open").</summary>
    public bool Open(int door) => Doors.animator[door]?.GetBool("Open") ?? false;

    /// <summary>Up the path to the glowing place at the entrance, where the doors part.</summary>
    public void WalkUpThePath()
    {
        Run.Walk(Run.Anchor("EntranceOutside").Position);
        if (!Game.RunUntil(() => Open(DoctorsVisitLevel.EntranceDoor), 1)) throw new PlayFailed("The entrance did not open.");
    }

    /// <summary>Through the open doors into the waiting room; they close behind her.</summary>
    public void StepInside() => Run.Walk(Run.Anchor("EntranceInside").Position + new Vector3(0, 0, 0.4f));

    /// <summary>Round the magazine table to the glowing place before the waiting chair, where she sits down.</summary>
    public void TakeASeat()
    {
        var chair = Run.Anchor("WaitingChairFront").Position;
        Run.Walk(chair - new Vector3(1.5f, 0, 0.75f), chair - new Vector3(0, 0, 0.75f), chair);
    }

    /// <summary>Waits for the doctor to call her through and sits through it; gives back the talk's lines.</summary>
    public List<string> AnswerTheCall()
    {
        Run.WaitForTalk(15);
        var lines = Run.SitThroughTalk();
        Run.WaitForControl(10);
        return lines;
    }

    /// <summary>From the waiting chair past the water cooler through the examination room's doors, a step inside.</summary>
    public void GoIntoTheExaminationRoom()
    {
        var chair = Run.Anchor("WaitingChairFront").Position;
        var inside = Run.Anchor("ExamDoorInside").Position;
        Run.Walk(chair + new Vector3(0, 0, 1.95f), inside - new Vector3(0, 0, 1.6f), inside + new Vector3(0, 0, 0.4f));
    }

    /// <summary>To the glowing place in front of the couch; she sits down and the doctor starts to talk.</summary>
    public void SitOnTheCouch()
    {
        Run.Walk(Run.Anchor("CouchFront").Position);
        Run.WaitForTalk(15);
    }

    public override void PlayToTask()
    {
        WalkUpThePath();
        StepInside();
        TakeASeat();
        AnswerTheCall();
        GoIntoTheExaminationRoom();
        SitOnTheCouch();
    }

    /// <summary>The doctor's word, the scan on the screen, the talk about the baby, and she gets up.</summary>
    public override void PlayToEnd()
    {
        Run.SitThroughTalk();
        Run.SitThroughTalk();
        Run.WaitForResult();
    }
}
