namespace SunnysideDays.Content.InterfaceKit;

/// <summary>
/// Builders for interface objects, so scene files read as layout: a canvas, panels, labels,
/// buttons and sliders, placed with <see cref="Place"/> or <see cref="Fill"/>.
/// </summary>
public static class UiKit
{
    /// <summary>
    /// A screen canvas scaled from 1920x1080 so the whole of that area always fits: a narrow or
    /// wide window adds room at the sides or above and below, and nothing laid out for 16:9 runs
    /// into anything else.
    /// </summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent(new Canvas { SortOrder = sortOrder });
        go.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchMode = ScreenMatchMode.Expand });
        go.AddComponent<RectTransform>();
        return go;
    }

    public static RectTransform Element(GameObject parent, string name)
    {
        var go = parent.Scene.CreateObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    public static Image Panel(GameObject parent, string name, Color color, float cornerRadius = 0)
    {
        var rt = Element(parent, name);
        return rt.GameObject.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = false });
    }

    public static Text Label(GameObject parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rt = Element(parent, name);
        return rt.GameObject.AddComponent(new Text
        {
            Value = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            Bold = bold,
        });
    }

    /// <summary>A card's heading: a bold line in ink, centred <paramref name="top"/> units below the card's top edge in a box of <paramref name="box"/>.</summary>
    public static Text Heading(GameObject card, string name, string text, float size, float top, Vector2 box) =>
        Label(card, name, text, size, Theme.Ink, bold: true).Place(TopCenter, new Vector2(0, top), box);

    /// <summary>A card's line of words under its heading: soft ink, centred <paramref name="top"/> units below the card's top edge in a box of <paramref name="box"/>.</summary>
    public static Text Line(GameObject card, string name, string text, float size, float top, Vector2 box) =>
        Label(card, name, text, size, Theme.InkSoft).Place(TopCenter, new Vector2(0, top), box);

    /// <summary>A rounded button with a centred label; <paramref name="onClick"/>, if given, is wired to its click.</summary>
    public static Button Button(GameObject parent, string name, string label, Action? onClick,
        Color? color = null, Color? border = null, Color? textColor = null)
    {
        var background = Panel(parent, name, color ?? Theme.Accent, Theme.Corner);
        background.RaycastTarget = true;
        background.BorderWidth = 4;
        background.BorderColor = border ?? Theme.AccentDark;
        var button = background.GameObject.AddComponent(new Button { TargetGraphic = background });
        if (onClick != null) button.OnClick.AddListener(onClick);
        var text = Label(background.GameObject, "Label", label, Theme.ButtonTextSize, textColor ?? Color.White, bold: true);
        text.RectTransform.Fill();
        return button;
    }

    /// <summary>A horizontal bar: a track, a fill that grows with the value, no handle.</summary>
    public static Slider ProgressBar(GameObject parent, string name)
    {
        var track = Panel(parent, name, Theme.Track, 18);
        var fillArea = Element(track.GameObject, "Fill Area");
        fillArea.Fill(6, 6, 6, 6);
        var fill = Panel(fillArea.GameObject, "Fill", Theme.Accent, 14);
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        return track.GameObject.AddComponent(new Slider { FillRect = fill.RectTransform, Interactable = false, TargetGraphic = track });
    }

    /// <summary>A full-screen picture behind everything else on the canvas.</summary>
    public static Image Backdrop(GameObject canvas, string name, SunnysideDays.Engine.Rendering.Texture picture)
    {
        var image = Panel(canvas, name, Color.White);
        image.Sprite = picture;
        image.RectTransform.Fill();
        return image;
    }

    /// <summary>
    /// Places an element by an anchor point of its parent (0,0 top-left to 1,1 bottom-right), which
    /// is also its own pivot, offset by <paramref name="offset"/> canvas units.
    /// </summary>
    public static T Place<T>(this T component, Vector2 anchor, Vector2 offset, Vector2 size) where T : Component
    {
        var rt = component as RectTransform ?? component.GameObject.GetComponent<RectTransform>()!;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = offset;
        rt.SizeDelta = size;
        return component;
    }

    /// <summary>Stretches an element over its parent, inset by margins in canvas units.</summary>
    public static T Fill<T>(this T component, float left = 0, float top = 0, float right = 0, float bottom = 0) where T : Component
    {
        var rt = component as RectTransform ?? component.GameObject.GetComponent<RectTransform>()!;
        rt.Stretch(left, top, right, bottom);
        return component;
    }

    public static Text WithShadow(this Text text, Color? shadow = null)
    {
        text.ShadowColor = shadow ?? Theme.TitleShadow;
        return text;
    }

    public static readonly Vector2 TopCenter = new(0.5f, 0f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomCenter = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);
}
