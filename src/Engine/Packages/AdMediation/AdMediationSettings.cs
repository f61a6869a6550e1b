namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// The network's own configuration, a data asset of the game ("Ad Mediation"): the app key the
/// network knows the game by, how long starting up takes, whether an interstitial and a rewarded
/// video are kept ready, and the promotions served. The app key is a secret of the publisher: the
/// network checks it and never writes it anywhere.
/// </summary>
public sealed class AdMediationSettings
{
    public const string AssetName = "Ad Mediation";

    public string appKey = "";

    /// <summary>Seconds of real time from the start of initialisation to its notification.</summary>
    public float initialisationSeconds = 0.4f;

    public bool interstitialCached = true;
    public bool rewardedVideoCached = true;

    /// <summary>Seconds of real time until the next ad of a kind is ready after one was shown.</summary>
    public float reloadSeconds = 1f;

    /// <summary>Length of a rewarded video; the reward comes when it has played to its end.</summary>
    public float rewardedVideoSeconds = 5f;

    /// <summary>A banner shows the next promotion after this many seconds of real time.</summary>
    public float bannerRefreshSeconds = 30f;

    public List<AdCreative> creatives = new();
}
