using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>The opening cut-scene of the first level, stepped by its help texts until it hands over to play.</summary>
public sealed class OpeningCutSceneTests
{
    // Two texts, two steps: the first shows its text, the second (no help string) only runs its
    // hook, and the third call ends the cut-scene: the level is built behind the objective
    // screen and the play camera and controls come back.
    [Fact]
    public void The_call_after_the_last_step_ends_the_cut_scene_and_builds_the_level()
    {
        using var stage = new LevelStage();
        stage.Controller.playStartingAnimation = true;
        var hooks = new List<string>();
        var steps = stage.Create("Opening").AddComponent(new StartingAnimHandler
        {
            animDescription =
            [
                new AnimHelp { animHelpString = "mum wakes" },
                new AnimHelp { animHelpString = "" },
            ],
            descriptionText = ["Mum wakes up early.", "She heads for the kitchen."],
        });
        steps.animDescription[0].onCompletion.AddListener(() => hooks.Add("step 0"));
        steps.animDescription[1].onCompletion.AddListener(() => hooks.Add("step 1"));
        stage.Frame();
        Assert.True(stage.CutScenes[4].GameObject.ActiveSelf);
        Assert.False(stage.ObjectiveScreen.ActiveSelf);

        steps.manageDialogText();
        Assert.Equal("Mum wakes up early.", stage.HelpText.Value);
        Assert.True(stage.HelpBox.ActiveSelf);
        stage.RunSeconds(2);
        steps.manageDialogText();
        Assert.Equal("Mum wakes up early.", stage.HelpText.Value);
        Assert.Equal(["step 0", "step 1"], hooks);
        Assert.True(stage.CutSceneCamera.ActiveSelf);
        Assert.False(stage.Countdown.IsRunning);
        Assert.False(stage.Player.ActiveSelf);
        Assert.Equal(0, stage.Log.Count("selected Level : 0"));

        steps.manageDialogText();

        Assert.Equal(["step 0", "step 1"], hooks);
        Assert.False(stage.CutSceneCamera.ActiveSelf);
        Assert.True(stage.PlayCamera.ActiveSelf);
        Assert.True(stage.Player.ActiveSelf);
        Assert.True(stage.Countdown.IsRunning);
        Assert.Equal("02:00", stage.TimerText.Value);
        Assert.True(stage.LevelRoots[0].ActiveSelf);
        Assert.False(stage.LevelRoots[1].ActiveSelf);
        Assert.True(stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal(0.01f, stage.TimeScale);
        Assert.True(stage.ControlsPanel.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.True(image.Enabled));
        Assert.Equal(1, stage.Log.Count("selected Level : 0"));
        Assert.Empty(stage.Errors);
    }
}
