using SunnysideDays.Content.Characters;
using SunnysideDays.Content.World.Clinic;
using SunnysideDays.Content.World.Kit.Kits;

namespace SunnysideDays.Content.Levels.Clinic;

/// <summary>
/// Mom's first scan of the baby. She walks up the path; the clinic's glass doors part for her and
/// close behind her. She sits in the waiting room until Dr. Reyes calls her through, the
/// examination room's doors open, and she sits on the couch by the scanner. After a word with the
/// doctor the scanner's screen goes from black to the picture of the baby; they talk about it, she
/// gets up, and the level is complete.
/// </summary>
public static class DoctorsVisitLevel
{
    public const string GlassDoorsName = "Clinic Glass Doors";

    /// <summary>The doors by the number the level opens them with: the entrance, then the examination room's.</summary>
    public const int EntranceDoor = 0, ExamRoomDoor = 1;

    /// <summary>Seconds after Mom has sat down before the doctor calls her.</summary>
    private const float CallAfter = 1.5f;

    /// <summary>How far behind a chair's foot point Mom sits, so her back rests against it.</summary>
    private const float ChairBackSet = 0.06f;

    public static LevelInfo Build(SceneWiring wiring, ClinicInterior clinic, GameObject[] hiddenAtTheClinic)
    {
        var script = new LevelScript(wiring, "Doctor's Visit");
        var scene = script.Scene;
        var rig = script.Rig;

        var doctor = Doctor(script, clinic);
        var doctorAnimator = doctor.GetComponent<Animator>()!;
        void Act(Animation_Type clip) => doctorAnimator.SetInteger(CharacterControllers.AnimInt, (int)clip);

        var doors = GlassDoors(script, clinic);
        var screen = Screen(clinic);

        // Up the path: the doors part at the entrance and close once she is inside.
        var entrance = PlaceMarker.Build(scene, script.Root, "Clinic Entrance Marker", clinic.EntranceOutside);
        var waitingMarker = PlaceMarker.Build(scene, script.Root, "Waiting Chair Marker", clinic.WaitingChairFront);
        var couchMarker = PlaceMarker.Build(scene, script.Root, "Examination Couch Marker", clinic.CouchFront);
        var inside = Trigger(script, "Clinic Entrance Inside", clinic.EntranceInside);
        var examInside = Trigger(script, "Examination Room Inside", clinic.ExamDoorInside);
        entrance.TriggerEnterEvent.AddListener(() => entrance.GameObject.SetActive(false));
        entrance.TriggerEnterEvent.AddListener(() => doors.openDoor(EntranceDoor));
        entrance.TriggerEnterEvent.AddListener(() => inside.GameObject.SetActive(true));
        inside.TriggerEnterEvent.AddListener(() => inside.GameObject.SetActive(false));
        inside.TriggerEnterEvent.AddListener(doors.closeDoor);
        inside.TriggerEnterEvent.AddListener(() => waitingMarker.GameObject.SetActive(true));
        inside.TriggerEnterEvent.AddListener(script.Help("waiting").Show);

        // In the waiting room: she sits, the doctor calls her through, she gets up and the doors open.
        var call = script.Talk("call");
        var goIn = script.Help("go in");
        var waitingSeat = script.Place("Mom's Waiting Seat", clinic.WaitingSeat.Position - clinic.WaitingSeat.Forward * ChairBackSet,
            clinic.WaitingSeat.EulerAngles.Y, new AnimationDefiner { isSitting = true, canExit = true, animation_Type = Animation_Type.None });
        var beforeChair = script.Place("Before The Waiting Chair", clinic.WaitingChairFront.Position, clinic.WaitingSeat.EulerAngles.Y,
            new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });
        var waitingView = script.View("Waiting Room", clinic.WaitingCamera);
        var waiting = script.Staging("Waiting For The Doctor", beforeChair, waitingView, completesLevel: false,
            script.Wiring.SitDown("Waiting", waitingSeat, script.Root),
            new AnimationTypes { animation_Type = Animation_Type.Sit_Idle, isSitting = true });
        // The doctor's call is the talk's first line, voiced as every line of the talks is.
        var called = script.Timed("Called In", Timed.Entry(CallAfter, call.Start));
        waiting.Ended.AddListener(called.Start);
        var upFromWaiting = script.Staging("Up From The Waiting Chair", waitingSeat, waitingView, completesLevel: false,
            new AnimationTypes { animation_Type = Animation_Type.SitToStand, isSitting = false });
        call.Completed.AddListener(upFromWaiting.Start);
        var handBack = FacingTheDoor(script, clinic);
        upFromWaiting.Ended.AddListener(() => script.Animation.setfpsPlayerPosition(handBack));
        upFromWaiting.Ended.AddListener(script.Animation.hideAnimatedPlayed);
        upFromWaiting.Ended.AddListener(rig.Cameras.turnOffAnimCamera);
        upFromWaiting.Ended.AddListener(rig.Controls.enableUI);
        upFromWaiting.Ended.AddListener(() => doors.openDoor(ExamRoomDoor));
        upFromWaiting.Ended.AddListener(() => examInside.GameObject.SetActive(true));
        upFromWaiting.Ended.AddListener(goIn.Show);
        waitingMarker.TriggerEnterEvent.AddListener(() => waitingMarker.GameObject.SetActive(false));
        waitingMarker.TriggerEnterEvent.AddListener(waiting.Start);

