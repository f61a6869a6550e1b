namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// The banner sizes the network serves, in its density-independent points: the standard banner
/// (320x50), the large banner (320x100), the IAB medium rectangle (300x250), the smart banner (the
/// screen's width by 50) and the adaptive banner (the screen's width by a height that suits it).
/// </summary>
public enum BannerSize
{
    Banner,
    LargeBanner,
    MediumRectangle,
    SmartBanner,
    AdaptiveBanner,
}
