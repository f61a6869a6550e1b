namespace SunnysideDays.Content.Characters;

/// <summary>How one character looks: size and build, skin, hair, and clothes.</summary>
public sealed record CharacterLook
{
    /// <summary>Overall size: 1 for an adult of about 1.68 m, about 0.7 for a school child.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Shoulder and hip width against an average build.</summary>
    public float Build { get; init; } = 1f;

    public Color Skin { get; init; } = Color.Hex("#f1c7a5");
    public Color Hair { get; init; } = Color.Hex("#5a3a22");
    public HairStyle HairStyle { get; init; } = HairStyle.Short;
    public Color Top { get; init; } = Color.Hex("#4f8fd6");
    public Color Bottom { get; init; } = Color.Hex("#3b4a6b");
    public Color Shoes { get; init; } = Color.Hex("#3a2d26");

    /// <summary>A dress or skirt over the hips instead of trousers to the ankle.</summary>
    public bool Skirt { get; init; }

    /// <summary>Sleeves to the wrist (a doctor's coat, a suit) instead of short ones.</summary>
    public bool LongSleeves { get; init; }

    public bool Glasses { get; init; }

    /// <summary>A long coat over the top (the doctor's white coat).</summary>
    public Color? Coat { get; init; }
}
