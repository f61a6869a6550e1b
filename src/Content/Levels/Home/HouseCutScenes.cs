using SunnysideDays.Content.World.Interior;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The opening fly-through of the first morning, from the front door into the kitchen while the
/// help box tells the morning, and the view across the kitchen table at Lily.
/// </summary>
public static class HouseCutScenes
{
    /// <summary>The fly-through, at the entry the level controller opens the first level with.</summary>
    public static CameraView Opening(LevelScript script, HouseInterior house)
    {
        var texts = script.Texts.Opening();
        var steps = script.Scene.CreateObject("Opening Steps", script.Rig.Managers).AddComponent(new StartingAnimHandler
        {
            descriptionText = [.. texts],
            animDescription = [.. texts.Select((_, i) => new AnimHelp { animHelpString = "step " + (i + 1) })],
        });

        var opening = script.Rig.CutScene(script.Scene, "Cut Scene Opening");
        opening.AddKey(0f, house.CutSceneStart.Position, house.CutSceneStartLookAt.Position)
               .AddKey(4.5f, house.CutSceneMid.Position, house.CutSceneMidLookAt.Position)
               .AddKey(9f, house.CutSceneEnd.Position, house.CutSceneEndLookAt.Position);
        // One step a few seconds apart for each text, and the call after the last ends the fly-through.
        for (int i = 0; i <= texts.Count; i++)
            opening.AddEvent(i < texts.Count ? 0.3f + 3f * i : 9.5f, steps.manageDialogText);
        return script.Wiring.Opening("opening fly-through", opening);
    }

    /// <summary>
    /// Across the table from Lily's seat, so a talk with her shows her face; the caller keeps the
    /// camera turned on her with the look-at.
    /// </summary>
    public static CameraView LilysFace(LevelScript script, HouseInterior house) =>
        script.View("Talk With Lily",
            house.TableSeat.Position + house.TableSeat.Forward * 1.9f + new Vector3(0.35f, 1.45f, 0f),
            house.TableSeat.Position + new Vector3(0, 1f, 0));
}
