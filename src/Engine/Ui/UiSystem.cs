using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// Lays out every live canvas for the current screen size, builds the draw list (canvases by sort
/// order, elements in hierarchy order) and routes the pointer to the topmost graphic's handler.
/// </summary>
public sealed class UiSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<UiDrawItem> _drawList = new();
    private readonly List<Canvas> _canvases = new();
    private IPointerHandler? _pressed;
    private IPointerHandler? _hovered;
    private Vector2 _lastPointer;

    internal UiSystem(GameRuntime runtime)
    {
        _runtime = runtime;
        Gui = new ImmediateGui(this);
        Navigator = new UiNavigator(this);
    }

    /// <summary>The focus that the keyboard and a gamepad move between the controls.</summary>
    public UiNavigator Navigator { get; }

    /// <summary>The look of the focus mark; the game sets its own.</summary>
    public FocusRingStyle FocusStyle { get; set; } = new();

    internal double RealTime => _runtime.Clock.RealTime;

    /// <summary>The focus mark to draw this frame, or null while the mouse is in use.</summary>
    public FocusRing? FocusRing => Navigator.Ring();

    public float ScreenWidth { get; private set; } = 1920;
    public float ScreenHeight { get; private set; } = 1080;

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Everything to draw this frame, back to front.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => _drawList;

    public ImmediateGui Gui { get; }

    public void SetScreenSize(float width, float height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>Lays out all canvases and rebuilds the draw list.</summary>
    public void Layout()
    {
        _drawList.Clear();
        SortCanvases();
        var screen = new Rect(0, 0, ScreenWidth, ScreenHeight);
        foreach (var canvas in _canvases)
        {
            if (IsNested(canvas)) continue; // a canvas inside another draws with its parent
            var scaler = canvas.GetComponent<CanvasScaler>();
            canvas.ScaleFactor = scaler?.ScaleFor(ScreenWidth, ScreenHeight) ?? 1f;
            LayoutObject(canvas.GameObject, screen, canvas.ScaleFactor, screen, 1f, isCanvasRoot: true);
        }
    }

    // Insertion sort in place: the list is almost always sorted already and this allocates nothing.
    private void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.Order < b.Order;

    private readonly List<Graphic> _fades = new();

    /// <summary>Canvases drawn and graphics fading (the runtime's census).</summary>
    internal int CanvasCount => _canvases.Count;

    internal int FadeCount => _fades.Count;

    internal void AddFade(Graphic graphic)
    {
        if (!_fades.Contains(graphic)) _fades.Add(graphic);
    }

    /// <summary>Moves every running opacity fade on by this frame's time.</summary>
    internal void AdvanceFades(float scaledDelta, float realDelta)
    {
        for (int i = _fades.Count - 1; i >= 0; i--)
            if (_fades[i].IsDestroyed || !_fades[i].AdvanceFade(scaledDelta, realDelta))
                _fades.RemoveAt(i);
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    private static bool IsNested(Canvas canvas)
    {
        for (var o = canvas.GameObject.Parent; o != null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private void LayoutObject(GameObject go, Rect parent, float unit, Rect clip, float alpha, bool isCanvasRoot = false)
    {
        if (!go.ActiveInHierarchy) return;
        var rt = go.GetComponent<RectTransform>();
        Rect rect = parent;
        if (isCanvasRoot)
        {
            if (rt != null) { rt.ScreenRect = parent; rt.PixelsPerUnit = unit; }
        }
        else if (rt != null)
        {
            unit = rt.Layout(parent, unit);
            rect = rt.ScreenRect;
        }
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            alpha *= group.Alpha;
        if (go.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic && alpha > 0)
            _drawList.Add(new UiDrawItem(graphic, rect, clip, alpha));
        if (go.GetComponent<ScrollView>() is { IsActiveAndEnabled: true })
            clip = clip.Intersect(rect);
        foreach (var child in go.ChildList)
            LayoutObject(child, rect, unit, clip, alpha);
    }

    /// <summary>The topmost touchable graphic at a screen point, or null.</summary>
    public Graphic? RaycastGraphic(Vector2 point)
    {
        for (int i = _drawList.Count - 1; i >= 0; i--)
        {
            var item = _drawList[i];
            if (!item.Graphic.RaycastTarget || !item.Rect.Contains(point) || !item.Clip.Contains(point)) continue;
            if (!BlocksRaycasts(item.Graphic.GameObject)) continue;
            return item.Graphic;
        }
        return null;
    }

    private static bool BlocksRaycasts(GameObject go)
    {
        for (var o = go; o != null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false }) return false;
        return true;
    }

    /// <summary>The pointer handler that a press at this point would reach, or null.</summary>
    public IPointerHandler? HandlerAt(Vector2 point)
    {
        var graphic = RaycastGraphic(point);
        for (var o = graphic?.GameObject; o != null; o = o.Parent)
            foreach (var c in o.ComponentList)
                if (c is IPointerHandler h && c.IsActiveAndEnabled) return h;
        return null;
    }

    /// <summary>
    /// True when a click in the middle of the control would reach it, as laid out now: nothing
    /// covers it. A control scrolled out of its scroll view counts while the view itself is reachable.
    /// </summary>
    public bool IsReachable(Component control)
    {
        if (!control.IsActiveAndEnabled || control.GameObject.GetComponent<RectTransform>() is not { } rt) return false;
        var rect = rt.ScreenRect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        if (ReferenceEquals(HandlerAt(rect.Center), control)) return true;
        // A control made of parts with gaps between them (a colour picker's square and strip)
        // counts when the middle of one of its touchable parts is reachable.
        foreach (var child in control.GameObject.ChildList)
            if (child.GetComponent<Graphic>() is { IsActiveAndEnabled: true, RaycastTarget: true } part &&
                part.GameObject.GetComponent<RectTransform>() is { } partRect &&
                ReferenceEquals(HandlerAt(partRect.ScreenRect.Center), control))
                return true;
        for (var o = control.GameObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is not { IsActiveAndEnabled: true } view) continue;
            var viewRect = o.GetComponent<RectTransform>()?.ScreenRect ?? default;
            if (viewRect.Contains(rect.Center)) return false; // inside the view and still covered
            var there = HandlerAt(viewRect.Center) as Component;
            for (var h = there?.GameObject; h != null; h = h.Parent)
                if (h == view.GameObject) return true;
            return false;
        }
        return false;
    }

    /// <summary>True when the pointer is over a touchable interface graphic (the world should ignore it).</summary>
    public bool IsPointerOverUi(Vector2 point) => RaycastGraphic(point) != null || Gui.Contains(point);

    /// <summary>Routes this frame's pointer input: press, drag, release and click.</summary>
    internal void ProcessPointer(InputState input)
    {
        var p = input.MousePosition;
        bool overGui = Gui.Contains(p);
        var under = overGui ? null : HandlerAt(p);

        if (!ReferenceEquals(under, _hovered))
        {
            if (_hovered is Selectable old) old.Hovered = false;
            _hovered = under;
        }
        if (_hovered is Selectable hovered) hovered.Hovered = true;

        if (input.GetMouseButtonDown(MouseButton.Left))
        {
            _pressed = under;
            _lastPointer = p;
            if (_pressed is Selectable s) s.Pressed = true;
            _pressed?.OnPointerDown(p);
        }
        else if (_pressed != null && input.GetMouseButton(MouseButton.Left) && p != _lastPointer)
        {
            _pressed.OnDrag(p, p - _lastPointer);
            _lastPointer = p;
        }

        if (input.GetMouseButtonUp(MouseButton.Left) && _pressed != null)
        {
            var pressed = _pressed;
            _pressed = null;
            if (pressed is Selectable s) s.Pressed = false;
            pressed.OnPointerUp(p);
            if (ReferenceEquals(pressed, under) && pressed is Component { IsActiveAndEnabled: true })
                pressed.OnPointerClick(p);
        }

        if (input.ScrollWheel != 0 && !overGui)
            (ScrollViewAt(p) ?? under)?.OnScroll(input.ScrollWheel);
    }

    /// <summary>
    /// The scroll view around the graphic under a point: the wheel turned over a button in a list
    /// scrolls the list, as it does over the gaps between the buttons.
    /// </summary>
    private ScrollView? ScrollViewAt(Vector2 point)
    {
        for (var o = RaycastGraphic(point)?.GameObject; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } view) return view;
        return null;
    }

    /// <summary>Updates the state tints of every selectable that is drawn this frame.</summary>
    internal void ApplyTints()
    {
        foreach (var item in _drawList)
            foreach (var c in item.Graphic.GameObject.ComponentList)
                if (c is Selectable s) s.ApplyTint();
    }

    /// <summary>The centre of a widget on the screen as last laid out (for scripted clicks).</summary>
    public static Vector2 CenterOf(Component widget) =>
        widget.GameObject.GetComponent<RectTransform>()?.ScreenRect.Center ?? Vector2.Zero;
}
