using SunnysideDays.Content.Ads;
using SunnysideDays.Content.Garage;

namespace SunnysideDays.Content.Scenes;

/// <summary>
/// The garage: the showroom with the vehicles on the turning stand, the camera pivot over the
/// stand, the interface, and the managers that browse, sell and paint. Built in steps so the
/// loading scene shows real progress.
/// </summary>
public static class GarageScene
{
    /// <summary>Where the camera stands from the stand's middle, and the point a little right of the vehicle it looks at.</summary>
    public static readonly Vector3 CameraOffset = new(5.2f, 1.9f, 7.6f);
    public static readonly Vector3 LookOffset = new(-1.25f, 0.8f, 0.65f);

    public static IEnumerable<float> Build(Scene scene)
    {
        var stand = GarageShowroom.Build(scene);
        yield return 0.3f;

        var cars = GarageVehicles.Build(stand);
        yield return 0.6f;

        var pivot = scene.CreateObject("Camera Pivot");
        var cameraObject = scene.CreateObject("Main Camera", pivot);
        cameraObject.Tag = "MainCamera";
        cameraObject.Transform.LocalPosition = CameraOffset;
        cameraObject.Transform.LocalRotation = MathUtil.LookRotation(LookOffset - CameraOffset);
        cameraObject.AddComponent(new Camera { FieldOfView = 34f, ClearColor = Color.Hex("#f3e6d4"), FarClip = 120f });

        var sounds = scene.CreateObject("Sound Manager").AddComponent<SoundManager>();
        MenuKit.AddBackHandler(scene);
        var garage = scene.CreateObject("Garage Manager").AddComponent<GarageManager>();
        var coins = scene.CreateObject("Coin Manager").AddComponent<CoinManager>();
        var painter = scene.CreateObject("Color Picker Tester").AddComponent<ColorPickerTester>();
        yield return 0.75f;

        GarageInterface.Build(scene, garage, coins, painter, sounds);
        garage.carsArray = cars;
        garage.rotatingCam = pivot;
        AdScenes.AddBottomBanner(scene, interstitial: true);
        yield return 1f;
    }
}
