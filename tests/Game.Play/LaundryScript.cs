using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Game.Play;

/// <summary>Laundry: the sponge over each cloth's stains in turn, on the laundry table seen from above.</summary>
public sealed class LaundryScript : StoryLevelScript
{
    public LaundryScript(StoryRun run) : base(run) { }

    public VacuumCleanerHandler Handler => Game.Runtime.FindObjectsOfType<VacuumCleanerHandler>().FirstOrDefault(h => h.IsActiveAndEnabled)
        ?? throw new PlayFailed("No cleaning in the level.");

    /// <summary>The sponge comes out over the first cloth.</summary>
    public override void PlayToTask() => Run.WaitFor(LaundryLevel.SpongeName, 2);

    /// <summary>Scrubs the cloth on the table until it is clean, and waits for the next one.</summary>
    public void Scrub(int cloth)
    {
        var (name, stains) = LaundryLevel.Clothes[cloth];
        Run.WaitFor(name, 3);
        var sponge = Game.Require(LaundryLevel.SpongeName);
        var handler = Handler;
        bool clean() => handler.isChangingCloth || handler.currentClothIndex != cloth;
        for (int pass = 0; pass < 3 && !clean() && !Run.Ended; pass++)
            Wiping.Wipe(Game, sponge, Game.Require(stains), 0.03f, 0.012f, clean);
        if (!clean() && !Run.Ended) throw new PlayFailed($"The {name} did not come clean.");
    }

    public override void PlayToEnd()
    {
        for (int i = 0; i < LaundryLevel.Clothes.Count; i++) Scrub(i);
        Run.WaitForResult();
    }
}
