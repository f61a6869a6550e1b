using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>Puts a scroll view's content back to the top each time it is shown; the sideways scroll stays.</summary>
public sealed class AdjustScrollView : Component
{
    public RectTransform? rectTransform;

    /// <summary>Fires each time the content is shown.</summary>
    protected override void OnEnable()
    {
        rectTransform = GetComponent<RectTransform>();
        if (rectTransform != null) rectTransform.AnchoredPosition = new Vector2(rectTransform.AnchoredPosition.X, 0f);
        Runtime.Log.Info("Adjusting scroll view");
    }
}
