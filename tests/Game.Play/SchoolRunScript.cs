using SunnysideDays.Content.Levels.Street;
using SunnysideDays.Content.World.Street;
using SunnysideDays.Engine.Rendering;
using Trevolk.Utilities;

namespace SunnysideDays.Game.Play;

/// <summary>School Run: the family car out of the driveway and along the yellow line through the rings to the school's bay.</summary>
public sealed class SchoolRunScript : StoryLevelScript
{
    public SchoolRunScript(StoryRun run) : base(run)
    {
        var car = Game.Require(FamilyCar.Name);
        Driver = new Driving(Game, car, Game.Require(SchoolRunLevel.GuideName).GetComponent<LineRenderer>()
            ?? throw new PlayFailed("The route guide draws no line."));
    }

    public Driving Driver { get; }

    public CheckPointCollectorManager Chain => Game.Require(SchoolRunLevel.ChainName).GetComponent<CheckPointCollectorManager>()
        ?? throw new PlayFailed("The level has no checkpoints.");

    public ParkingHandler Bay => Game.Require(SchoolRunLevel.BayName).GetComponent<ParkingHandler>()
        ?? throw new PlayFailed("The level has no parking bay.");

    /// <summary>Drives along the line until the ring shown now is covered (the chain moves on, or finishes).</summary>
    public void CoverCheckpoint()
    {
        var chain = Chain;
        int ring = chain.currentCheckPoint;
        bool last = ring == chain.checkpoints.Length - 1;
        if (!Driver.Until(() => chain.currentCheckPoint != ring || last && Run.Active(SchoolRunLevel.BayName), 60))
            throw new PlayFailed($"Checkpoint {ring + 1} was not reached; the car stopped at {Driver.Car.Position}.");
    }

    /// <summary>Into the bay along the line, and stands there until the gauge is full.</summary>
    public void Park()
    {
        var bay = Bay;
        if (!Driver.Until(() => bay.isTrigger && Run.Active("Parking Fill") && MathF.Abs(Driver.Speed) < 0.05f, 60, stopAtTheEnd: true))
            throw new PlayFailed($"The car did not stop in the bay; it is at {Driver.Car.Position}.");
        Driver.Hold(6);
    }

    /// <summary>Out of the driveway and along the street to the first ring.</summary>
    public override void PlayToTask()
    {
        // The line appears once the way has been worked out, within the first second.
        Game.RunSeconds(1.2);
        CoverCheckpoint();
    }

    public override void PlayToEnd()
    {
        while (!Run.Active(SchoolRunLevel.BayName)) CoverCheckpoint();
        Park();
        // Lily's goodbye from the back seat; then the level is done.
        Run.SitThroughTalk();
        Run.WaitForResult();
    }
}
