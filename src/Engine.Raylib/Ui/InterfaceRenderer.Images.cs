using System.Numerics;
using Raylib_cs;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Raylib.Rendering;
using SunnysideDays.Engine.Ui;
using static Raylib_cs.Raylib;
using Image = SunnysideDays.Engine.Ui.Image;
using RColor = Raylib_cs.Color;

namespace SunnysideDays.Engine.Raylib.Ui;

// Images: plain and rounded rectangles, outlines, pictures, and partly filled images.
internal sealed partial class InterfaceRenderer
{
    private void DrawImage(Image image, Rect rect, Rect clip, float alpha, float pixelsPerUnit)
    {
        var color = ColorConvert.ToRaylib(image.DrawColor(alpha));
        float radius = MathF.Max(0, image.CornerRadius * pixelsPerUnit);
        float border = MathF.Max(0, image.BorderWidth * pixelsPerUnit);
        var borderColor = ColorConvert.ToRaylib(image.BorderColor * image.Tint, alpha);
        if (color.A == 0 && (border <= 0 || borderColor.A == 0)) return;

        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            float f = image.FillAmount;
            if (f <= 0f) return;
            if (image.FillMethod == FillMethod.Radial360)
            {
                _state.Use(shapes: false, blend: true);
                var texture = _textures.Get(image.Sprite, repeat: false);
                RadialFill.Draw(PictureRect(image, rect, texture), f, texture, new Rectangle(0, 0, texture.Width, texture.Height), color);
                return;
            }
            // Horizontal and vertical fills draw the whole image through a window over the filled part,
            // so rounded ends and pictures are cut exactly where the fill ends.
            var part = image.FillMethod == FillMethod.Horizontal
                ? (image.FillOrigin == 0
                    ? new Rect(rect.X, rect.Y, rect.Width * f, rect.Height)
                    : new Rect(rect.XMax - rect.Width * f, rect.Y, rect.Width * f, rect.Height))
                : (image.FillOrigin == 0
                    ? new Rect(rect.X, rect.YMax - rect.Height * f, rect.Width, rect.Height * f)
                    : new Rect(rect.X, rect.Y, rect.Width, rect.Height * f));
            _scissor.Set(clip.Intersect(part));
            DrawBody(image, rect, radius, color);
            if (border > 0) DrawBorder(_state, rect, radius, border, borderColor);
            _scissor.Set(clip);
            return;
        }

        DrawBody(image, rect, radius, color);
        if (border > 0) DrawBorder(_state, rect, radius, border, borderColor);
    }

    private void DrawBody(Image image, Rect rect, float radius, RColor color)
    {
        if (color.A == 0) return;
        if (image.Sprite != null)
        {
            var texture = _textures.Get(image.Sprite, repeat: false);
            _state.Use(shapes: false, blend: color.A < 255 || !_textures.IsOpaque(image.Sprite));
            var dst = PictureRect(image, rect, texture);
            DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRectangle(dst), Vector2.Zero, 0f, color);
            return;
        }
        _state.Use(shapes: true, blend: color.A < 255);
        if (radius > 0.5f)
            DrawRectangleRounded(ToRectangle(rect), Roundness(rect, radius), 0, color);
        else
            DrawRectangleRec(ToRectangle(rect), color);
    }

    // An outline inside the edge: raylib draws rounded outlines outwards from the rectangle it is
    // given, so it gets the rectangle inset by the outline's width, with the radius inset too.
    private static void DrawBorder(InterfaceState state, Rect rect, float radius, float width, RColor color)
    {
        if (color.A == 0) return;
        state.Use(shapes: true, blend: color.A < 255);
        width = MathF.Min(width, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var inner = new Rect(rect.X + width, rect.Y + width, rect.Width - 2 * width, rect.Height - 2 * width);
        float innerRadius = radius - width;
        float roundness = innerRadius > 0.5f && inner.Width > 0 && inner.Height > 0 ? Roundness(inner, innerRadius) : 0f;
        DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, 0, width, color);
    }

    /// <summary>raylib's roundness: the corner radius as a share of half the shorter side.</summary>
    private static float Roundness(Rect rect, float radius) =>
        Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    /// <summary>Where a picture goes: the whole rectangle, or the largest centred box of the picture's shape.</summary>
    private static Rect PictureRect(Image image, Rect rect, Texture2D texture)
    {
        if (!image.PreserveAspect || image.Sprite == null || texture.Width <= 0 || texture.Height <= 0) return rect;
        float aspect = (float)texture.Width / texture.Height;
        float w = rect.Width, h = rect.Width / aspect;
        if (h > rect.Height)
        {
            h = rect.Height;
            w = h * aspect;
        }
        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }

    private static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
