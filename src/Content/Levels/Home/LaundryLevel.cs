using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Packages.Painting;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// Washing day in the utility room: Lily's T-shirt with berry juice on it, her shorts with grass
/// and the tea towel with chocolate come onto the laundry table one after another, seen from
/// above, and Mom scrubs each one's stains away with the sponge. The count on the gauge card says
/// which of the three is on the table.
/// </summary>
public static class LaundryLevel
{
    public const string SpongeName = "Sponge";

    /// <summary>The clothes in the order they come onto the table, each with its stains.</summary>
    public static readonly IReadOnlyList<(string Cloth, string Stains)> Clothes =
        [("T-Shirt", "T-Shirt Stains"), ("Shorts", "Shorts Stains"), ("Tea Towel", "Tea Towel Stains")];

    /// <summary>Game seconds between a cloth coming clean and the next one on the table.</summary>
    private const float NextClothAfter = 1.2f;

    public static LevelInfo Build(SceneWiring wiring, HouseInterior house)
    {
        var script = new LevelScript(wiring, "Laundry");
        var scene = script.Scene;
        var utility = house.Rooms.First(r => r.Layout == FamilyHouseInterior.UtilityLayout);
        var clothes = LayoutBaker.Bake(scene, "Layouts/House/LaundryClothes", "Laundry Clothes", script.Root);
        var cloths = new GameObject[Clothes.Count];
        var stains = new ChannelCounter[Clothes.Count];
        for (int i = 0; i < cloths.Length; i++)
        {
            cloths[i] = clothes.Piece(Clothes[i].Cloth);
            stains[i] = DirtySurface.Make(clothes.Piece(Clothes[i].Stains), DirtKind.Stain, 11 + i);
            cloths[i].SetActive(i == 0);
        }

        var view = script.View("Laundry Table", utility.Anchor("Laundry View"));
        var camera = script.Rig.CutSceneCamera.GetComponent<Camera>()!;
        var sponge = CleaningTask.HandTool(script, SpongeName, "sponge", camera, radius: 0.045f, strength: 4f, startAt: new Vector2(0.5f, 0.72f));
        var task = CleaningTask.Build(script, "Stains scrubbed", stains, sponge, counted: true);
        var handler = task.Handler;

        // A clean cloth goes to the basket and the next one comes onto the table.
        var next = script.Help("next");
        var swaps = new TimedList[cloths.Length - 1];
        for (int i = 0; i < swaps.Length; i++)
        {
            var (done, coming) = (cloths[i], cloths[i + 1]);
            swaps[i] = script.Timed($"Next Cloth {i + 2}", Timed.Entry(NextClothAfter,
                () => done.SetActive(false), () => coming.SetActive(true), handler.showNextCloth));
        }
        handler.clothCleaned.AddListener(next.Show);
        handler.clothCleaned.AddListener(() => swaps[handler.currentClothIndex].Start());

        var anchor = utility.Anchor("Laundry Start");
        var start = script.Place("Laundry Start", anchor.Position, anchor.EulerAngles.Y);
        var record = script.Record("Laundry: three stained clothes", start, [], []);
        CleaningTask.StartWith(script, record.objectiveInfo.objectiveOkEvent, task, view);
        return record;
    }
}
