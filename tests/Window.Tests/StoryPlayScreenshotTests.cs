using System.Numerics;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.School;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.House;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Game.World;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Each story level played through in the real window, the player walked from place to place
/// (briskly, to keep the software-drawn window test short) and every button pressed where a player
/// presses it, talks skipped but for those the screenshots read, with a screenshot at each
/// moment a player should check: the plate carried, Mom seated at breakfast, the register, the quiz's
/// choice card and the view after it, the papers with their ticks, and the end. Copies go to
/// artifacts/screenshots.
/// </summary>
public sealed class StoryPlayScreenshotTests : IClassFixture<WindowFixture>
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;
    private RaylibHost _host = null!;

    public StoryPlayScreenshotTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [SkippableTheory]
    [InlineData("Good Morning")]
    [InlineData("Good Morning, Class")]
    [InlineData("Oral Quiz")]
    [InlineData("Principal's Rounds")]
    [InlineData("Principal's Rounds", "caught")]
    [InlineData("Grading Papers")]
    [InlineData("Doctor's Visit")]
    public void A_story_level_played_through_in_the_window(string level, string how = "") =>
        Play(level, () =>
        {
            switch (level)
            {
                case "Good Morning": GoodMorning(); break;
                case "Good Morning, Class": GoodMorningClass(); break;
                case "Oral Quiz": OralQuiz(); break;
                case "Principal's Rounds" when how == "caught": PrincipalsRoundsCaught(); break;
                case "Principal's Rounds": PrincipalsRounds(); break;
                case "Doctor's Visit": DoctorsVisit(); break;
                default: GradingPapers(); break;
            }
        });

    // The house alive, in the first level: the living room's door swings open before her, and the
    // hall's switch puts the hall's lights out.
    [SkippableFact]
    public void A_house_door_swings_open_and_a_switch_puts_the_lights_out() =>
        Play("Good Morning", () =>
        {
            var door = Find("Living Room Doorway").GetComponent<HouseDoor>()!;
            Walk(new Vector3(0.05f, 0, -3f), new Vector3(-0.3f, 0, -3f));
            Until(() => door.Angle > 60f, 120, "the door swinging open");
            Capture("house-door-opening.png");
            Walk(new Vector3(0.75f, 0, -3.7f));
            var lamp = new Vector3(0.55f, 2.7f, -3.3f);
            LookAt(lamp);
            Capture("house-lights-on.png");
            LookAt(new Vector3(0.75f, 1.2f, -4.5f));
            Assert.True(Active("Hands Hint"), "no hint at the switch");
            Capture("house-switch-hint.png");
            Player.GetComponent<HouseInteractor>()!.Interact(); // her E, at the switch
            _host.RunFrames(5);
            Assert.False(Find("Hall Switch").GetComponent<LightSwitch>()!.IsOn);
            LookAt(lamp);
            Capture("house-lights-out.png");
            // The hall itself goes dim round the lamp, not the lamp alone; pressed again, it is as bright as before.
            double on = WallBrightness("house-lights-on.png"), off = WallBrightness("house-lights-out.png");
            _output.WriteLine($"the hall's ceiling round the lamp: {on:F1} lit, {off:F1} with the lights out");
            Assert.True(off < on * 0.7, $"the hall hardly darkens: {on:F1} lit, {off:F1} with the lights out");
            LookAt(new Vector3(0.75f, 1.2f, -4.5f));
            Player.GetComponent<HouseInteractor>()!.Interact();
            _host.RunFrames(5);
            Assert.True(Find("Hall Switch").GetComponent<LightSwitch>()!.IsOn);
            LookAt(lamp);
            Capture("house-lights-back-on.png");
            Assert.InRange(WallBrightness("house-lights-back-on.png"), on * 0.97, on * 1.03);
        });

    /// <summary>Mean brightness (0-255) of the ceiling left of the lamp in a screenshot, clear of the interface.</summary>
    private double WallBrightness(string name)
    {
        var png = PngPixels.Load(Path.Combine(_window.Folder, name));
        double sum = 0;
        int count = 0;
        for (int y = png.Height * 25 / 100; y < png.Height * 60 / 100; y++)
        for (int x = png.Width * 22 / 100; x < png.Width * 36 / 100; x++)
        {
            var c = png[x, y];
            sum += (c.R + c.G + c.B) / 3.0;
            count++;
        }
        return sum / count;
    }

    private void Play(string level, Action play) =>
        InGamePlay(StoryLevels.PositionOf(level), freeMode: false, () =>
        {
            _host.RunFrames(5);
            Click("Objective Ok Button");
            _host.RunFrames(30);
            play();
        });

    /// <summary>
    /// The clinic: up the path as the doors part, the doctor's call in the waiting room, through the
    /// examination room's doors to the couch, the screen black, then the scan on it.
    /// </summary>
    private void DoctorsVisit()
    {
        var entrance = LeafOf("Entrance Doors");
        var examination = LeafOf("Examination Room Doors");
        var outside = Find("EntranceOutside").Transform.Position;
        Walk(outside);
        UntilSlidOpen(entrance);
        Capture("play-clinic-doors-open.png");
        var chair = Find("WaitingChairFront").Transform.Position;
        Walk(Find("EntranceInside").Transform.Position + new Vector3(0, 0, 0.4f), chair - new Vector3(1.5f, 0, 0.75f), chair - new Vector3(0, 0, 0.75f), chair);
        SitThroughTalk("play-clinic-called.png");
        Until(() => Player.ActiveInHierarchy, 900, "her hands back after the call");
        UntilSlidOpen(examination);
        Capture("play-clinic-examination-doors.png");
        var inside = Find("ExamDoorInside").Transform.Position;
        Walk(chair + new Vector3(0, 0, 1.95f), inside - new Vector3(0, 0, 1.6f), inside + new Vector3(0, 0, 0.4f), Find("CouchFront").Transform.Position);
        var screen = Find("Ultrasound").Find("Screen")!.GetComponent<MeshRenderer>()!;
        Until(() => Active("First Person Box"), 900, "the doctor's word at the couch");
        Assert.Equal("Screen Off", screen.Material.Texture?.Name);
        SitThroughTalk("play-clinic-screen-black.png");
        Assert.Equal("Ultrasound Scan", screen.Material.Texture?.Name);
        SitThroughTalk("play-clinic-scan.png");
        Until(() => Active("Level Complete Dialog"), 900, "the level's end");
        Capture("play-clinic-result.png");
    }

    private (Transform Leaf, float Shut) LeafOf(string doors)
    {
        var leaf = Find(doors).Find("Left Leaf")!.Transform;
        return (leaf, leaf.LocalPosition.X);
    }

    // The doors slide by the window's own clock: on a quick machine a fixed count of frames ends
    // before they are apart, and she would walk into the leaves. Waits until the leaf has left its
    // shut place and come to rest.
    private void UntilSlidOpen((Transform Leaf, float Shut) door)
    {
        Until(() => MathF.Abs(door.Leaf.LocalPosition.X - door.Shut) > 0.3f, 600, "the doors sliding apart");
        float last = door.Leaf.LocalPosition.X;
        for (int still = 0, frame = 0; still < 10 && frame < 600; frame++)
        {
            _host.Frame();
            float x = door.Leaf.LocalPosition.X;
            still = MathF.Abs(x - last) < 1e-4f ? still + 1 : 0;
            last = x;
        }
    }

    /// <summary>Turns her where she stands to look at a point.</summary>
    private void LookAt(Vector3 point)
    {
        var eye = Find("Third Person Camera").Transform.Position;
        Player.GetComponent<FirstPersonController>()!.Teleport(Player.Transform.Position, MathUtil.LookRotation(point - eye));
        _host.RunFrames(5);
    }

    // Free mode looked at where a roaming player looks: the hall she starts in, the kitchen's toast,
    // the front door from the path, the house from the front garden and the street, and the back
    // garden, the family's car; and the evening that closes the day, with the result that says so.
    [SkippableFact]
    public void Free_mode_looked_at_in_the_window() => InGamePlay(position: 1, freeMode: true, () =>
    {
        _host.RunFrames(5);
        Capture("free-objective.png");
        Click("Objective Ok Button");
        _host.RunFrames(30);
        Capture("free-hall.png");

        // Toast in the kitchen, as in the morning: the toaster's place offers the button, and the plate comes to her hand.
        var spot = Find("ToasterSpot").Transform;
        Stand(spot.Position, spot.EulerAngles.Y, 15);
        Until(() => Showing("Make Toast Button") != null, 300, "the toast button");
        Capture("free-toaster.png");
        Showing("Make Toast Button")!.GetComponent<Button>()!.Click();
        Until(() => Active("Lunch Plate In Hand"), 600, "the plate in her hand");
        _host.RunFrames(10);
        Capture("free-toast-plate.png");

        // Places in the rooms' frame (the lawn is 0.55 m below the floors), each with the way she faces.
        Stand(new Vector3(0.05f, -0.55f, -8.5f), 0, -4);
        Capture("free-front-door.png");
        Stand(new Vector3(-4.5f, -0.55f, -9.6f), 20, -6);
        Capture("free-front-garden.png");
        Stand(new Vector3(6f, -0.55f, -17.5f), -20, -4);
        Capture("free-from-street.png");
        Stand(new Vector3(7f, -0.55f, 10.5f), -140, -6);
        Capture("free-back-garden.png");

        // The family's car at the kerb: beside it, the button to get in; in, the view from behind it.
        var car = _host.Runtime.FindObjectsOfType<Trevolk.Utilities.VehicleEntryHandler>()[0];
        var kerb = car.vehicle!.Transform.Position;
        Stand(kerb with { X = kerb.X - 2.2f, Y = kerb.Y - 0.05f, Z = kerb.Z + 1.6f }, 126, -10);
        Until(() => Active("Get In Button"), 60, "the get-in button");
        Capture("free-car.png");
        Click("Get In Button");
        _host.RunFrames(30);
        Capture("free-driving.png");
        Click("Get Out Button");
        _host.RunFrames(10);
    });

    [SkippableFact]
    public void The_day_end_and_its_result_looked_at_in_the_window() =>
        InGamePlay(position: SunnysideDays.Content.Levels.StoryLevels.Count - 1, freeMode: false, () =>
        {
            Click("Objective Ok Button");
            _host.RunFrames(10);
            GameController.Instance!.LevelCompleted();
            Until(() => Active(SunnysideDays.Content.Gameplay.DayEnd.CaptionName), 1500, "the evening");
            _host.RunFrames(30);
            Capture("day-end.png");
            Until(() => _host.Runtime.Scenes.ActiveSceneName == "GameComplete", 1500, "the result");
            _host.RunFrames(60);
            Capture("result-day-done.png");
        });

    /// <summary>The gameplay scene at its objective, for the level at <paramref name="position"/> or free mode; put back afterwards.</summary>
    private void InGamePlay(int position, bool freeMode, Action look)
    {
        Skip.If(_window.Host == null, WindowFixture.NoDisplay);
        _host = _window.Host!;
        var scenes = _host.Runtime.Scenes;
        var prefs = _host.Runtime.Prefs;
        try
        {
            prefs.SetInt(PrefsConstants.FREE_MODE, freeMode ? 1 : 0);
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, position);
            GameScenes.RegisterAll(scenes);
            scenes.LoadSceneNow("GamePlay");
            Until(() => Active("Objective Screen"), 1500, "the objective screen");
            look();
            Assert.DoesNotContain(_host.Log.Recent, line => line.Level == LogLevel.Error);
        }
        finally
        {
            _host.Runtime.Clock.TimeScale = 1f;
            prefs.SetInt(PrefsConstants.FREE_MODE, 0);
            prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 0);
            scenes.LoadSceneNow(TestScene.Name);
            _host.RunFrames(5);
        }
    }

    /// <summary>The object of that name that is on now (free mode's toaster has the morning's copies, switched off).</summary>
    private GameObject? Showing(string name) =>
        _host.Runtime.Scenes.AllLiveObjects().FirstOrDefault(go => go.Name == name && go.ActiveInHierarchy);

    private void Stand(Vector3 at, float yaw, float pitch)
    {
        var player = Find("Player");
        player.GetComponent<FirstPersonController>()!.Teleport(at, MathUtil.Euler(pitch, yaw, 0));
        _host.RunFrames(20);
    }

    private void GoodMorning()
    {
        var door = Find("FrontDoorInside").Transform.Position;
        var doorway = Find("KitchenEntrance").Transform;
        Walk(new Vector3(door.X, 0, doorway.Position.Z), doorway.Position, doorway.Position + doorway.Forward);
        SitThroughTalk(null);
        var toaster = Find("ToasterSpot").Transform.Position;
        Walk(toaster with { X = 2.2f, Z = Player.Transform.Position.Z }, toaster with { X = 2.2f }, toaster);
        Until(() => Active("Make Toast Button"), 120, "the toast button");
        Click("Make Toast Button");
        Until(() => Active("Lunch Plate In Hand"), 400, "the plate in hand");
        Look(30f);
        Capture("play-0-plate-at-the-worktop.png");
        var place = Find("Lunch Table Destination").Transform.Position;
        Walk(new Vector3(2.2f, 0, toaster.Z), new Vector3(2.2f, 0, place.Z));
        Capture("play-0-plate-on-the-way.png");
        Walk(place);
        Until(() => Active("Butter_Bread"), 300, "the toast in Mom's hand");
        _host.RunFrames(40);
        Capture("play-0-breakfast.png");
    }

    private void GoodMorningClass()
    {
        var doorway = Find("ClassroomDoorway").Transform.Position;
        Walk(doorway with { Z = Player.Transform.Position.Z }, doorway);
        Until(() => Active("Sit Down Button"), 400, "the sit-down button");
        Click("Sit Down Button");
        var register = _host.Runtime.FindObjectsOfType<RegisterHandler>()[0];
        for (int i = 0; i < register.Names.Length; i++)
        {
            Until(() => Active("Mark Buttons"), 600, "the mark buttons");
            if (i == 2) Capture("play-1-register-missing.png");
            if (i == 3) Capture("play-1-register-called.png");
            Click(register.Pupils[i] != null ? "Here Button" : "Absent Button");
        }
        SitThroughTalk("play-1-lesson-talk.png");
        Until(() => Active("Level Complete Dialog"), 600, "the completed dialog");
    }

    private void OralQuiz()
    {
        var quiz = OralQuizHandler.Instance!;
        for (int i = 0; i < quiz.studentAnimators.Length; i++)
        {
            var place = Find($"Quiz Place {i + 1}").Transform.Position;
            var from = Player.Transform.Position;
            // Up the aisle to the front of the class, along it, and down to the place.
            const float lane = 308.75f;
            Walk(new Vector3(from.X, 0, lane), new Vector3(place.X, 0, lane), place);
            SitThroughTalk(i == 0 ? "play-2-answer.png" : null);
            Until(() => Active("Quiz Choice Panel"), 200, "the choice card");
            _host.RunFrames(30);
            if (i is 3 or 5) Capture($"play-2-choice-{i + 1}.png");
            Click(i == Content.Levels.School.OralQuizLevel.CheekyStudent ? "Keep Standing Button" : "Let Sit Button");
            SitThroughTalk(i == 3 ? "play-2-reply.png" : null);
            _host.RunFrames(30);
            if (i is 0 or 3) Capture($"play-2-after-{i + 1}.png");
        }
        Until(() => Active("Level Complete Dialog"), 600, "the completed dialog");
    }

    private void PrincipalsRounds()
    {
        // From the exit doors down the corridor: the principal on his way, the blinking footprints.
        Look(12f, toward: Find("Principal").Transform.Position);
        _host.RunFrames(20);
        Capture("play-rounds-corridor.png");
        int farEnd = 0;
        Find($"{PrincipalsRoundsLevel.StopName} 1").GetComponent<TargetTransformHandler>()!.onReachTargetEvent.AddListener(() => farEnd++);
        Walk(PrincipalsRoundsScript.IntoTheClassroom);
        // Hidden beside the door while he looks in.
        Look(8f, toward: Find("ClassroomDoorway").Transform.Position);
        Until(() => NavMeshFollowTarget.Instance!.currentIndex == 2 && !NavMeshFollowTarget.Instance.isToStart, 3000, "the principal at the classroom door");
        _host.RunFrames(20);
        Capture("play-rounds-hidden.png");
        Until(() => farEnd >= 2, 6000, "the principal back at the far end");
        Walk(PrincipalsRoundsScript.ToTheStaffRoom);
        Until(() => Active("Level Complete Dialog"), 900, "the completed dialog");
        _host.RunFrames(20);
        Capture("play-rounds-done.png");
    }

    private void PrincipalsRoundsCaught()
    {
        var pursuit = Find("Principal").GetComponent<PursuitHandler>()!;
        var corridor = Find("Round Place 2").Transform.Position;
        Walk(Player.Transform.Position with { X = corridor.X - 6f }, corridor with { X = corridor.X - 3.2f });
        // He may be on his way to the far end when she gets there: his round back past her takes
        // about 11 s, which is 660 frames on a machine that keeps the window at 60 fps.
        Until(() => pursuit.IsChasing, 2400, "the principal seeing her");
        Look(10f, toward: Find("Principal").Transform.Position);
        _host.RunFrames(4);
        Capture("play-rounds-seen.png");
        Until(() => pursuit.IsCaught, 900, "the capture");
        _host.RunFrames(25);
        Capture("play-rounds-caught.png");
        SitThroughTalk(null);
        Until(() => Active("Level Failed Dialog"), 900, "the failed dialog");
        _host.RunFrames(20);
        Capture("play-rounds-failed.png");
    }

    private void GradingPapers()
    {
        var desk = Find("Teacher Desk Marker").Transform.Position;
        var from = Player.Transform.Position;
        Walk(new Vector3(from.X, 0, 308.75f), new Vector3(desk.X - 0.3f, 0, 308.75f), new Vector3(desk.X - 0.3f, 0, desk.Z), desk);
        Until(() => Active("Grading UI"), 600, "the grading desk");
        _host.RunFrames(30);
        Capture("play-3-paper.png");
        var grader = _host.Runtime.FindObjectsOfType<GradeHandler>()[0];
        // Two wrong grades: the level fails and says why.
        for (int i = 0; i < 2; i++)
        {
            int wrong = ((int)grader.papers[i].grades + 1) % 3;
            Click(wrong switch { 0 => "Grade A Button", 1 => "Grade B Button", _ => "Grade F Button" });
            if (i == 0) Until(() => !Active("Wrongly Checked"), 600, "the next paper");
        }
        Until(() => Active("Level Failed Dialog"), 900, "the failed dialog");
        _host.RunFrames(20);
        Capture("play-3-failed.png");
        Until(() => _host.Runtime.Scenes.ActiveSceneName == "GameComplete", 400, "the result scene");
        _host.RunFrames(60);
        Capture("play-3-result.png");
    }

    private GameObject Player => Find("Player");

    /// <summary>Walks the player through the points at three times walking pace, turning to face each (as the keys and mouse would).</summary>
    private void Walk(params Vector3[] points)
    {
        var walker = Player.GetComponent<FirstPersonController>()!;
        foreach (var point in points)
        {
            for (int frame = 0; frame < 1200; frame++)
            {
                var at = Player.Transform.Position;
                var to = (point - at) with { Y = 0 };
                if (to.Length() < 0.1f) break;
                float step = MathF.Min(to.Length(), 3f * 2.6f * _host.Runtime.Clock.DeltaTime);
                float yaw = MathF.Atan2(to.X, to.Z) * MathUtil.Rad2Deg;
                walker.Teleport(at + Vector3.Normalize(to) * step, MathUtil.Euler(0, yaw, 0));
                _host.Frame();
                if (!Player.ActiveInHierarchy || Active("Second Person Box") || Active("First Person Box")) return;
            }
        }
    }

    private void Look(float down, Vector3? toward = null)
    {
        var walker = Player.GetComponent<FirstPersonController>()!;
        float yaw = Player.Transform.EulerAngles.Y;
        if (toward is { } at) yaw = MathF.Atan2(at.X - Player.Transform.Position.X, at.Z - Player.Transform.Position.Z) * MathUtil.Rad2Deg;
        walker.Teleport(Player.Transform.Position, MathUtil.Euler(down, yaw, 0));
        _host.RunFrames(5);
    }

    /// <summary>
    /// Lets a talk play out as a reader does when it has a screenshot (the last moment before its
    /// boxes close), and skips through it line by line otherwise.
    /// </summary>
    private void SitThroughTalk(string? shot)
    {
        // Up to 20 s of the window's frames: the doctor, for one, calls her only after a while in
        // the waiting chair, and on a quick machine 400 frames are less than 7 s.
        Until(() => Active("Second Person Box") || Active("First Person Box"), 1200, "a talk");
        string? path = shot == null ? null : Path.Combine(_window.Folder, shot);
        for (int frame = 0; Active("Second Person Box") || Active("First Person Box"); frame++)
        {
            if (path != null && frame % 15 == 0) _host.CaptureFrame(path, 1);
            if (path == null && frame % 6 == 0 && Active("Skip Button")) Find("Skip Button").GetComponent<Button>()!.Click();
            _host.Frame();
        }
        if (path != null) ScreenshotFolder.Keep(path, shot!, _output);
    }

    private void Until(Func<bool> condition, int frames, string what)
    {
        for (int i = 0; i < frames && !condition(); i++) _host.Frame();
        Assert.True(condition(), $"{what} never came");
    }

    private bool Active(string name) => _host.Runtime.Scenes.AllLiveObjects().Any(go => go.Name == name && go.ActiveInHierarchy);

    private GameObject Find(string name) => _host.Runtime.Scenes.AllLiveObjects().First(go => go.Name == name);

    private void Click(string name)
    {
        Find(name).GetComponent<Button>()!.Click();
        _host.RunFrames(3);
    }

    private void Capture(string name)
    {
        var path = Path.Combine(_window.Folder, name);
        var result = _host.CaptureFrame(path, 1);
        Assert.NotNull(result);
        Assert.True(result!.Value.Saved, result.Value.Error);
        ScreenshotFolder.Keep(path, name, _output);
    }
}
