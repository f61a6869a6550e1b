/*
 * Builds the interface objects of the ad overlays from code, keeping no state of its own. `Canvas`
 * makes a root, `Place` and `Fill` add child rectangles under it, and `Paint` and `Label` give
 * those something to draw. `Button`, `Tag` and `Close` are combinations of these steps. Callers
 * hold what is returned; destroying the root is up to them, as `AnswerConsent` does for the
 * consent question.
 */
using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Scenes;
using SunnysideDays.Engine.Ui;

namespace SunnysideDays.Engine.Packages.AdMediation;

/// <summary>The few widget builders the network's overlays are made of (the game's own builders are out of its reach).</summary>
internal static class AdWidgets
{
    /// <summary>
    /// Sizes and offsets given to the other builders are in units of this 1920x1080 reference, not
    /// in screen pixels.
    /// </summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var go = scene.CreateObject(name);
        go.AddComponent<RectTransform>();
        go.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 0.5f });
        go.AddComponent(new Canvas { SortOrder = sortOrder });
        return go;
    }

    /// <summary>A rectangle placed by an anchor point of its parent, which is also its pivot.</summary>
    public static RectTransform Place(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = parent.Scene.CreateObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        // With both anchors on one point, `SizeDelta` is the actual size and the offset runs
        // between matching points of parent and child. Anchor (0.5, 0), offset (0, 50) and height
        // 90 give a centred box from 50 to 140 below the parent's top.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = anchor;
        rt.AnchoredPosition = offset;
        rt.SizeDelta = size;
        return rt;
    }

    public static RectTransform Fill(GameObject parent, string name, float inset = 0)
    {
        var go = parent.Scene.CreateObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch(inset, inset, inset, inset);
        return rt;
    }

    /// <summary>
    /// Adds the image to the rectangle's own object. It ignores presses unless `catches` is set,
    /// and a border given without a colour is clear.
    /// </summary>
    public static Image Paint(RectTransform rt, Color color, float corner = 0, float border = 0, Color? borderColor = null, bool catches = false) =>
        rt.GameObject.AddComponent(new Image
        {
            Color = color,
            CornerRadius = corner,
            BorderWidth = border,
            BorderColor = borderColor ?? Color.Clear,
            RaycastTarget = catches,
        });

    /// <summary>
    /// The text gets a child object filling the parent, so it can lie over an image on the parent
    /// and wraps at the parent's width.
    /// </summary>
    public static Text Label(GameObject parent, string name, string text, float size, Color color, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Fill(parent, name);
        return rt.GameObject.AddComponent(new Text { Value = text, FontSize = size, Color = color, Bold = bold, Alignment = alignment, Wrap = true });
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static Button Button(RectTransform rt, string label, float textSize, Color color, Color border, Color textColor, Action onClick, float corner)
    {
        // The background must catch presses, as it is the button's own graphic and press area.
        var background = Paint(rt, color, corner, 4, border, catches: true);
        var button = rt.GameObject.AddComponent(new Button { TargetGraphic = background });
        button.OnClick.AddListener(onClick);
        // An empty label adds no text object; `Close` relies on this to add its own cross.
        if (label.Length > 0) Label(rt.GameObject, "Label", label, textSize, textColor, bold: true);
        return button;
    }

    /// <summary>The small "Advertisement" tag every ad carries.</summary>
    public static RectTransform Tag(GameObject parent, AdLook look, Vector2 anchor, Vector2 offset, float scale = 1f)
    {
        // Every measure is multiplied by `scale`, keeping the proportions: 0.5 gives 98x19 with
        // corner 9.5, still half the height, so the ends stay round.
        var tag = Place(parent, "Advertisement Tag", anchor, offset, new Vector2(196, 38) * scale);
        Paint(tag, look.Tag, 19 * scale, 2 * scale, look.AccentDark);
        Label(tag.GameObject, "Label", "Advertisement", 22 * scale, look.Ink, bold: true);
        return tag;
    }

    /// <summary>A round close control with a cross, drawn as two bars.</summary>
    public static Button Close(GameObject parent, AdLook look, Vector2 anchor, Vector2 offset, float diameter, Action onClick)
    {
        var rt = Place(parent, "Close Button", anchor, offset, new Vector2(diameter, diameter));
        // A corner of half the side turns the square into a circle. The text size of 0 is never
        // used, because the label is empty.
        var button = Button(rt, "", 0, look.Paper, look.QuietDark, look.Ink, onClick, diameter / 2);
        button.IsCancel = true;
        // The cross is a text character sized from the diameter: 100 gives a font size of 78.
        Label(rt.GameObject, "Cross", "×", diameter * 0.78f, look.Ink, bold: true);
        return button;
    }
}
