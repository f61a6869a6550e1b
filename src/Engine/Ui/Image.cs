using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Ui;

/// <summary>A coloured rectangle or a picture, optionally filled only in part.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Texture? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    /// <summary>Share of the image drawn when <see cref="Type"/> is filled, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounded corners, in canvas units (0: square).</summary>
    public float CornerRadius { get; set; }

    /// <summary>An outline drawn inside the edge, in canvas units (0: none).</summary>
    public float BorderWidth { get; set; }

    public Mathematics.Color BorderColor { get; set; } = Mathematics.Color.Black;
}
