using SunnysideDays.Content.World.Kit.Kits;
using SunnysideDays.Content.World.Street;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Navigation;
using SunnysideDays.Game.World;

namespace SunnysideDays.Content.Levels.Street;

/// <summary>
/// The drive to school. Mom takes the family car (the one chosen in the garage, in its paint) out
/// of the driveway and along the street: one glowing ring at a time, the counter rising from
/// "0 / 5", a yellow line on the road showing the way to the ring; after the last ring the school's
/// car park and the family's yellow bay, where the gauge fills while the car stands in it. A full
/// gauge and Lily's goodbye complete the level; driving out keeps what was filled.
/// </summary>
public static class SchoolRunLevel
{

    /// <summary>The tag of the checkpoint counter's text, by which the checkpoint chain finds it.</summary>
    public const string CounterTag = "CheckpointCounter";

    public const string ResetButtonName = "Reset Car Button";
    public const string ChainName = "Checkpoints";
    public const string BayName = "Family Parking Bay";
    public const string GuideName = "Route Guide";
    public const string RingPrefix = "Checkpoint Ring ";

    /// <summary>A checkpoint's gate spans the road from kerb to kerb, so no lane drives past it.</summary>
    private const float RingSize = 6.8f;

    /// <summary>Where in the bay the car must stand: its middle, so the car is in the bay, not beside it.</summary>
    private static readonly Vector3 BayHeart = new(0.8f, 2f, 1.6f);

    /// <summary>The street's map for the route line: the driveway, the street and the car park, in metres.</summary>
    private static readonly Vector2 MapMin = new(-20, -47), MapMax = new(240, -6);

    public sealed record Parts(LevelInfo Record, FamilyCar.Parts Car, SchoolRunStreet Street, CheckPointCollectorManager Chain,
        ParkingHandler Bay, PathDefiner Guide);

    public static Parts Build(SceneWiring wiring, GameObject[] hidden)
    {
        var script = new LevelScript(wiring, "School Run");
        var scene = script.Scene;
        var rig = script.Rig;
        var canvas = script.Frame.Canvas;

        var street = SchoolRunStreet.Build(scene, script.Root);
        var car = FamilyCar.Build(scene, script.Root, street.Vehicles, script.Frame.Joystick);

        // The route line runs over the street's map, kept a car's half width and a little from the kerbs.
        var map = scene.CreateObject("Street Map", script.Root);
        map.AddComponent(new NavigationSurface { AreaMin = MapMin, AreaMax = MapMax, CellSize = 0.5f, AgentRadius = 1.5f });
        var guideObject = scene.CreateObject(GuideName, car.Car);
        guideObject.AddComponent(new LineRenderer { Width = 0.7f, Lift = 0.08f, Color = new Color(1f, 0.84f, 0.12f) });
        var guide = guideObject.AddComponent(new PathDefiner { target = street.Checkpoints[0] });

        var counter = Counter(canvas);
        var reset = UiKit.Button(canvas, ResetButtonName, "Reset car", null)
            .Place(UiKit.TopRight, new Vector2(-36, 250), new Vector2(200, 84));
        // Two words on one line: the goal button's width with a smaller label.
        reset.GameObject.Find("Label")!.GetComponent<Text>()!.FontSize = 34;
        reset.Navigable = false;
        reset.GameObject.AddComponent(new KeyShortcut { Key = Key.R, PadButton = GamepadButton.East });
        reset.OnClick.AddListener(rig.Controller.resetCar);
        reset.GameObject.SetActive(false);

        var gauge = ParkingGauge.Build(canvas, "Parking...");
        var bay = Bay(script, street.ParkingBay, gauge.Fill);
        bay.ParkingCompleteEvent.AddListener(() => gauge.Card.SetActive(false));
        bay.ParkingCompleteEvent.AddListener(script.TasksDone);
        bay.ParkingCompleteEvent.AddListener(script.Help("parked").Show);
        // Parked: Lily says goodbye from the back seat, and the level is done.
        var goodbye = script.Talk("at school");
        bay.ParkingCompleteEvent.AddListener(goodbye.Start);
        goodbye.Completed.AddListener(() => rig.Controller.TimedLevelCompleted(0.5f));

        var chain = Checkpoints(script, street.Checkpoints, guide, street.ParkingBay);
        chain.lastCheckPointCompletionEvent.AddListener(() => bay.GameObject.SetActive(true));
        chain.lastCheckPointCompletionEvent.AddListener(() => gauge.Card.SetActive(true));
        chain.lastCheckPointCompletionEvent.AddListener(script.Help("park").Show);

        var record = script.Record("School Run: the drive to school", street.CarStart,
            [counter, reset.GameObject], [gauge.Card, .. hidden]);
        record.vehicle = car.Car;
        car.Car.Transform.Position = street.CarStart.Position;
        car.Car.Transform.Rotation = street.CarStart.Rotation;
        // The start is where the driveway's vehicles stand, so their shade lies under the car as it is.
        street.VehicleShade?.SetParent(car.Car, keepWorld: true);
        // Off until the level is chosen: the first level's opening fly-through runs with every
        // level's objects as built, and a car standing about would set off the house's triggers.
        script.Root.SetActive(false);
        return new Parts(record, car, street, chain, bay, guide);
    }

