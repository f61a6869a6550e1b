using SunnysideDays.Content.Garage;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Content.World.Interior;
using SunnysideDays.Content.World.Street;
using SunnysideDays.Engine.Input;

namespace SunnysideDays.Content.Gameplay;

/// <summary>
/// What free mode adds to the family's house so Mom can roam outside it: the house seen from the
/// garden at the size of its rooms, the porch and the path to the gap in the front hedge, the
/// solids that keep her in the garden and on the near side of the street, and the front door as
/// a passage both ways. The garden itself is the view the house's windows look out on. All of it
/// is the layout Layouts/Outside/HouseOutside, baked on the lawn under one root, switched off
/// until free mode (or the day's end) switches it on.
/// </summary>
public static class FreeRoam
{
    public const string RootName = "Free Roam";

    public const string DoorInsideName = "Front Door Inside Passage";
    public const string PorchName = "Front Porch";
    public const string HallName = "Hall Behind Front Door";

    /// <summary>The lawn's height: the ground floor stands on a plinth above the garden.</summary>
    public const float Lawn = FamilyHouseInterior.GardenLevel;

    /// <summary>Bakes the outside, switched off, and makes its front door a passage both ways.</summary>
    public static BakedArea Bake(Scene scene)
    {
        var area = LayoutBaker.Bake(scene, "Layouts/Outside/HouseOutside", RootName);
        area.Root.Transform.LocalPosition = new Vector3(0, Lawn, 0);
        Passage(area, DoorInsideName, PorchName);
        Passage(area, "Front Door Outside Passage", HallName);
        area.Root.SetActive(false);
        return area;
    }

    /// <summary>Free mode's script: its root (on in free mode only), its words (Levels/Free Mode) and its help lines.</summary>
    public static LevelScript Script(SceneWiring wiring)
    {
        var free = new LevelScript(wiring, "Free Mode", level: false);
        // The toaster shows its "toast ready" line by number, as in the morning.
        free.Numbered(ToasterHandler.ToastReadyHelpLine, "toast ready");
        return free;
    }

    /// <summary>
    /// Toast whenever she likes, as in the morning: the glowing place at the toaster, the button, the
    /// gauge, the plate in her hand and the place at the table where she puts it down; then the
    /// toaster glows again for another round, which starts with an empty gauge and takes the plate
    /// back off the table. Returns the toaster's place, which free mode switches on.
    /// </summary>
    public static GameObject Kitchen(LevelScript free, HouseInterior house)
    {
        var toaster = GoodMorningLevel.Toaster(free, house.ToasterSpot, free.Help("toasting"), free.Help("make toast"), house.MomsSeat,
            house.KitchenTableTop.Position.Y);
        var handler = toaster.Handler;
        // Both places stay for the next round instead of going once walked into, as a level's do.
        var atToaster = toaster.Marker.GetComponent<TriggerHandler>()!;
        atToaster.destroyOnTrigger = false;
        atToaster.TriggerEnterEvent.AddListener(() => toaster.Gauge.Fill.FillAmount = 0f);
        atToaster.TriggerEnterEvent.AddListener(() => handler.manageLunchPlateOnTable(false));
        var atTable = handler.lunchTableDestination!.GetComponent<TriggerHandler>()!;
        atTable.destroyOnTrigger = false;
        atTable.TriggerEnterEvent.AddListener(() => atTable.GameObject.SetActive(false));
        atTable.TriggerEnterEvent.AddListener(() => handler.manageLunchPlateInHand(false));
        atTable.TriggerEnterEvent.AddListener(() => handler.manageLunchPlateOnTable(true));
        atTable.TriggerEnterEvent.AddListener(free.Help("breakfast").Show);
        atTable.TriggerEnterEvent.AddListener(() => toaster.Marker.SetActive(true));
        return toaster.Marker;
    }

    public const string GetInButtonName = "Get In Button";
    public const string GetOutButtonName = "Get Out Button";

    /// <summary>How far beside the car's body she steps out, clear of its door.</summary>
    private const float StepOutClearance = 0.6f;

    /// <summary>
    /// The family's car (the one chosen in the garage, in its paint) parked at the kerb in the street,
    /// to get into, drive along the street and get out of again: F (E is her hands'), or the buttons that show beside it.
    /// </summary>
    public static VehicleEntryHandler Car(LevelScript free, BakedArea outside)
    {
        var scene = free.Scene;
        var frame = free.Frame;
        var vehicles = DrivewayVehicles.Add(scene, free.Root);
        // Where the driveway's layout parks its vehicles: their shade lies there, under them.
        var parkedAt = vehicles.vehicles.First(v => v.carModel != null).carModel!.Transform;
        (Vector3 Position, Quaternion Rotation) driveway = (parkedAt.Position, parkedAt.Rotation);
        var car = FamilyCar.Build(scene, free.Root, vehicles, frame.Joystick);
        // The shade goes with the car, as it lies under the vehicles, and the car to the kerb.
        car.Car.Transform.Position = driveway.Position;
        car.Car.Transform.Rotation = driveway.Rotation;
        vehicles.GameObject.Find(SchoolRunStreet.DrivewayShadeName)?.SetParent(car.Car, keepWorld: true);
        var parking = outside.Anchor("Car Parking");
        car.Car.Transform.Position = parking.Position;
        car.Car.Transform.Rotation = parking.Rotation;

        var door = scene.CreateObject("Driver's Door", car.Car);
        door.Transform.LocalPosition = new Vector3(-(FamilyCar.BodySize.X / 2 + StepOutClearance), 0, 0);

        var getIn = Button(frame.Canvas, GetInButtonName, "Get in the car");
        var getOut = Button(frame.Canvas, GetOutButtonName, "Get out");
        var entry = free.Root.AddComponent(new VehicleEntryHandler
        {
            walker = free.Rig.Player,
            vehicle = car.Car,
            exitPlace = door.Transform,
            getInButton = getIn.GameObject,
            drivingObjects = [car.Camera.GameObject, getOut.GameObject],
        });
        getIn.OnClick.AddListener(entry.getIn);
        getOut.OnClick.AddListener(entry.getOut);
        entry.gotIn.AddListener(free.Help("driving").Show);
        entry.gotOut.AddListener(free.Help("parked").Show);
        car.Camera.GameObject.SetActive(false);
        getOut.GameObject.SetActive(false);
        return entry;
    }

    private static Button Button(GameObject canvas, string name, string label)
    {
        var button = UiKit.Button(canvas, name, label, null)
            .Place(UiKit.BottomCenter, new Vector2(0, -250), new Vector2(420, 110));
        button.GameObject.AddComponent(new KeyShortcut { Key = Key.F });
        button.GameObject.SetActive(false);
        return button;
    }

    private static void Passage(BakedArea area, string doorway, string destination)
    {
        var go = area.Solid(doorway);
        go.Name = doorway;
        go.AddComponent(new DoorPassage { destination = area.Anchor(destination) });
    }
}
