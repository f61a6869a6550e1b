using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Input;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.House;
using SunnysideDays.Game.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>The house alive in a house level, played headless: its doors, its key, a switch, things picked up, dropped and broken.</summary>
public sealed class LivingHouseTests
{
    [Fact]
    public void The_doors_swing_the_key_opens_the_cloakroom_the_switch_works_the_lights_and_things_drop_and_break()
    {
        using var run = new StoryGame(StoryGame.PositionOf("Good Morning"));
        var game = run.Game;
        var clips = new List<string>();
        game.Host.Runtime.Audio.ClipStarted += clip => clips.Add(clip.Name);
        HouseDoor Door(string name) => game.Find(name)!.GetComponent<HouseDoor>()!;
        var living = Door("Living Room Doorway");
        var cloakroom = Door("Cloakroom Door");
        Assert.False(living.Locked);
        Assert.True(cloakroom.Locked);

        // Walked up to from the hall, the living room's door swings away from her, into the living room;
        // it shuts a while after she has gone on; from the living room side it swings into the hall.
        run.Walk(new Vector3(0.05f, 0, -3f), new Vector3(-0.4f, 0, -3f));
        Assert.True(game.Host.RunUntil(() => living.Angle >= 94f, 1.5), $"the door stood at {living.Angle}");
        Assert.Contains("Sounds/Door_Swing", clips);
        run.Walk(new Vector3(-2.2f, 0, -3f), new Vector3(-3.3f, 0, -1.6f));
        game.Host.RunSeconds(2.5);
        Assert.True(living.IsOpen, "it shut before its while was up");
        Assert.True(game.Host.RunUntil(() => living.Angle == 0f, 2.5), "it did not shut behind her");
        run.Walk(new Vector3(-2.2f, 0, -3f), new Vector3(-1.7f, 0, -3f));
        Assert.True(game.Host.RunUntil(() => living.Angle <= -94f, 1.5), $"from the living room it stood at {living.Angle}");

        // The cloakroom stays shut until she has touched its key in the bowl on the console.
        run.Walk(new Vector3(-0.2f, 0, -3f), new Vector3(0.15f, 0, -1f), new Vector3(0.15f, 0, 0.7f));
        game.Host.RunSeconds(0.5);
        Assert.False(cloakroom.IsOpen, $"key {(game.Find("Cloakroom Key") == null ? "gone" : "there")}, locked {cloakroom.Locked}, she is at {run.Player.Transform.Position}");
        // Up to the console, close enough to take the key from the bowl.
        Assert.True(PlayerDriver.WalkTo(game.Host, run.Player, new Vector3(0.64f, 0, 0.3f), 5, within: 0.08f), "she could not reach the console");
        Assert.True(game.Host.RunUntil(() => game.Find("Cloakroom Key") == null, 1), "the key was not taken");
        Assert.False(cloakroom.Locked);
        Assert.Contains("Sounds/Key_Pickup", clips);
        run.Walk(new Vector3(0.52f, 0, 0.6f));
        Assert.True(game.Host.RunUntil(() => cloakroom.Angle >= 94f, 1.5), "the cloakroom did not open once she had its key");
        run.Walk(new Vector3(0.52f, 0, 1.5f), new Vector3(0.2f, 0, 1.55f));

        // The ball, picked up and put down, lands with its thud; the vase, dropped, breaks.
        var hands = run.Player.GetComponent<HouseInteractor>()!;
        LookAt(run, game.Find("Ball")!.Transform.Position + new Vector3(0, 0.11f, 0));
        game.Host.PressKey(Key.E);
        Assert.Equal("Ball", hands.Held?.Name);
        game.Host.RunSeconds(0.3);
        game.Host.PressKey(Key.E);
        Assert.Null(hands.Held);
        Assert.True(game.Host.RunUntil(() => clips.Contains("Sounds/Drop_Thud"), 5), "the ball landed without a sound");
        LookAt(run, game.Find("Cloakroom Vase")!.Transform.Position + new Vector3(0, 0.12f, 0));
        game.Host.PressKey(Key.E);
        Assert.Equal("Cloakroom Vase", hands.Held?.Name);
        game.Host.PressKey(Key.E);
        Assert.True(game.Host.RunUntil(() => clips.Contains("Sounds/Glass_Break"), 3), "the vase did not break");
        game.Host.Frame();
        Assert.Null(game.Find("Cloakroom Vase"));
        Assert.NotNull(game.Find("Cloakroom Vase Shard 0"));

        // The cloakroom's switch by its door puts its light out, and on again.
        var lamp = game.Find("Cloakroom Lamps")!;
        run.Walk(new Vector3(0.52f, 0, 1.3f), new Vector3(0.9f, 0, 0.4f));
        LookAt(run, new Vector3(1.1f, 1.2f, 1.14f));
        game.Host.PressKey(Key.E);
        Assert.False(lamp.ActiveSelf);
        Assert.Contains("Sounds/Light_Switch", clips);
        game.Host.PressKey(Key.E);
        Assert.True(lamp.ActiveSelf);
    }

    /// <summary>Turns her where she stands to look at a point.</summary>
    private static void LookAt(StoryGame run, Vector3 point)
    {
        var walker = run.Player.GetComponent<FirstPersonController>()!;
        var eye = run.Game.Find("Third Person Camera")!.Transform.Position;
        walker.Teleport(run.Player.Transform.Position, MathUtil.LookRotation(point - eye));
        run.Game.Host.Frame();
    }
}
