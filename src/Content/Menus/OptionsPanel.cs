/*
 * Builds the options panel as a tree of interface objects and ties each control to one
 * OptionsPanelHandler. Build lays a modal over the given canvas, has Row make a line per setting,
 * puts a slider or a switch on each, stores the controls in the handler's fields and adds the
 * handler's methods as listeners. The finished panel is left switched off and the handler is
 * returned. ZoomButton stands apart from Build: it makes a button around whatever action it is
 * given.
 */
using SunnysideDays.Game.Ui;

namespace SunnysideDays.Content.Menus;

/// <summary>
/// The options: an "Options" button that zooms when pressed, and the panel it opens over its
/// screen, with the volume slider and the switches for full screen, vertical sync and the
/// interface animations. The panel slides up from the bottom when the animations are on.
/// </summary>
public static class OptionsPanel
{
    public const string ButtonLabel = "Options";

    /// <summary>The panel on a canvas (as its last child, so it covers the rest) and its handler.</summary>
    public static OptionsPanelHandler Build(Scene scene, GameObject canvas)
    {
        // The handler sits on an object of its own, so switching the panel off does not switch the
        // handler off with it. It comes first because the controls below take its methods as
        // listeners.
        var handler = scene.CreateObject("Options").AddComponent<OptionsPanelHandler>();
        // The shade joins the canvas at this moment, so Build has to run after the rest of the
        // canvas is filled for the panel to cover it.
        var (panel, card) = MenuKit.Modal(canvas, "Options Panel", new Vector2(1060, 820), Theme.Leaf);
        // The animation is on the card alone, so the shade does not slide with it.
        card.GameObject.AddComponent(new UiAnimationHandler { animationStyle = AnimationStyle.FromBottom });
        var go = card.GameObject;
        UiKit.Heading(go, "Heading", "Options", Theme.HeadingSize, top: 40, new Vector2(900, 110));

        var volumeRow = Row(go, "Volume Row", "Volume", 0);
        handler.volumeSlider = VolumeSlider(volumeRow);
        handler.volumeText = UiKit.Label(volumeRow, "Volume Value", "100%", 40, Theme.InkSoft, TextAnchor.MiddleRight, bold: true)
            .Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(110, 80));
        // Added once the slider already holds its starting value, so building the panel does not
        // call setVolume.
        handler.volumeSlider.OnValueChanged.AddListener(handler.setVolume);

        handler.fullScreenToggle = Switch(Row(go, "Full Screen Row", "Full screen", 1), "Full Screen Toggle");
        handler.fullScreenToggle.OnValueChanged.AddListener(handler.setFullScreen);
        handler.verticalSyncToggle = Switch(Row(go, "Vertical Sync Row", "Vertical sync", 2), "Vertical Sync Toggle");
        handler.verticalSyncToggle.OnValueChanged.AddListener(handler.setVerticalSync);
        handler.interfaceAnimationsToggle = Switch(Row(go, "Interface Animations Row", "Interface animations", 3), "Interface Animations Toggle");
        handler.interfaceAnimationsToggle.OnValueChanged.AddListener(handler.setInterfaceAnimations);

        var close = UiKit.Button(go, "Options Close Button", "Done", handler.hideOptions, Theme.Leaf, Theme.LeafDark)
            .Place(UiKit.BottomCenter, new Vector2(0, -44), new Vector2(380, 112));
        close.IsCancel = true;

