using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.ColorPicker;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// Paints the shown vehicle's body with the colour picker's colour. <see cref="changeValue"/> puts
/// the picker on the shown vehicle with the paint the player chose for it last time (its default
/// colour if none); from then on every change of the picker repaints the body, and the paint is
/// kept for that vehicle once the player lets it settle, moves to another vehicle or leaves.
/// </summary>
public sealed class ColorPickerTester : Component
{
    public static ColorPickerTester? Instance { get; private set; }

    /// <summary>The lighting adds this share of the paint colour as a glow, so the body stays lively under the showroom lights.</summary>
    public const float EmissionShare = VehicleColors.EmissionShare;

    /// <summary>Real seconds the picker must rest before its colour is written: a drag changes it every frame.</summary>
    public const float SettleSeconds = 0.3f;

    public Material? material;
    public ColorPickerWidget? picker;
    public Color Color = Color.White;

    private ColorPickerWidget? _listeningTo;
    private bool _applying;
    private int _vehicle = -1;
    private int _pendingVehicle = -1;
    private Color _pendingColor;
    private double _pendingSince;

    /// <summary>Fires when the garage scene is created: this becomes the single painter.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the painter is destroyed with its scene: a paint not yet written is kept now.</summary>
    protected override void OnDestroy()
    {
        KeepPending();
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires every frame: writes the paint once the picker has rested.</summary>
    protected override void Update()
    {
        if (_pendingVehicle >= 0 && Runtime.Clock.RealTime - _pendingSince >= SettleSeconds) KeepPending();
    }

    /// <summary>Fires on the painter's first frame: the picker is put on the first vehicle a moment later, once the garage has shown it.</summary>
    protected override void Start() => Invoke(nameof(changeValue), 0.01f);

    public void changeValue()
    {
        KeepPending();
        if (GarageManager.Instance is { selectedCarWithProps: { } car } garage)
        {
            material = car.bodyMaterial;
            _vehicle = garage.selectedCarIndex;
            Color = VehicleColors.Of(Runtime.Prefs, _vehicle, car.defaultColor);
            if (material != null) material.Emission = Glow(Color);
        }
        if (picker == null) return;
        // One listener is enough: it paints whichever material is current, so the next and
        // previous buttons can call this for every vehicle without the repaints piling up.
        if (_listeningTo != picker)
        {
            _listeningTo?.OnValueChanged.RemoveListener(OnPickerChanged);
            picker.OnValueChanged.AddListener(OnPickerChanged);
            _listeningTo = picker;
        }
        if (material != null) material.Color = picker.CurrentColor;
        // Putting the picker on the vehicle's paint is not the player choosing a paint.
        _applying = true;
        try { picker.CurrentColor = Color; }
        finally { _applying = false; }
        if (material != null) material.Color = Color;
    }

    private void OnPickerChanged(Color c)
    {
        if (material != null)
        {
            material.Color = c;
            material.Emission = Glow(c);
        }
        Color = c;
        Runtime.Log.Info("in color picker");
        if (_applying || _vehicle < 0) return;
        _pendingVehicle = _vehicle;
        _pendingColor = c;
        _pendingSince = Runtime.Clock.RealTime;
    }

    private void KeepPending()
    {
        if (_pendingVehicle < 0) return;
        VehicleColors.Store(Runtime.Prefs, _pendingVehicle, _pendingColor);
        _pendingVehicle = -1;
    }

    private static Color Glow(Color c) => VehicleColors.Glow(c);
}