    /// <summary>The counter under the goal button: a flag and "covered / total", the text tagged for the chain to find.</summary>
    private static GameObject Counter(GameObject canvas)
    {
        var card = UiKit.Panel(canvas, "Checkpoint Counter", Theme.Paper.WithAlpha(0.94f), Theme.Corner)
            .Place(UiKit.TopRight, new Vector2(-36, 140), new Vector2(200, 96));
        card.BorderWidth = 4;
        card.BorderColor = Theme.Accent;
        var text = UiKit.Label(card.GameObject, "Count", "0 / 0", 44, Theme.Ink, bold: true).Fill(10, 8, 10, 8);
        text.GameObject.Tag = CounterTag;
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>
    /// The rings at <paramref name="places"/> under one chain, in order. Driving into the ring shown
    /// covers it; the line then leads to the next ring, and after the last to <paramref name="bay"/>.
    /// </summary>
    private static CheckPointCollectorManager Checkpoints(LevelScript script, IReadOnlyList<Transform> places, PathDefiner guide, Transform bay)
    {
        var root = script.Scene.CreateObject(ChainName, script.Root);
        var chain = root.AddComponent(new CheckPointCollectorManager { checkPointCountTextTag = CounterTag });
        var onward = script.Help("checkpoint");
        var carPark = script.Help("car park");
        for (int i = 0; i < places.Count; i++)
        {
            int index = i;
            var ring = CheckpointGate.Build(script.Scene, root, RingPrefix + (i + 1), places[i], RingSize);
            ring.destroyOnTrigger = false;
            var next = i + 1 < places.Count ? places[i + 1] : bay;
            // A ring counts once, and only while it is the one shown.
            ring.TriggerEnterEvent.AddListener(() =>
            {
                if (chain.currentCheckPoint != index || !ring.GameObject.ActiveSelf) return;
                chain.CheckpointCovered();
                // The line turns to the next ring at once rather than pointing back at this one
                // until its next working out, up to a second later.
                guide.target = next;
                guide.elapsed = 1f;
                if (index == places.Count - 2) carPark.Show();
                else if (index < places.Count - 2) onward.Show();
            });
        }
        return chain;
    }

    /// <summary>The family's bay: its glowing ring, and the handler that fills <paramref name="fill"/> while the car stands in its middle.</summary>
    private static ParkingHandler Bay(LevelScript script, Transform place, Image fill)
    {
        var bay = script.Scene.CreateObject(BayName, script.Root);
        bay.Transform.Position = place.Position;
        bay.Transform.Rotation = place.Rotation;
        KitPiece.Build(script.Scene, bay, "Bay Ring", PlaceMarker.StyleBook, "place-marker", "place-marker",
            new PlaceMarkerKit.Params { Size = 2.6f }, "marker");
        bay.AddComponent(new BoxCollider { IsTrigger = true, Size = BayHeart, Center = new Vector3(0, BayHeart.Y / 2, 0) });
        var handler = bay.AddComponent(new ParkingHandler { comparingTag = FamilyCar.PlayerTag, parkingImage = fill });
        bay.SetActive(false);
        return handler;
    }
}
