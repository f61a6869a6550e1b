using SunnysideDays.Content.Gameplay.School;
using SunnysideDays.Content.World.Interior;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The first morning. After the fly-through Mom walks into the kitchen, where Lily is waiting at the
/// table; they talk, Mom makes toast at the toaster, carries the plate to the table in her right
/// hand and sits down to eat with her daughter. Three minutes on the clock.
/// </summary>
public static class GoodMorningLevel
{
    public const string ToasterMarkerName = "Toaster Marker";
    public const string TableMarkerName = "Lunch Table Destination";
    public const string ToastButtonName = "Make Toast Button";

    // Mom's chair is across the table from Lily's.

    public static LevelInfo Build(SceneWiring wiring, HouseInterior house)
    {
        var script = new LevelScript(wiring, "Good Morning");
        script.Numbered(ToasterHandler.ToastReadyHelpLine, "toast ready");
        HouseCutScenes.Opening(script, house);
        var scene = script.Scene;
        var rig = script.Rig;

        // Lily waits at the table; while she and Mom talk the cut-scene camera looks at her face.
        var lily = FamilyFigures.SittingChild(scene, script.Root, "Lily", house.TableSeat);
        rig.CutSceneCamera.GetComponent<CameraLookAtTarget>()!.target = lily.Find("Head")!.Transform;
        var lilysFace = HouseCutScenes.LilysFace(script, house);

        // Mom's chair is across the table from Lily's.
        var toaster = Toaster(script, house.ToasterSpot, script.Help("toasting"), script.Help("make toast"), house.MomsSeat,
            house.KitchenTableTop.Position.Y);
        var talk = script.Talk("good morning");
        talk.Completed.AddListener(rig.Cameras.turnOffAnimCamera);
        talk.Completed.AddListener(() => toaster.Marker.SetActive(true));
        talk.Completed.AddListener(script.Help("to the toaster").Show);

        // Stepping into the kitchen starts the talk.
        var doorway = scene.CreateObject("Kitchen Doorway Trigger", script.Root);
        var relay = PlayerArea.Make(doorway, house.KitchenEntrance, new Vector3(1.4f, 2.2f, 0.8f));
        relay.TriggerEnterEvent.AddListener(() => doorway.SetActive(false));
        relay.TriggerEnterEvent.AddListener(lilysFace.PlayLookingAt);
        relay.TriggerEnterEvent.AddListener(talk.Start);

        Breakfast(script, toaster.Handler, house.MomsSeat, house.KitchenTable.Transform.Position);
        StairsHint(script);

        return script.Record("Good Morning: breakfast for Lily", house.FrontDoorInside, [],
            [
                toaster.Marker, toaster.Button, toaster.Handler.lunchTableDestination!,
                toaster.Handler.lunchPlateInHand!, toaster.Handler.lunchPlateOnTable!,
            ]);
    }

    /// <summary>What the toaster task is made of, for the level to wire on.</summary>
    public sealed record ToasterParts(ToasterHandler Handler, GameObject Marker, GameObject Button, ToastGaugeWidgets Gauge);

    /// <summary>
    /// The toaster's place at <paramref name="spot"/> with its button and gauge, the plate in Mom's
    /// hand and on the table, and the place at the table the toast lights up. The button shows
    /// <paramref name="toasting"/> when pressed, the place <paramref name="makeToast"/> when reached.
    /// </summary>
    public static ToasterParts Toaster(LevelScript script, Transform spot, HelpLine toasting, HelpLine makeToast, Transform momsSeat, float tableTop)
    {
        (Vector3 Foot, float Yaw) momsChair = (momsSeat.Position, momsSeat.EulerAngles.Y);
        var scene = script.Scene;
        var rig = script.Rig;
        var gauge = ToastGauge.Build(script.Frame.Canvas);
        // The right hand reaches for the plate while Mom carries it. One plate in her hand serves every
        // toaster (the morning's and free mode's), so her one hand has one grip to reach for.
        var plateInHand = rig.PlayCamera.Find(LunchPlate.InHandName);
        if (plateInHand == null)
        {
            plateInHand = LunchPlate.InHand(scene, rig.PlayCamera);
            rig.Player.AddComponent(new PlayersActionsIK { rightTransform = LunchPlate.Grip(plateInHand) });
        }

        var chairForward = Quaternion.CreateFromYawPitchRoll(momsChair.Yaw * MathF.PI / 180f, 0, 0);
        var onTable = LunchPlate.OnTable(scene, script.Root,
            momsChair.Foot + Vector3.Transform(new Vector3(0, tableTop, 0.38f), chairForward));

        // Beside Mom's chair on the side away from the table, where she can stand: not under the table top.
        var destination = script.Place("Lunch Table Place", momsChair.Foot + new Vector3(-0.6f, 0, -0.35f), momsChair.Yaw);
        var tableMarker = PlaceMarker.Build(scene, script.Root, TableMarkerName, destination, 0.9f);
        // Markers wait switched off: the opening fly-through passes through the kitchen before the level starts.
        tableMarker.GameObject.SetActive(false);

        var handler = scene.CreateObject("Toaster Handler", script.Root).AddComponent(new ToasterHandler
        {
            fillingImage = gauge.Fill,
            toastCompleteClip = scene.Runtime.Resources.Require<AudioClip>("Sounds/ToastReady", "Sound"),
            lunchTableDestination = tableMarker.GameObject,
            lunchPlateInHand = plateInHand,
            lunchPlateOnTable = onTable,
        });

        var button = UiKit.Button(script.Frame.Canvas, ToastButtonName, "Make toast", null)
            .Place(UiKit.BottomCenter, new Vector2(0, -250), new Vector2(420, 110));
        button.GameObject.SetActive(false);
        button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        button.OnClick.AddListener(handler.toast);
        button.OnClick.AddListener(toasting.Show);

        var toasterMarker = PlaceMarker.Build(scene, script.Root, ToasterMarkerName, spot, 0.9f);
        toasterMarker.GameObject.SetActive(false);
        toasterMarker.TriggerEnterEvent.AddListener(() => toasterMarker.GameObject.SetActive(false));
        toasterMarker.TriggerEnterEvent.AddListener(() => button.GameObject.SetActive(true));
        toasterMarker.TriggerEnterEvent.AddListener(makeToast.Show);
        return new ToasterParts(handler, toasterMarker.GameObject, button.GameObject, gauge);
    }

