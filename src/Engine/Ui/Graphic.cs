using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Something drawn in an interface rectangle. A disabled graphic is neither drawn nor touched;
/// <see cref="RaycastTarget"/> decides whether an enabled one catches the pointer.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint applied on top of <see cref="Color"/> by a button's state.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public RectTransform RectTransform => _rect ??= GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has a graphic but no RectTransform.");

    /// <summary>Opacity on top of the colour's own, moved by <see cref="CrossFadeAlpha"/>.</summary>
    public float FadeAlpha { get; private set; } = 1f;

    private float _fadeFrom, _fadeTo, _fadeDuration, _fadeElapsed;
    private bool _fadeRealTime, _fading;

    /// <summary>The colour drawn: colour times tint times the fade and the opacity of enclosing groups.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * FadeAlpha * groupAlpha };
    }

    /// <summary>
    /// Fades the graphic's opacity to <paramref name="alpha"/> over <paramref name="duration"/> seconds
    /// of scaled game time (or real time), whether or not the graphic is drawn meanwhile.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _fadeFrom = FadeAlpha;
        _fadeTo = Math.Clamp(alpha, 0f, 1f);
        _fadeDuration = Math.Max(0f, duration);
        _fadeElapsed = 0;
        _fadeRealTime = ignoreTimeScale;
        _fading = true;
        if (_fadeDuration == 0) { FadeAlpha = _fadeTo; _fading = false; return; }
        Runtime.Ui.AddFade(this);
    }

    /// <summary>Advances a running fade; false once it has reached its target.</summary>
    internal bool AdvanceFade(float scaledDelta, float realDelta)
    {
        if (!_fading) return false;
        _fadeElapsed += _fadeRealTime ? realDelta : scaledDelta;
        float t = Math.Min(1f, _fadeElapsed / _fadeDuration);
        FadeAlpha = _fadeFrom + (_fadeTo - _fadeFrom) * t;
        if (t >= 1f) _fading = false;
        return _fading;
    }
}
