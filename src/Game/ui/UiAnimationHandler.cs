using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using Trevolk;

namespace Trevolk.Utilities;

/// <summary>
/// Slides a widget into its place each time it is shown, from a fixed distance off to one side (or
/// a corner), when the player has the interface animations on. The distance and duration are the
/// game's settings; the side is the widget's own, or a random one each time.
/// </summary>
public sealed class UiAnimationHandler : Component
{
    public AnimationStyle animationStyle = AnimationStyle.Random;
    public float animationDuration = 0.2f;
    public int animationDistance;
    public RectTransform? rectTransform;
    public Vector3 requiredPosition;

    /// <summary>Draws the side for <see cref="AnimationStyle.Random"/>; tests seed it.</summary>
    internal Random? Picker { get; set; }

    /// <summary>Fires when the widget is created: its place and the game's slide values are noted.</summary>
    protected override void Awake()
    {
        rectTransform = GetComponent<RectTransform>();
        if (rectTransform != null) requiredPosition = new Vector3(rectTransform.AnchoredPosition, 0f);
        animationDuration = GameSettings.getUIAnimationDuration();
        animationDistance = GameSettings.getUiAnimationDistance();
    }

    /// <summary>Fires each time the widget is shown: with the animations on it jumps off to its side and glides back.</summary>
    protected override void OnEnable()
    {
        if (!GameSettings.getIsShowUiAnimation() || rectTransform == null) return;
        setStartPosition();
        StartSequence(EffectControl.MoveAnchor(rectTransform, requiredPosition, animationDuration));
    }

    public void setStartPosition()
    {
        if (rectTransform == null) return;
        var style = animationStyle;
        if (style == AnimationStyle.Random) style = (AnimationStyle)(Picker ?? Runtime.Random).Next(1, Enum.GetValues<AnimationStyle>().Length);
        rectTransform.AnchoredPosition += Offset(style, animationDistance);
    }

    /// <summary>
    /// Where a style starts, from the widget's place. The interface's y grows downwards, so "from
    /// the top" starts at a smaller y.
    /// </summary>
    public static Vector2 Offset(AnimationStyle style, float d) => style switch
    {
        AnimationStyle.FromLeft => new Vector2(-d, 0),
        AnimationStyle.FromRight => new Vector2(d, 0),
        AnimationStyle.FromTop => new Vector2(0, -d),
        AnimationStyle.FromBottom => new Vector2(0, d),
        AnimationStyle.FromTopLeft => new Vector2(-d, -d),
        AnimationStyle.FromTopRight => new Vector2(d, -d),
        AnimationStyle.FromBottomLeft => new Vector2(-d, d),
        AnimationStyle.FromBottomRight => new Vector2(d, d),
        _ => Vector2.Zero,
    };
}
