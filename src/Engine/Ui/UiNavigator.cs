using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Play without a mouse. The arrow keys and the d-pad (or a flick of the left stick) move the focus
/// to the nearest control in that direction among those a click could reach right now, so a panel
/// over a screen keeps the focus inside it. Enter or the gamepad's south button presses the
/// focused control; Escape or the east button presses the topmost reachable cancel button (a
/// panel's close). Tab and Shift+Tab step through every reachable control in reading order, so
/// each one can be reached whatever the layout. The focus is marked only while the keyboard or the
/// pad is in use: moving the mouse hides the mark. Left and right change a focused slider instead
/// of moving on.
/// </summary>
public sealed class UiNavigator
{
    /// <summary>A held direction repeats after this long, then every <see cref="RepeatInterval"/> seconds (real time).</summary>
    public const float RepeatDelay = 0.45f;
    public const float RepeatInterval = 0.14f;

    /// <summary>How far the left stick must lean to count as a direction.</summary>
    public const float StickThreshold = 0.55f;

    private readonly UiSystem _ui;
    private readonly List<Component> _candidates = new();
    private Vector2 _heldDirection;
    private float _heldFor;
    private float _nextRepeat;

    internal UiNavigator(UiSystem ui) => _ui = ui;

    /// <summary>
    /// Set by a screen whose left and right arrow keys do something of their own (the garage turns
    /// through its cars with them); while it answers true those two keys leave the focus alone.
    /// The d-pad and Tab still move it.
    /// </summary>
    public Func<bool>? HorizontalKeysTaken { get; set; }

    /// <summary>The control that Enter would press, or null.</summary>
    public Component? Focused { get; private set; }

    /// <summary>True while the focus is marked on screen (the keyboard or a pad was used last).</summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Puts the focus on a control (shown or not, as it stands).</summary>
    public void Focus(Component? target)
    {
        if (ReferenceEquals(Focused, target)) return;
        if (Focused is Selectable old) old.Focused = false;
        Focused = target;
        if (Focused is Selectable now) now.Focused = FocusVisible;
        if (target != null) ScrollIntoView(target);
    }

    /// <summary>Puts the focus on a control and marks it, as the keyboard would (tools, screenshots).</summary>
    public void Show(Component target)
    {
        Focus(target);
        SetVisible(true);
    }

    /// <summary>The controls the focus can move to right now, in reading order (for tests and tools).</summary>
    public IReadOnlyList<Component> Candidates
    {
        get
        {
            Collect();
            return _candidates;
        }
    }

    internal void Process(InputState input, float realDelta)
    {
        if (input.MouseDelta != Vector2.Zero || input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right))
            SetVisible(false);
        // A player on the mouse pays nothing for the keyboard's focus.
        if (!FocusVisible && !NavigationInput(input))
        {
            _heldDirection = Vector2.Zero;
            return;
        }

