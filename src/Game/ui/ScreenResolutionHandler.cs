using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// Fits every interface canvas to wide screens: above an aspect of 1.7 the canvases follow the
/// screen's height more (0.8), above 2 entirely (1), so nothing is cut off at the top and bottom.
/// The scene's first frame does it; on the desktop the window can change shape later, so a new
/// shape does it again from the canvases' authored values.
/// </summary>
public sealed class ScreenResolutionHandler : Component
{
    private readonly Dictionary<CanvasScaler, float> _authored = new(ReferenceEqualityComparer.Instance);
    private float _width, _height;

    /// <summary>Fires on the scene's first frame: the canvases are fitted to the screen.</summary>
    protected override void Start() => setMultiResolutionScreens();

    /// <summary>Fires every frame: a window that changed shape has its canvases fitted again.</summary>
    protected override void Update()
    {
        var ui = Runtime.Ui;
        if (ui.ScreenWidth != _width || ui.ScreenHeight != _height) setMultiResolutionScreens();
    }

    public void setMultiResolutionScreens()
    {
        var ui = Runtime.Ui;
        _width = ui.ScreenWidth;
        _height = ui.ScreenHeight;
        float aspect = _width / _height;
        foreach (var scaler in Runtime.FindObjectsOfType<CanvasScaler>(includeInactive: true))
        {
            if (!_authored.TryGetValue(scaler, out float authored)) _authored[scaler] = authored = scaler.MatchWidthOrHeight;
            scaler.MatchWidthOrHeight = MatchFor(aspect, authored);
        }
    }

    /// <summary>The width-or-height match for a screen of this aspect: 1 above 2, 0.8 above 1.7, else as authored.</summary>
    public static float MatchFor(float aspect, float authored) => aspect > 2f ? 1f : aspect > 1.7f ? 0.8f : authored;
}
