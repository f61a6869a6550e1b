using System.Numerics;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;

namespace SunnysideDays.Engine.Ui;

/// <summary>
/// The immediate-mode interface pass: controls are declared every frame by components' OnGUI and
/// laid out automatically, one below the other, from the top-left corner. A button reports true in
/// the frame in which it is clicked.
/// </summary>
public sealed class ImmediateGui
{
    public enum ItemKind { Button, Label }

    public readonly record struct Item(ItemKind Kind, Rect Rect, string Text, bool Hovered, bool Pressed);

    private readonly UiSystem _ui;
    private readonly List<Item> _items = new();
    private readonly List<Rect> _lastFrame = new();
    private InputState? _input;
    private float _cursorY;
    private Vector2? _pressStart;

    internal ImmediateGui(UiSystem ui) => _ui = ui;

    /// <summary>Height of a control in pixels; the pass is drawn at a size readable at any window size.</summary>
    public float LineHeight => MathF.Max(28f, _ui.ScreenHeight * 0.04f);

    public float Margin => LineHeight * 0.3f;

    public float FontSize => LineHeight * 0.55f;

    public IReadOnlyList<Item> Items => _items;

    internal void Begin(InputState input)
    {
        _lastFrame.Clear();
        foreach (var item in _items) _lastFrame.Add(item.Rect);
        _items.Clear();
        _input = input;
        _cursorY = Margin;
        if (input.GetMouseButtonDown(MouseButton.Left)) _pressStart = input.MousePosition;
    }

    internal void End()
    {
        if (_input != null && !_input.GetMouseButton(MouseButton.Left)) _pressStart = null;
    }

    /// <summary>True when a point lies on a control drawn in the last pass.</summary>
    public bool Contains(Vector2 point)
    {
        foreach (var r in _lastFrame)
            if (r.Contains(point)) return true;
        return false;
    }

    public bool Button(string text)
    {
        var rect = NextRect(text, padding: LineHeight * 0.8f);
        var input = _input;
        bool hovered = input != null && rect.Contains(input.MousePosition);
        bool held = input != null && input.GetMouseButton(MouseButton.Left) && _pressStart is { } s && rect.Contains(s);
        bool clicked = input != null && input.GetMouseButtonUp(MouseButton.Left) && hovered &&
                       _pressStart is { } start && rect.Contains(start);
        _items.Add(new Item(ItemKind.Button, rect, text, hovered, held));
        return clicked;
    }

    public void Label(string text) => _items.Add(new Item(ItemKind.Label, NextRect(text, padding: 0), text, false, false));

    private Rect NextRect(string text, float padding)
    {
        var size = _ui.TextMeasurer.Measure(text, FontSize, bold: false);
        var rect = new Rect(Margin, _cursorY, MathF.Max(LineHeight * 3, size.X + padding), LineHeight);
        _cursorY += LineHeight + Margin * 0.5f;
        return rect;
    }
}