        Collect();
        if (Focused != null && !_candidates.Contains(Focused)) Focus(null);
        // A keyboard or pad player whose control went away (a panel closed, the screen changed)
        // is put straight on the new screen's first control.
        if (FocusVisible && Focused == null && _candidates.Count > 0) Focus(DefaultFocus());

        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GamepadButton.East))
        {
            if (TopmostCancel() is { } cancel)
            {
                input.ConsumeKeyDown(Key.Escape);
                input.ConsumePadButtonDown(GamepadButton.East);
                cancel.Click();
                return;
            }
        }

        if (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(GamepadButton.South))
        {
            if (_candidates.Count == 0) return;
            Focus(Focused ?? DefaultFocus());
            SetVisible(true);
            Submit(Focused!);
            return;
        }

        if (input.GetKeyDown(Key.Tab) && _candidates.Count > 0)
        {
            bool back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            if (Focused == null || !FocusVisible) Focus(Focused ?? DefaultFocus());
            else
            {
                int at = _candidates.IndexOf(Focused);
                int n = _candidates.Count;
                Focus(_candidates[((at + (back ? -1 : 1)) % n + n) % n]);
            }
            SetVisible(true);
            return;
        }

        var direction = Direction(input, realDelta);
        if (direction == Vector2.Zero || _candidates.Count == 0) return;
        // The press did its work here: whoever reads it later in the frame sees no press.
        ConsumeDirections(input);
        if (Focused == null || !FocusVisible)
        {
            Focus(Focused ?? DefaultFocus());
            SetVisible(true);
            return;
        }
        if (Focused is Slider slider && direction.Y == 0 && slider.IsInteractable())
        {
            float step = slider.WholeNumbers ? 1f : (slider.MaxValue - slider.MinValue) / 20f;
            slider.Value += step * direction.X;
            return;
        }
        if (Focused is IAdjustable adjustable && adjustable.Adjust(direction)) return;
        if (Nearest(Focused, direction) is { } next) Focus(next);
    }

    private void ConsumeDirections(InputState input)
    {
        bool sideKeys = !KeysTaken();
        input.ConsumeKeyDown(Key.Up);
        input.ConsumeKeyDown(Key.Down);
        if (sideKeys)
        {
            input.ConsumeKeyDown(Key.Left);
            input.ConsumeKeyDown(Key.Right);
        }
        input.ConsumePadButtonDown(GamepadButton.DPadUp);
        input.ConsumePadButtonDown(GamepadButton.DPadDown);
        input.ConsumePadButtonDown(GamepadButton.DPadLeft);
        input.ConsumePadButtonDown(GamepadButton.DPadRight);
    }

    private bool KeysTaken()
    {
        try { return HorizontalKeysTaken?.Invoke() ?? false; }
        catch (InvalidOperationException) { return false; }
    }

    private void SetVisible(bool visible)
    {
        FocusVisible = visible;
        if (Focused is Selectable s) s.Focused = visible;
    }

    private static void Submit(Component target)
    {
        switch (target)
        {
            case ISubmitHandler handler: handler.OnSubmit(); break;
            case Button button: button.Click(); break;
            case Toggle toggle: toggle.Flip(); break;
        }
    }

    /// <summary>A new press of a direction, or a held one repeating: (±1, 0) or (0, ±1), y down the screen.</summary>
    private Vector2 Direction(InputState input, float realDelta)
    {
        var pressed = Vector2.Zero;
        bool sideKeys = !KeysTaken();
        if (input.GetKeyDown(Key.Up) || input.GetPadButtonDown(GamepadButton.DPadUp)) pressed = new Vector2(0, -1);
        else if (input.GetKeyDown(Key.Down) || input.GetPadButtonDown(GamepadButton.DPadDown)) pressed = new Vector2(0, 1);
        else if ((sideKeys && input.GetKeyDown(Key.Left)) || input.GetPadButtonDown(GamepadButton.DPadLeft)) pressed = new Vector2(-1, 0);
        else if ((sideKeys && input.GetKeyDown(Key.Right)) || input.GetPadButtonDown(GamepadButton.DPadRight)) pressed = new Vector2(1, 0);

        var held = HeldDirection(input);
        if (pressed != Vector2.Zero)
        {
            _heldDirection = pressed;
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            return pressed;
        }
        if (held == Vector2.Zero)
        {
            _heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (held != _heldDirection)
        {
            // A stick leaning into a new direction counts as a press of it.
            _heldDirection = held;
            _heldFor = 0;
            _nextRepeat = RepeatDelay;
            return held;
        }
        _heldFor += realDelta;
        if (_heldFor < _nextRepeat) return Vector2.Zero;
        _nextRepeat += RepeatInterval;
        return held;
    }

    private Vector2 HeldDirection(InputState input)
    {
        bool sideKeys = !KeysTaken();
        if (input.GetKey(Key.Up) || input.GetPadButton(GamepadButton.DPadUp)) return new Vector2(0, -1);
        if (input.GetKey(Key.Down) || input.GetPadButton(GamepadButton.DPadDown)) return new Vector2(0, 1);
        if ((sideKeys && input.GetKey(Key.Left)) || input.GetPadButton(GamepadButton.DPadLeft)) return new Vector2(-1, 0);
        if ((sideKeys && input.GetKey(Key.Right)) || input.GetPadButton(GamepadButton.DPadRight)) return new Vector2(1, 0);
        var stick = new Vector2(input.GetPadAxis(GamepadAxis.LeftX), input.GetPadAxis(GamepadAxis.LeftY));
        if (stick.Length() < StickThreshold) return Vector2.Zero;
        // The stick's up is the screen's up, which is -y in interface space.
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, -MathF.Sign(stick.Y));
    }

    // ----- candidates -----

    private void Collect()
    {
        _candidates.Clear();
        var items = _ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var go = items[i].Graphic.GameObject;
            foreach (var c in go.ComponentList)
                if (IsCandidate(c) && !_candidates.Contains(c))
                    _candidates.Add(c);
            // A control drawn only by its parts (a colour picker) is found above them.
            for (var up = go.Parent; up != null; up = up.Parent)
            {
                if (up.GetComponent<ISubmitHandler>() is not Component handler) continue;
                if (IsCandidate(handler) && !_candidates.Contains(handler)) _candidates.Add(handler);
                break;
            }
        }
        _candidates.Sort(ByReadingOrder);
    }

    private bool IsCandidate(Component c) => c switch
    {
        Selectable s => s.Navigable && s.IsInteractable() && _ui.IsReachable(s),
        ISubmitHandler => c.IsActiveAndEnabled && _ui.IsReachable(c),
        _ => false,
    };

    private static readonly Comparison<Component> ByReadingOrder = ReadingOrder;

    private static bool NavigationInput(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Tab) ||
        input.GetKey(Key.Up) || input.GetKey(Key.Down) || input.GetKey(Key.Left) || input.GetKey(Key.Right) ||
        input.GetPadButton(GamepadButton.DPadUp) || input.GetPadButton(GamepadButton.DPadDown) ||
        input.GetPadButton(GamepadButton.DPadLeft) || input.GetPadButton(GamepadButton.DPadRight) ||
        input.GetPadButtonDown(GamepadButton.South) || input.GetPadButtonDown(GamepadButton.East) ||
        new Vector2(input.GetPadAxis(GamepadAxis.LeftX), input.GetPadAxis(GamepadAxis.LeftY)).Length() >= StickThreshold;

    private static int ReadingOrder(Component a, Component b)
    {
        var ra = RectOf(a);
        var rb = RectOf(b);
        // Controls whose middles are less than half a control apart stand in one row.
        float rowTolerance = MathF.Min(ra.Height, rb.Height) * 0.5f;
        if (MathF.Abs(ra.Center.Y - rb.Center.Y) > rowTolerance) return ra.Center.Y.CompareTo(rb.Center.Y);
        return ra.Center.X.CompareTo(rb.Center.X);
    }

    private Component? DefaultFocus()
    {
        Component? best = null;
        int bestPriority = int.MinValue;
        foreach (var c in _candidates)
        {
            int priority = (c as Selectable)?.FocusPriority ?? 0;
            if (priority > bestPriority)
            {
                best = c;
                bestPriority = priority;
            }
        }
        return best;
    }

    /// <summary>The candidate that lies most nearly in the direction: distance along it, plus twice the distance across.</summary>
    private Component? Nearest(Component from, Vector2 direction)
    {
        var origin = RectOf(from);
        Component? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (ReferenceEquals(c, from)) continue;
            var rect = RectOf(c);
            var gap = Gap(origin, rect);
            float along = Vector2.Dot(rect.Center - origin.Center, direction);
            if (along <= 0.5f) continue;
            float across = MathF.Abs(direction.X != 0 ? gap.Y : gap.X);
            float ahead = direction.X != 0 ? gap.X : gap.Y;
            // Ties (two controls level with this one) go to the one whose middle is more in line.
            var offset = rect.Center - origin.Center;
            float inLine = MathF.Abs(direction.X != 0 ? offset.Y : offset.X);
            float score = ahead + 2f * across + 0.1f * inLine + along * 0.01f;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    /// <summary>The empty space between two rectangles on each axis (0 where they overlap on it).</summary>
    private static Vector2 Gap(Rect a, Rect b) => new(
        MathF.Max(0, MathF.Max(a.X - b.XMax, b.X - a.XMax)),
        MathF.Max(0, MathF.Max(a.Y - b.YMax, b.Y - a.YMax)));

    private Button? TopmostCancel()
    {
        var items = _ui.DrawList;
        for (int i = items.Count - 1; i >= 0; i--)
            foreach (var c in items[i].Graphic.GameObject.ComponentList)
                if (c is Button { IsCancel: true } b && b.IsInteractable() && _ui.IsReachable(b))
                    return b;
        return null;
    }

    internal static Rect RectOf(Component c) => c.GameObject.GetComponent<RectTransform>()?.ScreenRect ?? default;

    /// <summary>The ring round the focused control, while it is shown.</summary>
    internal FocusRing? Ring()
    {
        if (!FocusVisible || Focused is not { IsActiveAndEnabled: true } focused) return null;
        var rt = focused.GameObject.GetComponent<RectTransform>();
        if (rt == null) return null;
        var graphic = (focused as Selectable)?.TargetGraphic ?? focused.GameObject.GetComponent<Graphic>();
        float radius = graphic is Image image ? image.CornerRadius * rt.PixelsPerUnit : 0f;
        float period = MathF.Max(0.1f, _ui.FocusStyle.Period);
        float phase = (float)(_ui.RealTime % period / period);
        float swell = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
        return new FocusRing(rt.ScreenRect, radius, rt.PixelsPerUnit, swell);
    }

    private void ScrollIntoView(Component target)
    {
        for (var o = target.GameObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view)
            {
                view.ScrollIntoView(RectOf(target));
                return;
            }
    }
}
