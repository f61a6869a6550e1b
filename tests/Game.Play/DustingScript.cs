using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Game.Play;

/// <summary>Dusting: the feather duster along each shelf, seen from in front of the shelves.</summary>
public sealed class DustingScript : StoryLevelScript
{
    public static readonly IReadOnlyList<string> Shelves =
        ["Dust On The Top", "Dust On The Upper Shelf", "Dust On The Lower Shelf", "Dust On The Bottom Shelf"];

    public DustingScript(StoryRun run) : base(run) { }

    /// <summary>The duster comes out in front of the shelves.</summary>
    public override void PlayToTask() => Run.WaitFor(DustingLevel.DusterName, 2);

    public void Dust(string shelf) => Wiping.Wipe(Game, Game.Require(DustingLevel.DusterName), Game.Require(shelf), 0.07f, 0.02f);

    public override void PlayToEnd()
    {
        foreach (var shelf in Shelves) Dust(shelf);
        Run.WaitForResult();
    }
}
