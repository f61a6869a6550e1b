using SunnysideDays.Engine.Audio;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.House;

/// <summary>
/// A switch on the wall: pressing it (see <see cref="Toggle"/>, which the player's interactor calls)
/// turns its lights on or off: their glowing parts shown or hidden, their lights switched and
/// their rooms lit or left in the dim daylight.
/// </summary>
public sealed class LightSwitch : Component
{
    public List<GameObject> Lamps { get; } = new();
    public List<DirectionalLight> Lights { get; } = new();
    public List<RoomLight> Rooms { get; } = new();
    public bool IsOn { get; set; } = true;
    public AudioSource? Sound { get; set; }

    public void Toggle() => Set(!IsOn);

    public void Set(bool on)
    {
        IsOn = on;
        foreach (var lamp in Lamps) lamp.SetActive(on);
        foreach (var light in Lights) light.Enabled = on;
        foreach (var room in Rooms) room.IsLit = on;
        Sound?.Play();
    }
}
