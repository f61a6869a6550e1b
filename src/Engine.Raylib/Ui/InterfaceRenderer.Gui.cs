/*
 * Draws the gui's items in list order, so later ones land over earlier ones. Each item's rectangle
 * is scaled, and its text layout comes from a cache shared across calls and keyed by list
 * position. Buttons then get a filled shape with centred text, labels a shadow with the text over
 * it.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Raylib.Text;
using SunnysideDays.Engine.Ui;
using static Raylib_cs.Raylib;

namespace SunnysideDays.Engine.Raylib.Ui;

// The immediate-mode controls (developer menus, debug buttons), drawn above everything else.
internal sealed partial class InterfaceRenderer
{
    private static readonly Color GuiNormal = new(0.08f, 0.08f, 0.1f, 0.72f);
    private static readonly Color GuiHover = new(0.2f, 0.2f, 0.24f, 0.82f);
    private static readonly Color GuiPressed = new(0.03f, 0.03f, 0.04f, 0.88f);
    private static readonly Color GuiShadow = new(0f, 0f, 0f, 0.6f);

    private void DrawGui(ImmediateGui gui, float scale)
    {
        var items = gui.Items;
        float size = gui.FontSize * scale;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = Scaled(item.Rect, scale);
            // Indices rise by one, so a single Add is enough to make slot i exist. An item that
            // changes position meets another item's layout, and the match below rebuilds it if the
            // text differs.
            if (_guiLayouts.Count <= i) _guiLayouts.Add(new TextLayout());
            var layout = _guiLayouts[i];
            var face = _fonts.Face(size, bold: false);
            if (!layout.Matches(item.Text, face, size, 0f, false, 1f))
                TextLayoutBuilder.Build(layout, item.Text, face, size, 0f, false, 1f);

            if (item.Kind == ImmediateGui.ItemKind.Button)
            {
                // Pressed is tested first, so it wins over hovered.
                var fill = item.Pressed ? GuiPressed : item.Hovered ? GuiHover : GuiNormal;
                _state.Use(shapes: true, blend: fill.A < 0.999f);
                // The radius is a quarter of the height: a 200 by 40 button gets 10, which
                // Roundness turns into 0.5.
                DrawRectangleRounded(ToRectangle(rect), Roundness(rect, rect.Height * 0.25f), 0, ColorConvert.ToRaylib(fill));
                // The fill was drawn in shapes mode; glyphs come from the font atlas, so the mode
                // changes before the text.
                _state.Use(shapes: false, blend: true);
                DrawLayout(layout, rect, TextAnchor.MiddleCenter, Vector2.Zero, Color.White, null);
            }
            else
            {
                _state.Use(shapes: false, blend: true);
                // Labels float over the game itself, so they carry a shadow to stay readable anywhere.
                DrawLayout(layout, rect, TextAnchor.MiddleLeft, new Vector2(MathF.Max(1, scale), MathF.Max(1, scale)), Color.White,
                    ColorConvert.ToRaylib(GuiShadow));
                DrawLayout(layout, rect, TextAnchor.MiddleLeft, Vector2.Zero, Color.White, null);
            }
        }
    }
}
