using System.Numerics;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Presentation;

/// <summary>Switching between cut-scene and play cameras, and hiding and showing the play controls.</summary>
public sealed class CameraAndControlsTests
{
    private static LevelStage Running()
    {
        var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        stage.Frame();
        return stage;
    }

    // A cut-scene entry's object is switched on and left on; going back to play only swaps the
    // cameras, so the play camera is the one that draws.
    [Fact]
    public void Back_to_play_leaves_the_cut_scene_object_on_and_the_play_camera_drawing()
    {
        using var stage = Running();

        stage.Cameras.setCameraPosition(2);
        stage.Cameras.setCameraPosition(4);
        Assert.Same(stage.CutSceneCamera.GetComponent<Camera>(), stage.Runtime.ActiveCamera());
        stage.Cameras.turnOffAnimCamera();

        Assert.True(stage.CutScenes[4].GameObject.ActiveSelf);
        Assert.True(stage.CutScenes[2].GameObject.ActiveSelf);
        Assert.False(stage.CutScenes[3].GameObject.ActiveSelf);
        Assert.False(stage.CutSceneCamera.ActiveSelf);
        Assert.True(stage.PlayCamera.ActiveSelf);
        Assert.Same(stage.PlayCamera.GetComponent<Camera>(), stage.Runtime.ActiveCamera());
    }

    // Only the forms that ask for it start the look-at; once started it keeps the cut-scene
    // camera turned toward its target.
    [Theory]
    [InlineData("plain", false)]
    [InlineData("with look-at false", false)]
    [InlineData("with look-at true", true)]
    [InlineData("always look-at", true)]
    public void The_look_at_starts_only_when_asked_and_turns_the_camera_toward_its_target(string form, bool looks)
    {
        using var stage = Running();
        var look = stage.CutSceneCamera.GetComponent<CameraLookAtTarget>()!;
        var target = stage.Create("Blackboard").Transform;
        target.Position = new Vector3(6, 0, 0);
        look.target = target;
        stage.CutSceneCamera.Transform.Position = Vector3.Zero;

        switch (form)
        {
            case "plain": stage.Cameras.setCameraPosition(1); break;
            case "with look-at false": stage.Cameras.setCameraPosition(1, false); break;
            case "with look-at true": stage.Cameras.setCameraPosition(1, true); break;
            default: stage.Cameras.setCameraPositionWithLookAt(1); break;
        }
        stage.Frame();

        // The view puts the camera at its place; the look-at, if asked, turns it from there.
        var at = stage.CutSceneCamera.Transform.Position;
        var keyed = stage.CutScenes[1].Keys[0];
        Approx.Equal(keyed.Position, at);
        Assert.True(stage.CutScenes[1].GameObject.ActiveSelf);
        Assert.Equal(looks, look.isToLook);
        if (looks) Approx.Equal(Vector3.Normalize(target.Position - at), stage.CutSceneCamera.Transform.Forward);
        target.Position = at + new Vector3(0, 0, -3);
        stage.Frame();
        if (looks) Approx.Equal(-Vector3.UnitZ, stage.CutSceneCamera.Transform.Forward);
        else Approx.Equal(Vector3.UnitZ, stage.CutSceneCamera.Transform.Forward);
    }

    // The joystick's images are collected on the handler's first frame, or at once by a call that
    // comes earlier; only images on objects that are on count. Hiding disables them but leaves
    // their objects on.
    [Fact]
    public void The_joystick_can_be_shown_before_the_handlers_first_frame()
    {
        using var stage = new LevelStage();
        stage.Controller.showObjectiveScreen = false;
        foreach (var image in stage.JoystickImages) image.Enabled = false;
        stage.SpareJoystickImage.Enabled = false;
        stage.JoystickHelper.SetActive(false);

        stage.Controls.enableJoyStick();
        Assert.All(stage.JoystickImages, image => Assert.True(image.Enabled));
        Assert.True(stage.JoystickHelper.ActiveSelf);
        Assert.False(stage.SpareJoystickImage.Enabled);
        stage.Frame();

        stage.Controls.disableUI();
        Assert.False(stage.ControlsPanel.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.False(image.Enabled));
        Assert.All(stage.JoystickImages, image => Assert.True(image.GameObject.ActiveSelf));
        Assert.False(stage.JoystickHelper.ActiveSelf);

        stage.Controls.enableUI();
        Assert.True(stage.ControlsPanel.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.True(image.Enabled));
        Assert.True(stage.JoystickHelper.ActiveSelf);
        Assert.False(stage.SpareJoystickImage.Enabled);
    }

    [Fact]
    public void Hiding_the_joystick_alone_leaves_the_other_controls_on()
    {
        using var stage = Running();

        stage.Controls.disableJoyStick();

        Assert.True(stage.ControlsPanel.ActiveSelf);
        Assert.All(stage.JoystickImages, image => Assert.False(image.Enabled));
        Assert.False(stage.JoystickHelper.ActiveSelf);
    }

    [Theory]
    [InlineData(null, "selected Level : 0")]
    [InlineData(2, "selected Level : 2")]
    public void Showing_the_controls_logs_the_stored_selection(int? stored, string line)
    {
        using var stage = Running();
        if (stored is { } s) stage.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, s);

        stage.Controls.enableUI();

        Assert.Equal(1, stage.Log.Count(line));
    }
}