        // Panel is the shade, the card's parent, so this one switch hides the card and the
        // controls with it.
        panel.SetActive(false);
        handler.optionsPanel = panel;
        return handler;
    }

    /// <summary>
    /// A button that zooms when pressed and then acts, in the look of the menus' quiet buttons:
    /// paper with a coloured outline.
    /// </summary>
    public static OnClickCanvasButton ZoomButton(GameObject parent, string name, string label, Action onClick, Color accent, float textSize = 36)
    {
        // Same paper, text colour and default text size as MenuKit.QuietButton, but built from a
        // bare panel because the click is served by OnClickCanvasButton instead of Button.
        var background = UiKit.Panel(parent, name, Theme.Paper.WithAlpha(0.95f), Theme.Corner);
        background.RaycastTarget = true;
        background.BorderWidth = 4;
        background.BorderColor = accent;
        UiKit.Label(background.GameObject, "Label", label, textSize, Theme.Ink, bold: true).Fill();
        var zoom = background.GameObject.AddComponent(new OnClickCanvasButton());
        zoom.onClick.AddListener(onClick);
        return zoom;
    }

    /// <summary>
    /// One line of the card: the label on the left, and the returned object for a control on the
    /// right. Rows are 104 tall and start 126 apart, so 22 stays free between them. Index 3 starts
    /// at 176 + 378 = 554 and ends at 658, just above the Done button, whose top is at 820 - 44 -
    /// 112 = 664. A fifth row would run into that button unless the card grows.
    /// </summary>
    private static GameObject Row(GameObject card, string name, string label, int index)
    {
        var row = UiKit.Element(card, name).Place(UiKit.TopCenter, new Vector2(0, 176 + index * 126), new Vector2(880, 104));
        UiKit.Label(row.GameObject, "Label", label, 46, Theme.Ink, TextAnchor.MiddleLeft, bold: true)
            .Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(460, 90));
        return row.GameObject;
    }

    private static Slider VolumeSlider(GameObject row)
    {
        // The track ends 156 short of the row's right edge, which leaves room for the 110 wide
        // percentage and a gap of 46.
        var track = UiKit.Panel(row, "Volume Slider", Theme.Track, 16).Place(new Vector2(1, 0.5f), new Vector2(-156, 0), new Vector2(310, 32));
        track.RaycastTarget = true;
        var fill = UiKit.Panel(track.GameObject, "Fill", Theme.Accent, 16);
        // Both anchors lie on the left edge and span the full height. With a zero SizeDelta the
        // width is just the distance between the anchors, so the fill starts empty.
        fill.RectTransform.AnchorMin = Vector2.Zero;
        fill.RectTransform.AnchorMax = new Vector2(0, 1);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = UiKit.Panel(track.GameObject, "Handle", Theme.Paper, 30);
        handle.RectTransform.AnchorMin = handle.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        // At 60 across with a corner of 30 the handle is a circle, and it stands out 14 above and
        // below the 32 high track.
        handle.RectTransform.SizeDelta = new Vector2(60, 60);
        handle.BorderWidth = 5;
        handle.BorderColor = Theme.AccentDark;
        // The starting value of 1 agrees with the "100%" that Build writes beside the slider.
        return track.GameObject.AddComponent(new Slider
        {
            FillRect = fill.RectTransform,
            HandleRect = handle.RectTransform,
            TargetGraphic = handle,
            Value = 1f,
        });
    }

    private static Toggle Switch(GameObject row, string name)
    {
        var track = UiKit.Panel(row, name, MenuKit.Locked, 34).Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 68));
        track.RaycastTarget = true;
        track.BorderWidth = 4;
        track.BorderColor = new Color(0, 0, 0, 0.12f);
        // The inset of 7 leaves an area of 136 by 54 inside the track, exactly as high as the
        // knob, with 82 of travel from side to side.
        var area = UiKit.Element(track.GameObject, "Knob Area").Fill(7, 7, 7, 7);
        var knob = UiKit.Panel(area.GameObject, "Knob", Theme.Paper, 27);
        // Anchors and pivot share one point, so the knob's left edge rests on the area's left
        // edge. This is the off side, matching the track's starting colour.
        knob.RectTransform.AnchorMin = knob.RectTransform.AnchorMax = knob.RectTransform.Pivot = new Vector2(0, 0.5f);
        knob.RectTransform.SizeDelta = new Vector2(54, 54);
        return track.GameObject.AddComponent(new Toggle
        {
            Track = track,
            Knob = knob.RectTransform,
            OnColor = Theme.Leaf,
            OffColor = MenuKit.Locked,
            TargetGraphic = knob,
        });
    }
}
