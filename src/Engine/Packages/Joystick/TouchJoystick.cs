using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Packages.Joystick;

/// <summary>
/// An on-screen stick. It sits on the touch area (a rectangle with the ring image); a press inside
/// pulls the <see cref="Knob"/> toward the pointer, at most <see cref="Radius"/> canvas units from
/// the centre, and <see cref="Move"/> reads the pull: x to the right, y up the screen, length up to 1.
/// While the game hides the stick by disabling its images it takes no touches and reads zero.
/// </summary>
public sealed class TouchJoystick : Component, IPointerHandler, IMoveInput
{
    private Graphic? _area;
    private RectTransform? _rect;
    private Image? _knob;
    private Vector2 _knobRest;
    private bool _knobRestKnown;
    private Vector2 _move;

    /// <summary>The knob image, a child of the touch area, moved with the pointer.</summary>
    public Image? Knob
    {
        get => _knob;
        set { _knob = value; _knobRestKnown = false; }
    }

    /// <summary>How far the knob travels from the centre, in canvas units; 0 or less: half the area's smaller side.</summary>
    public float Radius { get; set; }

    /// <summary>Pulls shorter than this share of the radius read as zero, so a resting thumb does not walk.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>True while a press that began on the stick is held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The pull of the stick: x right, y up, length at most 1; zero while released or hidden.</summary>
    public Vector2 Move => IsShown ? _move : Vector2.Zero;

    /// <summary>True while the stick's images are enabled, so it is drawn and takes touches.</summary>
    public bool IsShown
    {
        get
        {
            _area ??= GetComponent<Graphic>();
            return (_area == null || _area.Enabled) && (_knob == null || _knob.Enabled);
        }
    }

    /// <summary>Fires each time the stick stops running: a held press is dropped with it.</summary>
    protected internal override void OnDisable() => Release();

    /// <summary>Fires once per frame: a stick hidden under a held thumb lets go, so it is centred when shown again.</summary>
    protected internal override void Update()
    {
        if (IsHeld && !IsShown) Release();
    }

    /// <summary>Fires when a press lands on the ring or the knob: the knob jumps toward the thumb.</summary>
    void IPointerHandler.OnPointerDown(Vector2 screenPosition)
    {
        if (!IsShown) return;
        IsHeld = true;
        PullTo(screenPosition);
    }

    /// <summary>Fires each frame the held pointer moves after a press on the stick, even off the ring.</summary>
    void IPointerHandler.OnDrag(Vector2 screenPosition, Vector2 delta)
    {
        if (!IsHeld) return;
        if (!IsShown) { Release(); return; }
        PullTo(screenPosition);
    }

    /// <summary>Fires when that press is released, wherever the pointer is: the stick springs back.</summary>
    void IPointerHandler.OnPointerUp(Vector2 screenPosition) => Release();

    private void PullTo(Vector2 screenPosition)
    {
        var rect = _rect ??= GetComponent<RectTransform>();
        if (rect == null || rect.PixelsPerUnit <= 0f) return;
        float radius = Radius > 0f ? Radius : MathF.Min(rect.RectSize.X, rect.RectSize.Y) * 0.5f;
        if (radius <= 0f) return;

        // Screen pixels to canvas units, and screen y (down) to stick y (up).
        var offset = (screenPosition - rect.ScreenRect.Center) / rect.PixelsPerUnit;
        var pull = new Vector2(offset.X, -offset.Y) / radius;
        float length = pull.Length();
        if (length > 1f) pull /= length;

        _move = length < DeadZone ? Vector2.Zero : pull;
        PlaceKnob(pull * radius);
    }

    private void Release()
    {
        IsHeld = false;
        _move = Vector2.Zero;
        PlaceKnob(Vector2.Zero);
    }

    private void PlaceKnob(Vector2 stickOffset)
    {
        if (_knob == null) return;
        RememberKnobRest();
        _knob.RectTransform.AnchoredPosition = _knobRest + new Vector2(stickOffset.X, -stickOffset.Y);
    }

    private void RememberKnobRest()
    {
        // Taken at the first pull rather than at creation, so the scene builder may place the knob afterwards.
        if (_knobRestKnown || _knob == null) return;
        _knobRest = _knob.RectTransform.AnchoredPosition;
        _knobRestKnown = true;
    }
}
