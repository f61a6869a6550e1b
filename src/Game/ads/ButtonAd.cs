using SunnysideDays.Engine.Rendering;

namespace SunnysideDays.Game.Ads;

/// <summary>One of the studio's games to promote: the designer's note, its store page and its picture.</summary>
public sealed class ButtonAd
{
    public string description = "";
    public string googlePlayLink = "";
    public Texture? adSprite;
}
