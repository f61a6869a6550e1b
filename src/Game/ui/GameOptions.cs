using SunnysideDays.Engine;
using Trevolk;

namespace SunnysideDays.Game.Ui;

/// <summary>
/// The player's options, kept in the preference store: the volume (0 to 100), full screen,
/// waiting for the display's refresh, and the interface animations (the settings' own switch).
/// </summary>
public static class GameOptions
{
    public const string VolumeKey = "OptionsVolume";
    public const string FullScreenKey = "OptionsFullScreen";
    public const string VerticalSyncKey = "OptionsVerticalSync";

    public const int DefaultVolume = 100;

    public static int Volume(GameRuntime runtime) => Math.Clamp(runtime.Prefs.GetInt(VolumeKey, DefaultVolume), 0, 100);

    public static bool FullScreen(GameRuntime runtime) => runtime.Prefs.GetInt(FullScreenKey, 0) == 1;

    public static bool VerticalSync(GameRuntime runtime) => runtime.Prefs.GetInt(VerticalSyncKey, 1) == 1;

    public static bool InterfaceAnimations => GameSettings.getIsShowUiAnimation();

    /// <summary>Puts the stored options into effect: the volume, the window mode and the refresh wait.</summary>
    public static void Apply(GameRuntime runtime)
    {
        runtime.Audio.MasterVolume = Volume(runtime) / 100f;
        runtime.Device.FullScreen = FullScreen(runtime);
        runtime.Device.VerticalSync = VerticalSync(runtime);
    }

    public static void SetVolume(GameRuntime runtime, int percent)
    {
        percent = Math.Clamp(percent, 0, 100);
        runtime.Prefs.SetInt(VolumeKey, percent);
        runtime.Audio.MasterVolume = percent / 100f;
    }

    public static void SetFullScreen(GameRuntime runtime, bool on)
    {
        runtime.Prefs.SetInt(FullScreenKey, on ? 1 : 0);
        runtime.Device.FullScreen = on;
    }

    public static void SetVerticalSync(GameRuntime runtime, bool on)
    {
        runtime.Prefs.SetInt(VerticalSyncKey, on ? 1 : 0);
        runtime.Device.VerticalSync = on;
    }

    public static void SetInterfaceAnimations(bool on) => GameSettings.SetIsShowUiAnimation(on);
}
