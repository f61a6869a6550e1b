/*
 * Checks where interface elements land on screen, how a canvas scales to the window and in which
 * order things are drawn. Most tests build a canvas with UiBuilder, run one frame, since that is
 * when the layout is worked out, and compare pixel rectangles; the scaler tests call ScaleFor
 * directly and need no stage. Layout sizes are canvas units against a 1920x1080 reference, so a
 * 1280x720 window gives two thirds of a pixel per unit, which is where the thirds in the expected
 * values come from.
 */
using System.Numerics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

public sealed class LayoutTests
{
    private const float Third = 1f / 3f;

    /// <summary>
    /// Compares the four numbers within a hundredth of a pixel, because scaled positions such as
    /// 1133.333 do not come out exactly in floats.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 0.01f;
        Assert.True(
            MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance &&
            MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance,
            $"expected {expected}, laid out at {actual}");
    }

    /// <summary>
    /// Elements on a canvas scaled from 1920x1080: each row gives anchors, pivot, anchored
    /// position and size in canvas units, and where it lands in pixels on two screens (y down).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Rect> Elements => new()
    {
        { "centred box", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(400, 200),
            new Rect(760, 440, 400, 200), new Rect(506 + 2 * Third, 293 + Third, 266 + 2 * Third, 133 + Third) },
        { "bottom-right corner button", new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(200, 100),
            new Rect(1700, 960, 200, 100), new Rect(1133 + Third, 640, 133 + Third, 66 + 2 * Third) },
        { "top-left badge", new(0, 0), new(0, 0), new(0, 0), new(40, 30), new(300, 80),
            new Rect(40, 30, 300, 80), new Rect(26 + 2 * Third, 20, 200, 53 + Third) },
        { "bar across the top with side margins", new(0, 0), new(1, 0), new(0.5f, 0), Vector2.Zero, new(-100, 120),
            new Rect(50, 0, 1820, 120), new Rect(33 + Third, 0, 1213 + Third, 80) },
        { "left column, full height", new(0, 0), new(0, 1), new(0, 0.5f), new(10, 0), new(250, -40),
            new Rect(10, 20, 250, 1040), new Rect(6 + 2 * Third, 13 + Third, 166 + 2 * Third, 693 + Third) },
    };

    /// <summary>
    /// A row is worked out as anchor point plus position, less pivot times size. For the corner
    /// button, 1920 - 20 - 200 gives x 1700 and 1080 - 20 - 100 gives y 960. Where the anchors span
    /// a side, size is added to the span: the top bar is 1920 - 100 = 1820 wide and, centred on its
    /// pivot, starts at 50.
    /// </summary>
    [Theory]
    [MemberData(nameof(Elements))]
    public void Anchors_pivot_position_and_size_place_an_element_at_both_screen_sizes(string element,
        Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect at1080, Rect at720)
    {
        foreach (var (width, height, expected) in new[] { (1920f, 1080f, at1080), (1280f, 720f, at720) })
        {
            using var stage = new Stage(width, height);
            var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
            var rect = UiBuilder.CreateRect(canvas.GameObject, element, position, size);
            // These replace the centred anchors and pivot that CreateRect gives by default, and
            // must be set before the frame that does the layout.
            rect.AnchorMin = anchorMin;
            rect.AnchorMax = anchorMax;
            rect.Pivot = pivot;

            stage.RunFrames(1);

            AssertRect(expected, rect.ScreenRect);
            // Dividing the width alone is enough because both screens have the shape of the
            // reference, so the height gives the same ratio.
            Assert.Equal(width / 1920f, rect.PixelsPerUnit, 4);
        }
    }

    // Width and height weigh in by the match value, on a logarithmic scale.
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(1280, 720, 0.5f, 0.666667f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1280, 1024, 0f, 0.666667f)]
    [InlineData(1280, 1024, 1f, 0.948148f)]
    [InlineData(1280, 1024, 0.5f, 0.795046f)]
    [InlineData(2560, 1080, 0.5f, 1.154701f)]
    [InlineData(2560, 1080, 0f, 1.333333f)]
    [InlineData(2560, 1080, 2f, 1f)] // a match beyond 1 counts as 1
    public void The_canvas_scaler_blends_width_and_height_ratios(float width, float height, float match, float expected)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };
        // The result is the width ratio to the power (1 - match) times the height ratio to the
        // power match. For 1280x1024 at 0.5, the ratios 0.6667 and 0.9481 multiply to 0.6321,
        // whose square root is 0.795; a plain average would give 0.807.
        Assert.Equal(expected, scaler.ScaleFor(width, height), 4);
    }

    // The expanding fit keeps the whole 1920x1080 reference on screen: the tighter side decides.
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 0.666667f)]
    [InlineData(640, 720, 0.333333f)]
    [InlineData(960, 720, 0.5f)]
    [InlineData(1280, 549, 0.508333f)]
    [InlineData(405, 720, 0.2109375f)]
    public void The_expanding_fit_follows_the_tighter_side(float width, float height, float expected)
    {
        // The match value is set to show that it has no say in this mode: for 640x720 a blend at
        // 0.5 would give 0.471, while the tighter side gives 0.333.
        var scaler = new CanvasScaler { MatchMode = ScreenMatchMode.Expand, MatchWidthOrHeight = 0.5f };
        Assert.Equal(expected, scaler.ScaleFor(width, height), 4);
        // Dividing the screen by the scale gives the canvas size in units, which must hold the
        // whole reference. The half unit covers the rounding of the expected values: 1280 /
        // 0.666667 comes out just under 1920.
        Assert.True(width / expected >= 1920f - 0.5f && height / expected >= 1080f - 0.5f);
    }

    [Fact]
    public void A_canvas_without_a_scaler_keeps_one_pixel_per_unit()
    {
        using var stage = new Stage(1280, 720);
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene, scaled: false);
        var rect = UiBuilder.CreateRect(canvas.GameObject, "box", Vector2.Zero, new Vector2(100, 100));

        stage.RunFrames(1);

        // With a scale of 1 the box keeps its 100 pixels and is centred in the window: 640 - 50
        // and 360 - 50.
        AssertRect(new Rect(590, 310, 100, 100), rect.ScreenRect);
    }

    [Fact]
    public void Children_are_laid_out_inside_their_parent_and_scaled_about_their_pivot()
    {
        using var stage = new Stage(1280, 720);
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var panel = UiBuilder.CreateRect(canvas.GameObject, "panel", new Vector2(0, 0), new Vector2(900, 600));
        var inset = UiBuilder.CreateRect(panel.GameObject, "inset", Vector2.Zero, Vector2.Zero);
        // Sets margins from the parent's edges in place of the zero size given above. In pixels
        // they are 20 left and right, 40 at the top and none at the bottom, so 600x400 shrinks to
        // 560x360 at 360,200.
        inset.Stretch(left: 30, top: 60, right: 30, bottom: 0);
        var badge = UiBuilder.CreateRect(panel.GameObject, "badge", Vector2.Zero, new Vector2(100, 100),
            anchor: new Vector2(0, 0), pivot: new Vector2(0, 0));
        badge.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);

        stage.RunFrames(1);

        // The panel is 600x400 pixels at 340,160; a unit is two thirds of a pixel.
        AssertRect(new Rect(340, 160, 600, 400), panel.ScreenRect);
        AssertRect(new Rect(360, 200, 560, 360), inset.ScreenRect);
        // The 100 units are 66.67 pixels, and the local scale of 1.5 makes them 100. The pivot is
        // the top-left corner, so the badge grows right and down and its corner stays on the
        // panel's. The same product, 2/3 times 1.5, gives one pixel per unit.
        AssertRect(new Rect(340, 160, 100, 100), badge.ScreenRect);
        Assert.Equal(1f, badge.PixelsPerUnit, 4);
    }

    [Fact]
    public void Resizing_the_window_lays_the_interface_out_again()
    {
        using var stage = new Stage(1920, 1080);
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene);
        var corner = UiBuilder.CreateRect(canvas.GameObject, "corner", new Vector2(-20, -20), new Vector2(200, 100),
            anchor: new Vector2(1, 1), pivot: new Vector2(1, 1));
        // Lays everything out at the old size first, so the check below shows a layout being
        // redone and not a first one.
        stage.RunFrames(1);

        stage.Runtime.Ui.SetScreenSize(1280, 720);
        stage.RunFrames(1);

        AssertRect(new Rect(1133 + Third, 640, 133 + Third, 66 + 2 * Third), corner.ScreenRect);
        Assert.Equal(2f / 3f, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void Canvases_draw_in_sort_order_and_elements_in_hierarchy_order()
    {
        using var stage = new Stage();
        var scene = stage.Runtime.Scenes.ActiveScene;
        // Created before the bottom canvas, so creation order alone would put it first; the sort
        // order has to win.
        var top = UiBuilder.CreateCanvas(scene, "Top", sortOrder: 5);
        var bottom = UiBuilder.CreateCanvas(scene, "Bottom", sortOrder: -1);
        UiBuilder.CreateImage(top.GameObject, "top 1", Vector2.Zero, new Vector2(10, 10));
        var panel = UiBuilder.CreateImage(bottom.GameObject, "bottom 1", Vector2.Zero, new Vector2(10, 10));
        UiBuilder.CreateImage(panel.GameObject, "bottom 1 child", Vector2.Zero, new Vector2(10, 10));
        UiBuilder.CreateImage(bottom.GameObject, "bottom 2", Vector2.Zero, new Vector2(10, 10));
        var hidden = UiBuilder.CreateImage(bottom.GameObject, "hidden", Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);

        stage.RunFrames(1);

        // A child comes right after its parent and before the parent's next sibling, so it covers
        // the parent and is covered by the sibling. The switched-off image is left out of the list
        // altogether.
        Assert.Equal(["bottom 1", "bottom 1 child", "bottom 2", "top 1"],
            stage.Runtime.Ui.DrawList.Select(d => d.Graphic.GameObject.Name));
    }
}
