namespace SunnysideDays.Engine.Ui;

/// <summary>How a canvas scaler fits the reference resolution to a screen of another shape.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between following the width and following the height (the match value).</summary>
    MatchWidthOrHeight = 0,

    /// <summary>
    /// Scale so the whole reference area fits: the canvas is never narrower or shorter than the
    /// reference, and a narrower or wider screen only adds room round it.
    /// </summary>
    Expand = 1,
}
