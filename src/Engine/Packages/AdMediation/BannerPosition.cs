namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// Where a banner sits: one horizontal and one vertical placement combined, as in
/// <c>BannerPosition.Top | BannerPosition.Right</c>. A missing half counts as the centre.
/// </summary>
[Flags]
public enum BannerPosition
{
    CenterHorizontal = 1,
    Left = 2,
    Right = 4,
    Top = 8,
    Bottom = 16,
    CenterVertical = 32,
}
