namespace SunnysideDays.Game.Play;

/// <summary>Good Morning Class: into the classroom, where the class stands and greets; the sit-down button; the lesson talk.</summary>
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

    public override void PlayToTask()
    {
        WalkToClassroomDoor();
        Run.WaitFor("Sit Down Button", 6);
    }

    public override void PlayToEnd()
    {
        SitTheClassDown();
        Run.SitThroughTalk();
        Run.WaitForResult();
    }
}
