using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// Makes a widget pulse: its scale grows by a fixed step each frame up to a limit, then shrinks
/// back to 1, and again, until told to stop. The steps are per frame, not per second, and go on
/// while the game is paused.
/// </summary>
public sealed class UIPopUpAnimationHandler : Component
{
    public float limitOfScale = 1.5f;
    public float speedOfScalling = 0.05f;
    public bool isStartMoving = true;
    public bool limitReached;
    public RectTransform? originalSize;

    /// <summary>Fires before the first frame: the widget's rectangle is found.</summary>
    protected override void Start() => originalSize = GetComponent<RectTransform>();

    /// <summary>Fires every frame: one pulse step while the pulse runs.</summary>
    protected override void Update()
    {
        if (isStartMoving) PulseStep();
    }

    public void startMoving() => isStartMoving = true;

    public void stopMoving()
    {
        isStartMoving = false;
        originalSize ??= GetComponent<RectTransform>();
        if (originalSize != null) originalSize.Transform.LocalScale = Vector3.One;
    }

    // Steps of 0.05 added in single precision land a hair short of 1.5 (1.4999999); the limits are
    // met within this much, so the pulse turns after ten steps as it is meant to.
    private const float Tolerance = 1e-4f;

    private void PulseStep()
    {
        if (originalSize == null) return;
        var t = originalSize.Transform;
        if (!limitReached)
        {
            t.LocalScale += new Vector3(speedOfScalling);
            if (t.LocalScale.X >= limitOfScale - Tolerance) limitReached = true;
        }
        if (limitReached)
        {
            t.LocalScale -= new Vector3(speedOfScalling);
            if (t.LocalScale.X <= 1f + Tolerance) limitReached = false;
        }
    }
}
