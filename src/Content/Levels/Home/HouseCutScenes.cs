using System.Numerics;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The cut-scene entries every level shares: still views of the house (0 to 3) and, as entry 4,
/// the opening fly-through from the front door into the kitchen while the help box tells the
/// morning. Levels append views of their own after these.
/// </summary>
public static class HouseCutScenes
{
    /// <summary>The entry that looks at Lily across the kitchen table.</summary>
    public const int TalkView = 3;

    /// <summary>The opening fly-through, played by the level controller's start.</summary>
    public const int Opening = 4;

    public static void Add(Scene scene, GameplayRig rig, HouseInterior house)
    {
        var steps = scene.CreateObject("Opening Steps", rig.Managers).AddComponent(new StartingAnimHandler
        {
            descriptionText =
            [
                "The sun is up over the Sunnyside house.",
                "Mom is always the first one awake.",
                "Lily will be hungry. Time to start the day!",
            ],
            animDescription =
            [
                new AnimHelp { animHelpString = "sunrise" },
                new AnimHelp { animHelpString = "mom" },
                new AnimHelp { animHelpString = "lily" },
            ],
        });

        var entries = new CameraTransformsWithType[5];
        for (int i = 0; i < 4; i++)
        {
            var view = rig.CutScene(scene, $"Cut Scene {i}");
            var (from, to) = i switch
            {
                0 => (house.CutSceneStart, house.CutSceneStartLookAt),
                1 => (house.CutSceneMid, house.CutSceneMidLookAt),
                2 => (house.CutSceneEnd, house.CutSceneEndLookAt),
                _ => (house.CutSceneMid, house.TableSeat),
            };
            // Entry 3 stands across the table from Lily's seat, so a talk with her shows her face;
            // the look-at keeps the camera on her.
            var at = i == TalkView
                ? house.TableSeat.Position + house.TableSeat.Forward * 1.9f + new Vector3(0.35f, 1.45f, 0f)
                : from.Position;
            view.AddKey(0f, at, to.Position + new Vector3(0, 1f, 0));
            entries[i] = new CameraTransformsWithType { description = $"view {i}", camTransform = view };
        }

        var opening = rig.CutScene(scene, "Cut Scene 4 Opening");
        opening.AddKey(0f, house.CutSceneStart.Position, house.CutSceneStartLookAt.Position)
               .AddKey(4.5f, house.CutSceneMid.Position, house.CutSceneMidLookAt.Position)
               .AddKey(9f, house.CutSceneEnd.Position, house.CutSceneEndLookAt.Position);
        opening.AddEvent(0.3f, steps.manageDialogText);
        opening.AddEvent(3.3f, steps.manageDialogText);
        opening.AddEvent(6.3f, steps.manageDialogText);
        opening.AddEvent(9.5f, steps.manageDialogText);
        entries[Opening] = new CameraTransformsWithType { description = "opening fly-through", camTransform = opening };
        rig.Cameras.transformsWithTypes = entries;
    }
}
