using System.Numerics;
using SunnysideDays.Engine.Events;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// An on/off switch: a click flips it. It shows its state with a knob that sits at the left end of
/// its track when off and at the right end when on, and with the track's colour.
/// </summary>
public sealed class Toggle : Selectable, IPointerHandler
{
    private bool _isOn;

    /// <summary>Moved to the track's left (off) or right (on) end.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>The track, coloured <see cref="OnColor"/> or <see cref="OffColor"/>.</summary>
    public Image? Track { get; set; }

    public Color OnColor { get; set; } = Color.White;
    public Color OffColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>Fires with the new state when it changes.</summary>
    public EventHook<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) { UpdateVisuals(); return; }
            _isOn = value;
            UpdateVisuals();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without telling the listeners (a panel showing stored settings).</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        UpdateVisuals();
    }

    /// <summary>Flips the switch as a click does; nothing when it is not interactable.</summary>
    public void Flip()
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    /// <summary>Fires when the toggle starts running: it shows its current state.</summary>
    protected internal override void OnEnable() => UpdateVisuals();

    private void UpdateVisuals()
    {
        if (Knob != null)
        {
            float x = _isOn ? 1f : 0f;
            Knob.AnchorMin = new Vector2(x, Knob.AnchorMin.Y);
            Knob.AnchorMax = new Vector2(x, Knob.AnchorMax.Y);
            Knob.Pivot = new Vector2(x, Knob.Pivot.Y);
        }
        if (Track != null) Track.Color = _isOn ? OnColor : OffColor;
    }

    void IPointerHandler.OnPointerClick(Vector2 screenPosition) => Flip();
}
