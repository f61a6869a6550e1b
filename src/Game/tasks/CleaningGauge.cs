using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Game.Tasks;

/// <summary>
/// The cleaning gauge: shows the share of the dirt the tool has painted away, where 0.392 of the
/// picture counts as all of it, and reports the value to the cleaning handler every frame.
/// </summary>
public sealed class CleaningGauge : Component
{
    /// <summary>The painted share that counts as all of the dirt.</summary>
    public const float FullGaugeShare = 0.392f;

    public PaintChannel channel = PaintChannel.InverseAlpha;
    public Image? gaugeImage;

    /// <summary>Called each time the gauge starts running: it finds its image.</summary>
    protected override void OnEnable() => gaugeImage = GetComponent<Image>();

    /// <summary>Called once per frame: reads the counters and reports the value.</summary>
    protected override void Update()
    {
        Span<float> ratios = stackalloc float[4];
        ChannelCounter.CombinedRatios(Runtime, ratios);
        float picked = channel switch
        {
            PaintChannel.Red => ratios[0],
            PaintChannel.Green => ratios[1],
            PaintChannel.Blue => ratios[2],
            PaintChannel.Alpha => ratios[3],
            PaintChannel.InverseAlpha => FullGaugeShare - ratios[3],
            _ => 0f,
        };
        float value = picked / FullGaugeShare;
        if (gaugeImage != null) gaugeImage.FillAmount = Math.Clamp(value, 0f, 1f);
        VacuumCleanerHandler.Instance?.setVacuumRatio(value);
    }
}
