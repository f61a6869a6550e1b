using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.AdMediation;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Ads;

/// <summary>
/// A scene's ads: on the scene's first frame it asks the manager for the scene's interstitial and
/// banner; the pause button asks it for an interstitial too. It can pass over the very first
/// interstitial ever asked for in its scene, for good (remembered in the preference store).
/// </summary>
public sealed class VelmoraAdsHandler : Component
{
    public static VelmoraAdsHandler? Instance { get; private set; }

    public bool showInterstitial;
    public bool blockFirstTime;
    public bool showBanner = true;
    public Banner_Type bannerStyle = Banner_Type.Banner;
    public Vertical_Alignment verticalAlignment = Vertical_Alignment.Vertical_Top;
    public Horizontal_Alignment horizontalAlignment = Horizontal_Alignment.Horizontal_Center;

    /// <summary>The network's placements, indexed by <see cref="Vertical_Alignment"/>.</summary>
    public BannerPosition[] vertical = [BannerPosition.Top, BannerPosition.Bottom, BannerPosition.CenterVertical];

    /// <summary>The network's placements, indexed by <see cref="Horizontal_Alignment"/>.</summary>
    public BannerPosition[] horizontal = [BannerPosition.CenterHorizontal, BannerPosition.Left, BannerPosition.Right];

    public string FIRST_TIME_USE = PrefsConstants.FIRST_TIME_USE;

    /// <summary>Fires when the scene's handler is created: it becomes the single instance.</summary>
    protected override void Awake() => Instance = this;

    /// <summary>Fires when the handler is destroyed with its scene.</summary>
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Fires on the scene's first frame: the scene's ads are asked for.</summary>
    protected override void Start() => CallAds();

    public void CallAds()
    {
        if (AdMediationSdk.Find(Runtime) is not { IsInitialized: true }) return;
        if (showInterstitial) CallVelmoraInterstitialAd();
        if (showBanner) CallBanner();
    }

    public void CallVelmoraInterstitialAd()
    {
        string key = FIRST_TIME_USE + Runtime.Scenes.ActiveSceneName;
        if (blockFirstTime && !Runtime.Prefs.HasKey(key))
        {
            Runtime.Prefs.SetInt(key, 1);
            Runtime.Log.Info("Called For First Time");
            return;
        }
        VelmoraAdsManager.Instance?.ShowInterstitial();
    }

    public void CallBanner() => CallBanner(bannerStyle, verticalAlignment, horizontalAlignment);

    public void CallBanner(Banner_Type bannerStyle, Vertical_Alignment verticalPos, Horizontal_Alignment horizontalPos) =>
        VelmoraAdsManager.Instance?.InitializeBannerAds(false, bannerStyle, vertical[(int)verticalPos], horizontal[(int)horizontalPos]);
}
