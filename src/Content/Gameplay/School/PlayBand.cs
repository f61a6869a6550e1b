namespace SunnysideDays.Content.Gameplay.School;

/// <summary>
/// Where the school's prompts stand on the screen: low and centred, but above the skip button
/// (from y 696) and the speech boxes under it, so a prompt can be up while someone is talking.
/// </summary>
internal static class PlayBand
{
    /// <summary>The lowest edge a prompt may reach: 6 units above the skip button.</summary>
    public const float Bottom = 690;

    /// <summary>An anchor and offset that put an element's bottom edge on <see cref="Bottom"/>, centred.</summary>
    public static readonly Vector2 Anchor = UiKit.BottomCenter;
    public static readonly Vector2 Offset = new(0, Bottom - 1080);
}
