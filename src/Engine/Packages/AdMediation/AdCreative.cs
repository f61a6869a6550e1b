using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>
/// One promotion the stand-in network serves: a wide picture for banners, a full-screen picture for
/// interstitials and rewarded videos, and the store page a click opens. The pictures ship with the
/// game, so nothing is downloaded.
/// </summary>
public sealed class AdCreative
{
    public string name = "";
    public string link = "";
    public Texture? banner;
    public Texture? picture;
}
