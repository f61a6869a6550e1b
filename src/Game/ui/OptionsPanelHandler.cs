using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using Trevolk;

namespace SunnysideDays.Game.Ui;

/// <summary>
/// The options panel of the main menu and the pause screen: the volume slider and the switches for
/// full screen, the display's refresh and the interface animations. Each change is stored and
/// takes effect at once; opening the panel shows what is stored. The scene wires the controls'
/// changes to the setters.
/// </summary>
public sealed class OptionsPanelHandler : Component
{
    public GameObject? optionsPanel;
    public Slider? volumeSlider;

    /// <summary>Shows the volume in percent beside the slider.</summary>
    public Text? volumeText;
    public Toggle? fullScreenToggle;
    public Toggle? verticalSyncToggle;
    public Toggle? interfaceAnimationsToggle;

    private bool _showing;

    public void showOptions()
    {
        Click();
        _showing = true;
        float volume = GameOptions.Volume(Runtime) / 100f;
        if (volumeSlider != null) volumeSlider.Value = volume;
        setVolume(volume);
        // The window may have been switched with F11 since the panel was last open.
        fullScreenToggle?.SetIsOnWithoutNotify(Runtime.Device.FullScreen);
        verticalSyncToggle?.SetIsOnWithoutNotify(GameOptions.VerticalSync(Runtime));
        interfaceAnimationsToggle?.SetIsOnWithoutNotify(GameOptions.InterfaceAnimations);
        _showing = false;
        optionsPanel?.SetActive(true);
    }

    public void hideOptions()
    {
        Click();
        optionsPanel?.SetActive(false);
    }

    public void setVolume(float value)
    {
        int percent = (int)MathF.Round(value * 100f);
        if (volumeText != null) volumeText.Value = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        if (_showing) return;
        GameOptions.SetVolume(Runtime, percent);
    }

    public void setFullScreen(bool on) => GameOptions.SetFullScreen(Runtime, on);

    public void setVerticalSync(bool on) => GameOptions.SetVerticalSync(Runtime, on);

    public void setInterfaceAnimations(bool on) => GameOptions.SetInterfaceAnimations(on);

    private static void Click() => SoundManager.Instance?.playButtonClickSound();
}
