using System.Numerics;
using SunnysideDays.Content.Levels.Home;

namespace SunnysideDays.Game.Play;

/// <summary>Good Morning: into the kitchen for the talk with Lily, toast from the toaster, the plate carried to Mom's place at the table.</summary>
public sealed class GoodMorningScript : StoryLevelScript
{
    // The free lane east of the kitchen island, between the toaster's counter and the table.
    private const float IslandLaneX = 2.2f;

    public GoodMorningScript(StoryRun run) : base(run) { }

    /// <summary>From the front door down the hall and a step into the kitchen, where the talk with Lily starts.</summary>
    public void WalkIntoKitchen()
    {
        var door = Run.Anchor("FrontDoorInside");
        var doorway = Run.Anchor("KitchenEntrance");
        Run.Walk(new Vector3(door.Position.X, 0, doorway.Position.Z), doorway.Position, doorway.Position + doorway.Forward * 1.0f);
    }

    /// <summary>Round the island to the toaster's place, which offers the toast button.</summary>
    public void WalkToToaster()
    {
        var toaster = Run.Anchor("ToasterSpot").Position;
        Run.Walk(toaster with { X = IslandLaneX, Z = Run.Player.Transform.Position.Z }, toaster with { X = IslandLaneX }, toaster);
    }

    /// <summary>Presses the toast button and waits for the gauge.</summary>
    public void MakeToast()
    {
        Run.WaitFor(GoodMorningLevel.ToastButtonName, 2);
        Game.ClickButton(GoodMorningLevel.ToastButtonName);
        Run.WaitFor("Toast Gauge", 1);
    }

    /// <summary>Waits for the toast to pop; the plate comes into the hand and the table's place lights up.</summary>
    public void WaitForPlate() => Run.WaitFor(GoodMorningLevel.TableMarkerName, 5);

    /// <summary>Back round the island to Mom's chair at the table.</summary>
    public void CarryPlateToTable()
    {
        var toaster = Run.Anchor("ToasterSpot").Position;
        var place = Run.Anchor(GoodMorningLevel.TableMarkerName).Position;
        Run.Walk(new Vector3(IslandLaneX, 0, toaster.Z), new Vector3(IslandLaneX, 0, place.Z), place);
    }

    public override void PlayToTask()
    {
        WalkIntoKitchen();
        Run.WaitForTalk();
    }

    public override void PlayToEnd()
    {
        Run.SitThroughTalk();
        WalkToToaster();
        MakeToast();
        WaitForPlate();
        CarryPlateToTable();
        Run.WaitForResult();
    }
}