    /// <summary>How far behind a kitchen chair's foot point Mom sits, so her back rests against its slats.</summary>
    private const float KitchenChairBackSet = 0.06f;

    /// <summary>At the table: the plate goes down, the animated Mom sits, eats and stands, and the level is complete.</summary>
    private static void Breakfast(LevelScript script, ToasterHandler toaster, Transform momsSeat, Vector3 table)
    {
        (Vector3 Foot, float Yaw) momsChair = (momsSeat.Position, momsSeat.EulerAngles.Y);
        var rig = script.Rig;
        var handler = script.Animation;
        var chairForward = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll(momsChair.Yaw * MathF.PI / 180f, 0, 0));
        var seat = script.Place("Mom's Kitchen Seat", momsChair.Foot - chairForward * KitchenChairBackSet, momsChair.Yaw);
        var beside = script.Place("Beside Mom's Kitchen Chair", momsChair.Foot + new Vector3(-0.3f, 0, 0), momsChair.Yaw,
            new AnimationDefiner { isSitting = false, canExit = true, animation_Type = Animation_Type.None });

        // From the worktop end of the kitchen, so both Mom and Lily are in view.
        var view = script.View("Breakfast", table + new Vector3(1.45f, 1.5f, -1.35f), table + new Vector3(-0.4f, 0.8f, -0.15f));

        // Only the first step of Mom's sequence calls its hook, so what happens later in the
        // breakfast runs on a clock from the sequence's start: the toast in her hand once she is
        // seated, and the cheer as she gets up after a round of eating.
        var sitDown = script.Wiring.SitDown("Breakfast", seat, script.Root);
        var meal = script.Timed("Breakfast Moments",
            Timed.Entry(1.1f, () => handler.enableObject((int)Object_Type.Butter_Bread), script.Help("breakfast").Show),
            Timed.Entry(2.8f, () => rig.Sounds.playAudio(Audio_Type.Children_Cheering)));
        sitDown.onReachIndexEvent.AddListener(meal.Start);
        var eat = new AnimationTypes { animation_Type = Animation_Type._7_Sit_Eating, isSitting = true };
        var standUp = new AnimationTypes { animation_Type = Animation_Type.SitToStand, isSitting = false };
        var breakfast = script.Staging("Breakfast", beside, view, completesLevel: true, sitDown, eat, standUp);

        var marker = toaster.lunchTableDestination!.GetComponent<TriggerHandler>()!;
        marker.TriggerEnterEvent.AddListener(() => marker.GameObject.SetActive(false));
        marker.TriggerEnterEvent.AddListener(script.TasksDone);
        marker.TriggerEnterEvent.AddListener(() => toaster.manageLunchPlateInHand(false));
        marker.TriggerEnterEvent.AddListener(() => toaster.manageLunchPlateOnTable(true));
        marker.TriggerEnterEvent.AddListener(breakfast.Start);
    }

    /// <summary>Walking on past the kitchen towards the stairs earns a gentle word, again after a pause.</summary>
    private static void StairsHint(LevelScript script)
    {
        var stairs = script.Scene.CreateObject("Stairs Hint Trigger", script.Root);
        stairs.Transform.Position = new Vector3(0.6f, 0f, 0.3f);
        stairs.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 2.2f, 1.4f), Center = new Vector3(0, 1.1f, 0) });
        var hint = stairs.AddComponent(new CollisionAndTriggerHandler
        {
            comparingTag = "Player",
            isTriggerToBeCalled = true,
            isResetAfterTrigger = true,
            resetAfterTriggerTime = 6f,
        });
        hint.triggerCallBack.AddListener(script.Help("stairs").Show);
    }
}
