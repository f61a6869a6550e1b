using SunnysideDays.Engine.Packages.Painting;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The last chore of the day: a week's dust on the living room's open shelves. Seen from in front
/// of the shelves, Mom runs the feather duster along each one until the gauge is full.
/// </summary>
public static class DustingLevel
{
    public const string DusterName = "Feather Duster";

    public static LevelInfo Build(SceneWiring wiring)
    {
        var script = new LevelScript(wiring, "Dusting");
        var dust = CleaningTask.Dirt(script, "Layouts/House/ShelfDust", "Shelf Dust", DirtKind.Dust, firstSeed: 21);

        var view = script.View("Dusting The Shelves", dust.Anchor("Dusting View"));
        var camera = script.Rig.CutSceneCamera.GetComponent<Camera>()!;
        var duster = CleaningTask.HandTool(script, DusterName, "feather-duster", camera, radius: 0.08f, strength: 5f, startAt: new Vector2(0.16f, 0.5f));
        script.Scene.CreateObject("Duster Position", script.Root).AddComponent(new DusterPostionHandler { duster = duster, cam = camera });
        // All the shelves count at once.
        var task = CleaningTask.Build(script, "Dust gone", [], duster, counted: false);

        var anchor = dust.Anchor("Dusting Start");
        var start = script.Place("Dusting Start", anchor.Position, anchor.EulerAngles.Y);
        var record = script.Record("Dusting: the living room's shelves", start, [], []);
        CleaningTask.StartWith(script, record.objectiveInfo.objectiveOkEvent, task, view);
        return record;
    }
}
