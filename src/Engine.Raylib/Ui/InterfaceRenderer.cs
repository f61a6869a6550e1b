/*
 * Draws one frame of the interface: each item of the draw list is scaled to target pixels, culled
 * against its clip and passed on by graphic type to the image or text drawing. The clip is opened
 * before the list and closed after it, so the focus ring and the immediate-mode controls that
 * follow are not cut by the last item's clip. The drawing state is put back to its defaults last.
 */
using System.Runtime.CompilerServices;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Raylib.Text;
using SunnysideDays.Engine.Ui;
using Image = SunnysideDays.Engine.Ui.Image;
using EngineText = SunnysideDays.Engine.Ui.Text;

namespace SunnysideDays.Engine.Raylib.Ui;

/// <summary>
/// The interface pass, drawn over the world: the runtime's draw list in order (back to front),
/// then the immediate-mode controls. Everything is drawn at <c>scale</c> times the laid-out
/// size, so a screenshot at twice the window size shows the same screen, sharper.
/// </summary>
internal sealed partial class InterfaceRenderer : IDisposable
{
    private readonly FontLibrary _fonts;
    private readonly TextureCache _textures;
    /// <summary>
    /// Weak keys: an entry does not keep its text alive, and the layout can go once the text is
    /// collected.
    /// </summary>
    private readonly ConditionalWeakTable<EngineText, TextLayout> _layouts = new();
    private readonly List<TextLayout> _guiLayouts = new();
    /// <summary>
    /// A mutable struct, so it must not be readonly: calls would then change a copy.
    /// </summary>
    private ScissorState _scissor;
    private readonly InterfaceState _state = new();

    public InterfaceRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Draw(UiSystem ui, float scale, int targetWidth, int targetHeight)
    {
        _scissor.Begin(targetWidth, targetHeight);
        var items = ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var rect = Scaled(item.Rect, scale);
            var clip = Scaled(item.Clip, scale);
            // Skipped before the clip is set, so an unseen item costs no scissor change.
            if (rect.Width <= 0 || rect.Height <= 0 || !Overlaps(rect, clip)) continue;
            _scissor.Set(clip);
            switch (item.Graphic)
            {
                case Image image:
                    DrawImage(image, rect, clip, item.Alpha, image.RectTransform.PixelsPerUnit * scale);
                    break;
                case EngineText text:
                    DrawText(text, rect, item.Alpha, text.RectTransform.PixelsPerUnit * scale);
                    break;
            }
        }
        _scissor.End();
        if (ui.FocusRing is { } ring) DrawFocusRing(ring, ui.FocusStyle, scale);
        DrawGui(ui.Gui, scale);
        _state.End();
    }

    /// <summary>
    /// The fonts and textures come from the caller and are not released here.
    /// </summary>
    public void Dispose() => _state.Dispose();

    private static Rect Scaled(Rect r, float scale) =>
        scale == 1f ? r : new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge, such as one ending at 100 and one
    /// starting at 100, do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
