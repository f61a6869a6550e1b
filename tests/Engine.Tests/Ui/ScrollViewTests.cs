/*
 * Checks that the mouse wheel moves a scrolling list, whether the pointer is over a row's button
 * or over the bare view, and that the list stops at both ends. Each case builds the list, sets a
 * starting offset, runs a frame to lay it out, then sends the wheel and runs another.
 */
using System.Numerics;
using SunnysideDays.Engine.Tests.Support;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Engine.Tests.Ui;

public sealed class ScrollViewTests
{
    // Ten rows 100 units apart in a content 1000 units tall, in a view 300 units tall: 700 units of
    // scrolling, one unit per unit of wheel.
    [Theory]
    [InlineData("over a button", -60f, 0f, 60f)]
    [InlineData("over the view between the buttons", -60f, 0f, 60f)]
    [InlineData("over a button, past the end", -2000f, 0f, 700f)]
    [InlineData("over a button, back past the start", 800f, 700f, 0f)]
    public void The_wheel_scrolls_the_list_wherever_the_pointer_is_over_it(string where, float wheel, float startOffset, float expectedOffset)
    {
        using var stage = new Stage();
        // Without scaling, one canvas unit is one pixel, so wheel amounts, offsets and screen
        // positions share the same numbers.
        var canvas = UiBuilder.CreateCanvas(stage.Runtime.Scenes.ActiveScene, scaled: false);
        var view = UiBuilder.CreateImage(canvas.GameObject, "View", Vector2.Zero, new Vector2(400, 300));
        var content = UiBuilder.CreateRect(view.GameObject, "Content", Vector2.Zero, new Vector2(400, 1000), Vector2.Zero, Vector2.Zero);
        view.GameObject.AddComponent(new ScrollView { Content = content, WheelSpeed = 1f });
        var clicks = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            var row = UiBuilder.CreateButton(content.GameObject, "Row " + i, new Vector2(0, i * 100), new Vector2(300, 80), clicks);
            row.GetComponent<RectTransform>()!.AnchorMin = row.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0.5f, 0);
            row.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0);
        }
        // Scrolling down moves the content up, so an offset is stored as a negative Y. The check
        // at the end turns the sign back.
        content.AnchoredPosition = new Vector2(0, -startOffset);
        stage.Host.Frame();

        // Rows sit in the middle 300 units of the 400-unit view; its left edge shows the view itself.
        var rect = view.RectTransform.ScreenRect;
        var point = where == "over the view between the buttons" ? new Vector2(rect.X + 10, rect.Center.Y) : rect.Center;
        stage.Host.Input.SetMousePosition(point);
        stage.Host.Input.AddScroll(wheel);
        stage.Host.Frame();

        // A negative wheel scrolls down: 0 + 60 gives 60. Going too far stops at the ends: 2000 is
        // held to 700, and 700 - 800 = -100 is held to 0.
        Assert.Equal(expectedOffset, -content.AnchoredPosition.Y, 3);
        Assert.Empty(clicks);
    }
}
