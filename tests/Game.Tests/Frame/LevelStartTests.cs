using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Frame;

/// <summary>How the level controller chooses, builds and opens a level on its first frame.</summary>
public sealed class LevelStartTests
{
    /// <summary>The way a camera looks, as a compass heading in degrees.</summary>
    private static float Heading(GameObject camera)
    {
        var f = camera.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>How far down a camera looks, in degrees.</summary>
    private static float Pitch(GameObject camera) => -MathF.Asin(Math.Clamp(camera.Transform.Forward.Y, -1f, 1f)) * 180f / MathF.PI;

    // The selection screen offers positions; levelsOrder maps each to a record. The record built
    // is the mapped one: its root on and every other root off, the player placed at its mark (and
    // the play camera, her eyes, looking the same way), its time on the countdown, its objective on the screen.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void The_stored_position_builds_the_record_that_levelsOrder_names(int position, int record)
    {
        using var stage = new LevelStage();
        stage.Controller.levelsOrder = [2, 0, 1];
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, position);
        stage.LevelRoots[record].SetActive(false); // a root the scene left off is switched on
        stage.Frame();

        Assert.Equal(record, stage.Controller.currentLevelNo);
        Assert.Same(stage.Records[record], stage.Controller.getCurrentLevelInfo());
        for (int i = 0; i < LevelStage.LevelCount; i++)
            Assert.Equal(i == record, stage.LevelRoots[i].ActiveSelf);
        var mark = stage.Records[record].playerPosition!;
        Assert.True(stage.Player.ActiveSelf);
        Approx.Equal(mark.Position, stage.Player.Transform.Position);
        Approx.Rotation(mark.Rotation, stage.Player.Transform.Rotation);
        Approx.Angle(mark.EulerAngles.Y, Heading(stage.PlayCamera));
        Approx.Angle(20f, Pitch(stage.PlayCamera));
        Assert.Equal($"{2 + record:D2}:00", stage.TimerText.Value);
        Assert.True(stage.Countdown.IsRunning);
        Assert.Equal($"Objective of level {record}", stage.ObjectiveText.Value);
        Assert.False(stage.FreeRoot.ActiveSelf);
        Assert.Empty(stage.Errors);
    }

