using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Packages.Vehicle;
using SunnysideDays.Game.Frame;

namespace Trevolk.Utilities;

/// <summary>
/// Getting into a car and out of it again where she roams on foot. Standing within
/// <see cref="reach"/> of the car shows the get-in button; getting in puts her body away, hands the
/// keys and the stick to the car and switches on what driving needs (its camera, the get-out
/// button); getting out stops the car where it is and sets her down at <see cref="exitPlace"/>
/// (beside the driver's door, moving with the car), on foot again.
/// </summary>
public sealed class VehicleEntryHandler : Component
{
    /// <summary>How close to the car's middle she must stand to get in, in metres.</summary>
    public float reach = 3f;

    public GameObject? walker;
    public GameObject? vehicle;
    public Transform? exitPlace;
    public GameObject? getInButton;

    /// <summary>On while she drives (the car's camera, the get-out button), off while she walks.</summary>
    public GameObject[] drivingObjects = [];

    public EventHook gotIn = new();
    public EventHook gotOut = new();

    private bool _driving;

    public bool IsDriving => _driving;

    /// <summary>Fires on the first frame: she starts on foot, so the car waits with its controls let go.</summary>
    protected override void Start() => SetDriving(false);

    /// <summary>Called once per frame: the get-in button shows while she stands by the car.</summary>
    protected override void Update()
    {
        if (_driving || getInButton == null) return;
        bool near = CanGetIn();
        if (getInButton.ActiveSelf != near) getInButton.SetActive(near);
    }

    private bool CanGetIn() =>
        walker is { ActiveInHierarchy: true } && vehicle is { ActiveInHierarchy: true } &&
        Vector3.Distance(Flat(walker.Transform.Position), Flat(vehicle.Transform.Position)) <= reach;

    private static Vector3 Flat(Vector3 p) => p with { Y = 0 };

    public void getIn()
    {
        if (_driving || !CanGetIn()) return;
        walker!.SetActive(false);
        SetDriving(true);
        gotIn.Invoke();
    }

    public void getOut()
    {
        if (!_driving) return;
        vehicle?.GetComponent<ArcadeCar>()?.ResetUpright(0f);
        SetDriving(false);
        if (exitPlace != null)
        {
            if (GameController.Instance is { } controller) controller.setPlayerPosition(exitPlace);
            else if (walker != null)
            {
                walker.Transform.Position = exitPlace.Position;
                walker.Transform.Rotation = exitPlace.Rotation;
            }
        }
        walker?.SetActive(true);
        gotOut.Invoke();
    }

    private void SetDriving(bool driving)
    {
        _driving = driving;
        if (vehicle?.GetComponent<CarDriver>() is { } driver) driver.Enabled = driving;
        foreach (var go in drivingObjects) go?.SetActive(driving);
        getInButton?.SetActive(false);
    }
}
