/*
 * Checks the floating coin text in a CoinStage, whose time advances only when a test runs frames,
 * so place and opacity can be read at chosen moments. A show drifts and fades the text, then hides
 * its object and restores both values for the next show.
 */
using System.Numerics;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Game.Tests.Economy;

public sealed class AnimateTextTests
{
    [Fact]
    public void The_floating_text_rises_fades_hides_and_is_back_in_place_for_the_next_show()
    {
        // The place is set before the show, because it is the one the text must come back to once
        // hidden.
        using var stage = new CoinStage();
        var floating = stage.Floating;
        var rect = floating.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(40, 200);

        floating.showAnimatedText("+500");
        Assert.True(floating.GameObject.ActiveSelf);
        Assert.Equal("+500", floating.txt!.Value);
        stage.Host.RunSeconds(0.5);

        Assert.InRange(rect.AnchoredPosition.Y, 200 - 100 * 0.5f - 2, 200 - 100 * 0.5f + 2); // 100 units a second, upwards
        Assert.Equal(40, rect.AnchoredPosition.X);
        Assert.InRange(floating.alphaValue, 0.45f, 0.55f);
        Assert.Equal(floating.alphaValue, floating.txt.Color.A, 3);

        // 0.5 s and 0.6 s make 1.1 s, just past the one second a fade from 1 to 0 takes.
        stage.Host.RunSeconds(0.6);
        Assert.False(floating.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(40, 200), rect.AnchoredPosition);
        Assert.Equal(1f, floating.alphaValue);

        floating.showAnimatedText("-20");
        stage.Host.Frame();
        Assert.True(floating.GameObject.ActiveSelf);
        Assert.Equal("-20", floating.txt.Value);
    }

    /// <summary>
    /// The second show does not reset the opacity: the first 0.25 s leaves about 0.75, and the next
    /// 0.25 s takes about 0.5 instead of 0.25.
    /// </summary>
    [Fact]
    public void A_second_show_while_fading_changes_the_text_at_once_and_fades_about_twice_as_fast()
    {
        using var stage = new CoinStage();
        var floating = stage.Floating;

        floating.showAnimatedText("+10");
        stage.Host.RunSeconds(0.25);
        float before = floating.alphaValue;
        floating.showAnimatedText("+20");
        Assert.Equal("+20", floating.txt!.Value);
        stage.Host.RunSeconds(0.25);

        float drop = before - floating.alphaValue;
        Assert.InRange(drop, 0.4f, 0.6f);
        stage.Host.RunSeconds(0.5);
        Assert.False(floating.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_fade_runs_in_game_time_so_a_paused_game_holds_the_text()
    {
        using var stage = new CoinStage();
        // Two seconds at this scale are 0.02 s of game time, about one step, so the opacity stays
        // near 0.98.
        stage.Runtime.Clock.TimeScale = 0.01f;

        stage.Floating.showAnimatedText("+5");
        stage.Host.RunSeconds(2);

        Assert.True(stage.Floating.GameObject.ActiveSelf);
        Assert.InRange(stage.Floating.alphaValue, 0.9f, 1f);
    }

    // Steps come every 0.02 s of game time, which is one, two or three frames depending on the
    // machine; the text must rise 100 units and lose one unit of opacity a second on all of them.
    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 64f)]
    [InlineData(1f / 144f)]
    public void The_drift_and_fade_keep_their_speed_at_any_frame_rate(float frameLength)
    {
        using var stage = new CoinStage(frameLength: frameLength);
        var rect = stage.Floating.GetComponent<RectTransform>()!;

        stage.Floating.showAnimatedText("+1");
        stage.Host.RunSeconds(0.5);

        Assert.InRange(stage.Floating.alphaValue, 0.5f - 0.05f, 0.5f + 0.05f);
        // Y shrinks as the text rises, so from 0 it is near -50 after half a second.
        Assert.InRange(rect.AnchoredPosition.Y, -50 - 5, -50 + 5);
    }
}
