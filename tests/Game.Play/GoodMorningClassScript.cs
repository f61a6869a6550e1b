using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Game.Play;

/// <summary>
/// Good Morning Class: into the classroom, where the class stands and greets; the sit-down button;
/// the register, name by name (here or absent, as the answer says); the lesson talk.
/// </summary>
public sealed class GoodMorningClassScript : StoryLevelScript
{
    public GoodMorningClassScript(StoryRun run) : base(run) { }

    /// <summary>Along the corridor to the classroom's doorway.</summary>
    public void WalkToClassroomDoor()
    {
        var doorway = Run.Anchor("ClassroomDoorway").Position;
        Run.Walk(doorway with { Z = Run.Player.Transform.Position.Z }, doorway);
    }

    /// <summary>Presses the sit-down button once the class has greeted, and waits for it to go.</summary>
    public void SitTheClassDown()
    {
        Game.ClickButton("Sit Down Button");
        if (!Game.RunUntil(() => !Run.Active("Sit Down Button"), 3)) throw new PlayFailed("The sit-down button stayed.");
    }

    /// <summary>The register on the desk, with the names in the order they are called.</summary>
    public RegisterHandler Register => Game.Runtime.FindObjectsOfType<RegisterHandler>().FirstOrDefault() ?? throw new PlayFailed("No register in the level.");

    /// <summary>Whether a name's talk was answered: the child stood and said so (two lines), rather than silence remarked on by name.</summary>
    public static bool Answered(IReadOnlyList<string> lines, string name) => lines.Count == 2 && !lines[1].Contains(name);

    /// <summary>Listens to a name being called; gives back what was said, once the mark buttons are up.</summary>
    public List<string> HearName()
    {
        var lines = Run.SitThroughTalk();
        Run.WaitFor("Mark Buttons", 3);
        return lines;
    }

    /// <summary>Marks the name called here or absent.</summary>
    public void Mark(bool here) => Game.ClickButton(here ? "Here Button" : "Absent Button");

    /// <summary>Takes the whole register as the answers say.</summary>
    public void TakeTheRegister()
    {
        Run.WaitFor("Register Card", 5);
        var names = Register.Names;
        foreach (var name in names)
        {
            var lines = HearName();
            Run.Think(2); // did anyone answer?
            Mark(Answered(lines, name));
        }
    }

    public override void PlayToTask()
    {
        WalkToClassroomDoor();
        Run.WaitFor("Sit Down Button", 6);
    }

    public override void PlayToEnd()
    {
        SitTheClassDown();
        TakeTheRegister();
        Run.SitThroughTalk();
        Run.WaitForResult();
    }
}
