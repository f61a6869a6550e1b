using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>The short help box: which text it shows and the double blink that draws the eye to it.</summary>
public sealed class HelpDialogueTests
{
    public enum Show { ByIndex, GivenText, DefaultText }

    // The help lines are those of the record being played (here record 2, at position 0); the
    // default text is written on the first frame and shown again, paused, by showDefaultText.
    [Theory]
    [InlineData(Show.ByIndex, "Level 2 help 1", 1f)]
    [InlineData(Show.GivenText, "Carry the plates to the sink", 1f)]
    [InlineData(Show.DefaultText, "Default help", 0.01f)]
    public void Each_way_of_showing_writes_its_text_and_opens_the_box(Show how, string text, float scale)
    {
        using var stage = new LevelStage();
        stage.Controller.levelsOrder = [2, 0, 1];
        stage.Controller.showObjectiveScreen = false;
        stage.HelpText.Value = "From the scene";
        stage.Frame();
        Assert.Equal("Default help", stage.HelpText.Value);
        stage.HelpText.Value = "Something else";

        switch (how)
        {
            case Show.ByIndex: stage.Help.showDialogewithText(1); break;
            case Show.GivenText: stage.Help.showDialogewithText(text); break;
            default: stage.Help.showDefaultText(); break;
        }

        Assert.Equal(text, stage.HelpText.Value);
        Assert.True(stage.HelpBox.ActiveSelf);
        Assert.Equal(scale, stage.TimeScale);
        if (how == Show.ByIndex) Assert.Equal(1, stage.Help.IndexOfDialoge);
    }

    // Four steps of 0.4 s of play: on, off, on, off, on. Sampled every frame, the box is hidden
    // exactly twice and is visible from 1.6 s on (give or take the frame each step ends on).
    [Fact]
    public void The_box_blinks_twice_and_stays_visible_after_one_point_six_seconds()
    {
        using var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Frame();
        double start = stage.Time;
        stage.Help.showDialogewithText(2);
        var states = new List<(bool On, double At)> { (stage.HelpBox.ActiveSelf, 0) };

        stage.Watch(3, () =>
        {
            if (stage.HelpBox.ActiveSelf != states[^1].On) states.Add((stage.HelpBox.ActiveSelf, stage.Time - start));
        });

        Assert.Equal([true, false, true, false, true], states.Select(s => s.On));
        for (int step = 1; step <= 4; step++)
            Assert.InRange(states[step].At, 0.4 * step, 0.4 * step + step * LevelStage.Frame64 + 1e-9);
        Assert.True(stage.HelpBox.ActiveSelf);
        Assert.Equal("Level 0 help 2", stage.HelpText.Value);
    }
}
