using SunnysideDays.Content.Ads;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Clinic;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Content.Levels.Street;
using SunnysideDays.Content.World.Clinic;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Content.World.School;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The one scene that holds every level and the free mode: the family house and the school, the
/// player and cameras, the level interface, and each level's record and objects. The house levels
/// switch the school off; the school levels switch the house's rooms off (its sunlight stays, it
/// lights both).
/// </summary>
public static class GamePlayScene
{
    public static void Build(Scene scene) => Assemble(scene);

    /// <summary>Builds the scene and gives back the wiring its levels were built with.</summary>
    public static SceneWiring Assemble(Scene scene)
    {
        var house = FamilyHouseInterior.Build(scene);
        var school = SchoolBuilding.Build(scene);
        var clinic = ClinicBuilding.Build(scene);
        // The clinic is only on in its own level.
        clinic.Root.SetActive(false);
        var frame = GameplayFrame.Build(scene);
        var rig = GameplayRig.Build(scene, frame);
        var wiring = new SceneWiring(scene, rig, frame);
        var pauseButton = PauseScreen.Build(frame, rig);
        // The banner keeps to the bottom-left corner, clear of the stick; the pause button asks
        // for the interstitials, and the first pause of all shows none.
        AdScenes.AddBottomBanner(scene, interstitial: false);
        AnimatedMother.Build(scene, rig);

        var sitDown = SitDownPanel.Build(frame.Canvas);
        var cast = ClassroomCast.Build(scene, school, sitDown.GameObject);
        var houseRooms = RoomsOf(house);

        var goodMorning = GoodMorningLevel.Build(wiring, house);
        var schoolRun = SchoolRunLevel.Build(wiring, [school.Root, .. houseRooms]).Record;
        var greeting = GoodMorningClassLevel.Build(wiring, school, cast, sitDown, houseRooms);
        var quiz = OralQuizLevel.Build(wiring, school, cast, houseRooms);
        var rounds = PrincipalsRoundsLevel.Build(wiring, school, [cast.Root, .. houseRooms]);
        // A fresh stack of papers each time the scene is built, so playing again is not the same six
        // (drawn from the game's random numbers, so a recorded run draws the same ones again).
        var grading = GradingPapersLevel.Build(wiring, school, cast, houseRooms, scene.Runtime.Random);
        var doctorsVisit = DoctorsVisitLevel.Build(wiring, clinic, [school.Root, .. houseRooms]);
        var tidyUp = TidyUpLevel.Build(wiring);
        var laundry = LaundryLevel.Build(wiring, house);
        var dusting = DustingLevel.Build(wiring);
        // The levels played at home: the school goes off for them.
        foreach (var atHome in new[] { goodMorning, tidyUp, laundry, dusting })
            atHome.objectsToDisable = [.. atHome.objectsToDisable, school.Root];

        // Free roaming at home, in the garden and along the street: the living room has its own
        // scripted moment, and the front door leads out.
        var free = FreeRoam.Script(wiring);
        CharacterStaging.Add(wiring, free.Root);
        var roam = FreeRoam.Bake(scene);
        var toaster = FreeRoam.Kitchen(free, house);
        free.Root.SetActive(false);
        FreeRoam.Car(free, roam);
        // No clock runs in free mode: its panel says so instead of showing a time.
        var freeTime = UiKit.Label(frame.TimerPanel, "Free Time Text", "No clock", 40, Theme.Paper, bold: true).Fill(10, 8, 10, 8);
        freeTime.GameObject.SetActive(false);

        rig.Controller.levelInfo = [goodMorning, schoolRun, greeting, quiz, rounds, grading, doctorsVisit, tidyUp, laundry, dusting];
        rig.Controller.levelsOrder = [.. Enumerable.Range(0, rig.Controller.levelInfo.Length)];
        rig.Controller.freeMode = new FreeModeInfo
        {
            // In the hall, facing into the house: the front door behind her, the rooms either side.
            vehiclePosition = roam.Anchor(FreeRoam.HallName),
            objectiveText = free.Texts.Objective(),
            helpTexts = free.HelpTexts(),
            parentLevelObject = free.Root,
            objectsToEnable = [roam.Root, freeTime.GameObject, toaster],
            objectsToDisable = [school.Root, frame.TimerText.GameObject],
        };
        // The day closes with an evening at home, whichever level comes last.
        rig.Controller.dayEnd = DayEnd.Build(wiring, roam, house.Root.Find("Garden View")!);
        // The evening is a scene to watch, with nothing left to play: no pause button over it.
        if (pauseButton != null)
        {
            rig.Controller.dayEnd.objectsToDisable = [.. rig.Controller.dayEnd.objectsToDisable, pauseButton];
            var cutScenes = rig.Cameras.transformsWithTypes;
            PauseScreen.HideWhilePlaying(pauseButton, [.. new[] { GameController.OpeningCutSceneEntry, Game.World.NavMeshFollowTarget.CapturedCutSceneEntry }
                .Where(i => i < cutScenes.Length && cutScenes[i]?.camTransform != null).Select(i => cutScenes[i].camTransform!)]);
        }
        return wiring;
    }

    /// <summary>Everything of the house but its lights, which also light the school.</summary>
    private static GameObject[] RoomsOf(HouseInterior house)
    {
        var rooms = new List<GameObject>();
        foreach (var child in house.Root.Children)
            if (child.GetComponent<DirectionalLight>() == null)
                rooms.Add(child);
        return rooms.ToArray();
    }
}