    // Progress counts positions: completing position 0 raises the count to 1 even though the
    // record played was number 2.
    [Fact]
    public void Completing_a_reordered_level_counts_its_position_not_its_record()
    {
        using var stage = new LevelStage();
        stage.Controller.levelsOrder = [2, 0, 1];
        stage.Frame();
        stage.ConfirmObjective();

        stage.Controller.LevelCompleted();

        Assert.Equal(1, stage.Prefs.GetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT));
        Assert.Equal("Level 2 help 0", stage.HelpText.Value);
    }

    // A stored selection that is no position of the table (the list was shortened since) plays
    // the level at position 0 and says so in the log.
    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_stored_selection_outside_levelsOrder_plays_position_0_with_an_error_line(int stored)
    {
        using var stage = new LevelStage();
        stage.Controller.levelsOrder = [1, 2, 0];
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, stored);
        stage.Frame();

        Assert.Equal(1, stage.Controller.currentLevelNo);
        Assert.True(stage.LevelRoots[1].ActiveSelf);
        Assert.False(stage.LevelRoots[0].ActiveSelf);
        Assert.False(stage.LevelRoots[2].ActiveSelf);
        var error = Assert.Single(stage.Errors);
        Assert.Contains(stored.ToString(), error);
    }

    // The objective screen opens paused. Confirming it closes the screen, runs the objective
    // event (which sees the screen closed and the game still paused), resumes, and shows help
    // line 0 only when the level has help lines.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_objective_opens_paused_and_confirming_it_resumes_and_shows_help_line_0_if_there_is_one(bool hasHelp)
    {
        using var stage = new LevelStage();
        if (!hasHelp) stage.Records[0].helpTexts = [];
        var seen = new List<(bool ScreenOn, float Scale)>();
        stage.Records[0].objectiveInfo.objectiveOkEvent.AddListener(() => seen.Add((stage.ObjectiveScreen.ActiveSelf, stage.TimeScale)));
        stage.Frame();

        Assert.True(stage.ObjectiveScreen.ActiveInHierarchy);
        Assert.Equal(0.01f, stage.TimeScale);
        Assert.Equal("Default help", stage.HelpText.Value);

        stage.ConfirmObjective();

        Assert.False(stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal(1f, stage.TimeScale);
        Assert.Equal([(false, 0.01f)], seen);
        stage.RunSeconds(2);
        Assert.Equal(hasHelp, stage.HelpBox.ActiveSelf);
        Assert.Equal(hasHelp ? "Level 0 help 0" : "Default help", stage.HelpText.Value);

        stage.Controller.showObjective();
        Assert.True(stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal(0.01f, stage.TimeScale);
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void Without_the_objective_screen_the_level_starts_running()
    {
        using var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Frame();

        Assert.False(stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal(1f, stage.TimeScale);
        Assert.True(stage.Countdown.IsRunning);
    }

    [Fact]
    public void An_empty_objective_text_leaves_the_screen_text_as_the_scene_set_it()
    {
        using var stage = new LevelStage();
        stage.Records[0].objectiveInfo.objectiveText = "";
        stage.Frame();

        Assert.True(stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal("Text set by the scene", stage.ObjectiveText.Value);
    }

    // The level's own lists run after the roots: everything to switch on first, in order, then
    // everything to switch off, so an object in both lists ends off.
    [Fact]
    public void The_level_switches_its_objects_on_then_off_in_list_order()
    {
        using var stage = new LevelStage();
        var journal = new List<string>();
        GameObject Watched(string name, bool on)
        {
            var go = stage.Create(name);
            go.SetActive(on);
            go.AddComponent(new SwitchProbe(name, journal));
            return go;
        }
        var lamp = Watched("Lamp", false);
        var both = Watched("Both", false);
        var door = Watched("Door", true);
        var radio = Watched("Radio", true);
        stage.Records[0].objectsToEnable = [lamp, both];
        stage.Records[0].objectsToDisable = [door, both, radio];
        journal.Clear();

        stage.Frame();

        Assert.Equal(["on Lamp", "on Both", "off Door", "off Both", "off Radio"], journal);
        Assert.True(lamp.ActiveSelf);
        Assert.False(both.ActiveSelf);
        Assert.False(door.ActiveSelf);
    }

    // Free mode places the player at the vehicle mark, facing its way, switched on and seen through
    // the play camera (left off, nothing would draw the free mode); it starts no countdown; its
    // own root and lists are switched and every level root goes off. Confirming the objective runs
    // free mode's own event and help line, never those of the stored selection's record.
    [Fact]
    public void Free_mode_builds_its_own_record_and_switches_every_level_off()
    {
        using var stage = new LevelStage();
        stage.Prefs.SetInt(PrefsConstants.FREE_MODE, 1);
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 1);
        var bike = stage.Create("Bike");
        bike.SetActive(false);
        var fence = stage.Create("Fence");
        stage.Controller.freeMode.objectsToEnable = [bike];
        stage.Controller.freeMode.objectsToDisable = [fence];
        int levelEvents = 0, freeEvents = 0;
        stage.Records[1].objectiveInfo.objectiveOkEvent.AddListener(() => levelEvents++);
        stage.Controller.freeMode.objectiveOkEvent.AddListener(() => freeEvents++);
        stage.Controller.freeMode.objectiveText = "The day is yours";
        stage.Controller.freeMode.helpTexts =
            [new dialogeTextWithEvent { shortText = "Roam where you like" }, new dialogeTextWithEvent { shortText = "Toast for one" }];
        stage.PlayCamera.SetActive(false);
        stage.CutSceneCamera.SetActive(true);
        stage.Frame();

        Assert.True(stage.FreeRoot.ActiveSelf);
        Assert.All(stage.LevelRoots, root => Assert.False(root.ActiveSelf));
        Assert.True(bike.ActiveSelf);
        Assert.False(fence.ActiveSelf);
        Assert.True(stage.Player.ActiveSelf);
        Approx.Equal(stage.Controller.freeMode.vehiclePosition!.Position, stage.Player.Transform.Position);
        Approx.Angle(200f, stage.Player.Transform.EulerAngles.Y);
        Approx.Angle(200f, Heading(stage.PlayCamera));
        Assert.True(stage.PlayCamera.ActiveSelf);
        Assert.False(stage.CutSceneCamera.ActiveSelf);
        Assert.False(stage.Countdown.IsRunning);
        Assert.Equal("--:--", stage.TimerText.Value);
        Assert.Equal("The day is yours", stage.ObjectiveText.Value);
        Assert.True(stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal(0.01f, stage.TimeScale);

        stage.ConfirmObjective();
        stage.RunSeconds(2);

        Assert.Equal((0, 1), (levelEvents, freeEvents));
        Assert.Equal("Roam where you like", stage.HelpText.Value);
        Assert.Equal(1f, stage.TimeScale);
        // Later lines by number are free mode's too (the toaster's "toast ready" is line 1).
        stage.Help.showDialogewithText(1);
        Assert.Equal("Toast for one", stage.HelpText.Value);
    }

    // Free mode without a help line of its own shows none, even when the stored level has lines.
    [Fact]
    public void Free_mode_without_a_help_line_shows_no_help()
    {
        using var stage = new LevelStage();
        stage.Prefs.SetInt(PrefsConstants.FREE_MODE, 1);
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, 2);
        stage.Frame();
        stage.ConfirmObjective();
        stage.RunSeconds(2);

        Assert.False(stage.HelpBox.ActiveSelf);
        Assert.Equal("Default help", stage.HelpText.Value);
    }

    // The opening cut-scene belongs to record 0 alone and only with playStartingAnimation; the
    // mode plays no part. While it runs the level is not built yet: the roots keep their scene
    // states, no countdown, no objective screen, the game not paused.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 0, true, false, true)]
    [InlineData(new[] { 0, 1, 2 }, 1, true, false, false)]
    [InlineData(new[] { 2, 0, 1 }, 1, true, false, true)]
    [InlineData(new[] { 2, 0, 1 }, 0, true, false, false)]
    [InlineData(new[] { 0, 1, 2 }, 0, false, false, false)]
    [InlineData(new[] { 0, 1, 2 }, 0, true, true, true)]
    public void The_opening_cut_scene_plays_only_for_record_0_when_allowed(int[] order, int position, bool allowed, bool freeMode, bool cutScene)
    {
        using var stage = new LevelStage();
        stage.Controller.levelsOrder = order;
        stage.Controller.playStartingAnimation = allowed;
        stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, position);
        stage.Prefs.SetInt(PrefsConstants.FREE_MODE, freeMode ? 1 : 0);
        stage.Frame();

        Assert.Equal(cutScene, stage.CutScenes[4].GameObject.ActiveSelf);
        Assert.Equal(cutScene, stage.CutSceneCamera.ActiveSelf);
        Assert.Equal(!cutScene, stage.PlayCamera.ActiveSelf);
        Assert.Equal(!cutScene, stage.ControlsPanel.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.Equal(!cutScene, image.Enabled));
        Assert.Equal(!cutScene, stage.ObjectiveScreen.ActiveSelf);
        Assert.Equal(cutScene ? 1f : 0.01f, stage.TimeScale);
        if (cutScene)
        {
            Assert.False(stage.Player.ActiveSelf);
            Assert.False(stage.Countdown.IsRunning);
            Assert.All(stage.LevelRoots, root => Assert.True(root.ActiveSelf));
            Assert.False(stage.FreeRoot.ActiveSelf);
        }
        Assert.Empty(stage.Errors);
    }

    [Fact]
    public void ResetCar_stands_a_fallen_player_upright_three_units_higher()
    {
        using var stage = new LevelStage();
        stage.Frame();
        stage.Player.Transform.Position = new Vector3(3, 1, 2);
        stage.Player.Transform.Rotation = MathUtil.Euler(0, 40, 90);

        stage.Controller.resetCar();

        Approx.Equal(new Vector3(3, 4, 2), stage.Player.Transform.Position);
        Approx.Rotation(Quaternion.Identity, stage.Player.Transform.Rotation);
    }

    // The way back from a scripted scene: play camera, the animated copy hidden, the player on at
    // the given place with the camera turned after it, and the joystick shown.
    [Fact]
    public void StopAnimationAndSetPlayer_hands_the_player_back_at_the_given_place()
    {
        using var stage = new LevelStage();
        stage.Frame();
        stage.ConfirmObjective();
        stage.Cameras.setCameraPosition(2);
        stage.Animation.hideMoveAblePlayer();
        var place = stage.Create("Sofa Side").Transform;
        place.Position = new Vector3(-2, 0, 6);
        place.EulerAngles = new Vector3(0, 250, 0);

        stage.Controller.stopAnimationAndSetPlayer(place);

        Assert.False(stage.CutSceneCamera.ActiveSelf);
        Assert.True(stage.PlayCamera.ActiveSelf);
        Assert.False(stage.AnimatedPlayer.ActiveSelf);
        Assert.True(stage.Player.ActiveSelf);
        Approx.Equal(place.Position, stage.Player.Transform.Position);
        Approx.Angle(250f, stage.Player.Transform.EulerAngles.Y);
        Approx.Angle(250f, Heading(stage.PlayCamera));
        Assert.All(stage.JoystickImages, image => Assert.True(image.Enabled));
    }
}