        // Through the doors, which close behind her, to the couch.
        examInside.TriggerEnterEvent.AddListener(() => examInside.GameObject.SetActive(false));
        examInside.TriggerEnterEvent.AddListener(doors.closeDoor);
        examInside.TriggerEnterEvent.AddListener(() => couchMarker.GameObject.SetActive(true));
        examInside.TriggerEnterEvent.AddListener(script.Help("couch").Show);

        // On the couch: a word with the doctor, the scan comes up on the screen, they talk it over, she gets up.
        var scanView = script.View("Examination", clinic.ScanCamera);
        var screenView = script.View("The Scan", clinic.ScreenCamera);
        var onCouch = script.Place("On The Couch", clinic.CouchSeat.Position, clinic.CouchSeat.EulerAngles.Y,
            new AnimationDefiner { isSitting = true, canExit = true, animation_Type = Animation_Type.None });
        var beforeCouch = script.Place("Before The Couch", clinic.CouchFront.Position, clinic.CouchSeat.EulerAngles.Y,
            new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });
        var scanTalk = script.Talk("scan");
        var babyTalk = script.Talk("baby");
        var showScan = script.Help("scan");
        var sitOnCouch = script.Wiring.SitDown("Examination Couch", onCouch, script.Root);
        var settle = script.Staging("Onto The Couch", beforeCouch, scanView, completesLevel: false,
            sitOnCouch, new AnimationTypes { animation_Type = Animation_Type.Sit_Idle, isSitting = true });
        settle.Ended.AddListener(() => Act(Animation_Type._6_Talking));
        settle.Ended.AddListener(scanTalk.Start);
        scanTalk.Completed.AddListener(() => screen.manageUltraSoundTexture(true));
        scanTalk.Completed.AddListener(screenView.Play);
        scanTalk.Completed.AddListener(() => Act(Animation_Type.Arm_Gesture));
        scanTalk.Completed.AddListener(showScan.Show);
        scanTalk.Completed.AddListener(babyTalk.StartDelayed);
        var getUp = script.Staging("Up From The Couch", onCouch, scanView, completesLevel: true,
            new AnimationTypes { animation_Type = Animation_Type.SitToStand, isSitting = false },
            new AnimationTypes { animation_Type = Animation_Type.Arm_Gesture, isSitting = false });
        babyTalk.Completed.AddListener(script.TasksDone);
        babyTalk.Completed.AddListener(() => Act(Animation_Type.None));
        // Back to the view of the couch to see her get up: both views go off, so the staging's
        // switching on of the couch's view plays it afresh.
        babyTalk.Completed.AddListener(() => screenView.Player.GameObject.SetActive(false));
        babyTalk.Completed.AddListener(() => scanView.Player.GameObject.SetActive(false));
        babyTalk.Completed.AddListener(getUp.Start);
        couchMarker.TriggerEnterEvent.AddListener(() => couchMarker.GameObject.SetActive(false));
        couchMarker.TriggerEnterEvent.AddListener(settle.Start);

        // Until she gets there the markers and triggers ahead wait switched off.
        var ahead = new[] { waitingMarker.GameObject, couchMarker.GameObject, inside.GameObject, examInside.GameObject };
        return script.Record("Doctor's Visit: the first scan of the baby", clinic.Path,
            [clinic.Root, entrance.GameObject], [.. ahead, .. hiddenAtTheClinic]);
    }

    /// <summary>The doctor, standing by the scanner facing the couch (the doctor's lines are voiced by the talks).</summary>
    private static GameObject Doctor(LevelScript script, ClinicInterior clinic)
    {
        var doctor = HumanoidBuilder.Build(script.Scene, script.Root, "Doctor", CharacterLooks.Doctor, CharacterControllers.Adult());
        doctor.Transform.Position = clinic.DoctorSpot.Position;
        doctor.Transform.Rotation = clinic.DoctorSpot.Rotation;
        return doctor;
    }

    /// <summary>The two pairs of sliding doors, opened by their number and closed again, with the sound of them parting.</summary>
    private static GlassDoor GlassDoors(LevelScript script, ClinicInterior clinic)
    {
        var go = script.Scene.CreateObject(GlassDoorsName, script.Root);
        var sound = go.AddComponent(new AudioSource { Clip = script.Scene.Runtime.Resources.Require<AudioClip>("Sounds/Sliding_Door", "Sound") });
        var animators = Array.ConvertAll(clinic.Doors, d => d.GetComponent<Animator>());
        return go.AddComponent(new GlassDoor { animator = animators, boolAnim = SlidingDoorKit.OpenParameter, audioSource = sound });
    }

    /// <summary>The scanner's screen: black until the scan, then the picture of the baby.</summary>
    private static TextureSequenceAnim Screen(ClinicInterior clinic)
    {
        var screen = clinic.UltrasoundScreen.AddComponent(new TextureSequenceAnim
        {
            blackScreenTexture = UltrasoundPicture.BlackScreen(),
            ultraSoundTexture = UltrasoundPicture.Scan(),
        });
        screen.manageUltraSoundTexture(false);
        return screen;
    }

    /// <summary>A trigger area across the way at <paramref name="at"/>, switched off until the level switches it on.</summary>
    private static TriggerHandler Trigger(LevelScript script, string name, Transform at) =>
        PlayerArea.Make(script.Scene.CreateObject(name, script.Root), at, new Vector3(1.8f, 2.2f, 0.8f));

    /// <summary>In front of the waiting chair, turned towards the examination room's doors: where she is handed back after being called.</summary>
    private static Transform FacingTheDoor(LevelScript script, ClinicInterior clinic)
    {
        var from = clinic.WaitingChairFront.Position;
        var to = clinic.ExamDoorInside.Position;
        float yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg;
        return script.Place("Called Through", from, yaw);
    }
}
