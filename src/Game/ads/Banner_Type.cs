namespace SunnysideDays.Game.Ads;

/// <summary>The banner sizes a scene can ask for, one for each size the network serves.</summary>
public enum Banner_Type
{
    Banner,
    LargeBanner,
    IABMediumRectangle,
    SmartBanner,
    AdaptiveBanner,
}
