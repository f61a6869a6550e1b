using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Tests.Support;

/// <summary>Canvases, rectangles and buttons put together the way the scene builders do it.</summary>
public static class UiBuilder
{
    /// <summary>A canvas over the whole screen, scaled from 1920x1080 with width and height weighed equally.</summary>
    public static Canvas CreateCanvas(Scene scene, string name = "Canvas", int sortOrder = 0, bool scaled = true)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        if (scaled) go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rectangle centred on its anchor point (the parent's centre unless told otherwise).</summary>
    public static RectTransform CreateRect(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size,
        Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = parent.Scene.CreateObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = size;
        return rect;
    }

    public static Image CreateImage(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size) =>
        CreateRect(parent, name, anchoredPosition, size).GameObject.AddComponent<Image>();

    /// <summary>A button with its background image; each click is written into <paramref name="clicks"/> by name.</summary>
    public static Button CreateButton(GameObject parent, string name, Vector2 anchoredPosition, Vector2 size, List<string>? clicks = null)
    {
        var image = CreateImage(parent, name, anchoredPosition, size);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        if (clicks != null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }
}
