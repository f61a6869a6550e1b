using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.ColorPicker;
using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Economy;

/// <summary>
/// Paints the shown vehicle's body with the colour picker's colour. <see cref="changeValue"/> puts
/// the picker on the shown vehicle with its default colour; from then on every change of the
/// picker repaints the body.
/// </summary>
public sealed class ColorPickerTester : Component
{
    public static ColorPickerTester? Instance { get; private set; }

    /// <summary>The lighting adds this share of the paint colour as a glow, so the body stays lively under the showroom lights.</summary>
    public const float EmissionShare = 0.08f;

    public Material? material;
    public ColorPickerWidget? picker;
    public Color Color = Color.White;

    private ColorPickerWidget? _listeningTo;

    /// <summary>Fires when the garage scene is created: this becomes the single painter.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the painter is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the painter's first frame: the picker is put on the first vehicle a moment later, once the garage has shown it.</summary>
    protected override void Start() => Invoke(nameof(changeValue), 0.01f);

    public void changeValue()
    {
        if (GarageManager.Instance?.selectedCarWithProps is { } car)
        {
            material = car.bodyMaterial;
            Color = car.defaultColor;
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
        picker.CurrentColor = Color;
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
    }

    private static Color Glow(Color c) => new(c.R * EmissionShare, c.G * EmissionShare, c.B * EmissionShare);
}
