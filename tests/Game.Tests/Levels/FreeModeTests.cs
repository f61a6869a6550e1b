using System.Numerics;
using SunnysideDays.Content.Gameplay;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>The free mode in the real game: chosen on the level selection, played as a new player roams.</summary>
public sealed class FreeModeTests
{
    [Fact]
    public void Free_mode_puts_her_in_the_hall_with_her_controls_and_lets_her_roam_the_garden_and_the_street()
    {
        using var game = Start();

        // Free mode's own help line, not the stored level's first.
        Assert.True(game.Host.RunUntil(() => game.Find("Help Text")!.GetComponent<Text>()!.Value.StartsWith("Roam where you like"), 2));

        // She stands in the hall, seen through her own eyes, with the stick, the goal and the pause button.
        var player = game.Find("Player")!;
        game.Host.Frames(2);
        Assert.True(player.ActiveInHierarchy);
        Assert.True(Vector3.Distance(game.Find(FreeRoam.HallName)!.Transform.Position, player.Transform.Position) < 0.2f);
        Assert.Same(game.Find("Third Person Camera"), game.Host.Runtime.ActiveCamera()?.GameObject);
        Assert.All(game.Find("Joystick")!.GetComponentsInChildren<Image>(), image => Assert.True(image.Enabled));
        Assert.True(game.Find("Pause Button")!.ActiveInHierarchy);
        Assert.True(game.Find("Objective Button")!.ActiveInHierarchy);
        Assert.False(game.Host.Runtime.FindObjectsOfType<SunnysideDays.Game.Presentation.Timer>()[0].IsRunning);
        Assert.True(game.Find("Free Time Text")!.ActiveInHierarchy);
        Assert.False(game.Find("Timer Text")!.ActiveInHierarchy);

        // Into the living room, where Mom's moment with the milk plays as she walks to the back of it, and
        // out again through the hall to the front door, which takes her out onto the porch.
        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
            new Vector3(0.05f, 0, -3.0f), new Vector3(-3.4f, 0, -3.0f), new Vector3(-3.7f, 0, 1.5f)), "could not walk into the living room");
        Assert.True(game.Host.RunUntil(() => !player.ActiveInHierarchy, 3), "the living room's moment did not start");
        Assert.True(game.Host.RunUntil(() => player.ActiveInHierarchy && !PlayerDriver.TakenOver(player), 40), "control never came back");
        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
            new Vector3(-3.4f, 0, -3.0f), new Vector3(0.05f, 0, -3.0f), new Vector3(0.05f, 0, -4.4f)), "could not reach the front door");
        var inside = game.Find(FreeRoam.DoorInsideName)!.GetComponent<Trevolk.Utilities.DoorPassage>()!;
        Assert.True(game.Host.RunUntil(() => player.Transform.Position.Z < -5f && !PlayerDriver.TakenOver(player), 6),
            $"the front door did not take her out: at {player.Transform.Position}, passing {inside.IsPassing}, door on {inside.GameObject.ActiveInHierarchy}");
        Assert.True(Vector3.Distance(game.Find(FreeRoam.PorchName)!.Transform.Position, player.Transform.Position) < 0.2f);

        // Down the steps and the path, through the gate and along the street.
        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
            new Vector3(0.05f, 0, -8f), new Vector3(0.05f, 0, -12f), new Vector3(0.05f, 0, -14.5f), new Vector3(12f, 0, -14.5f)),
            "could not walk out to the street");
        Assert.InRange(player.Transform.Position.Y, -0.6f, -0.5f);
        // The far side of the street and its end stop her.
        Assert.False(PlayerDriver.WalkTo(game.Host, player, new Vector3(12f, 0, -25f), 6), "she walked off across the far pavement");
        Assert.True(player.Transform.Position.Z > -19f);

        // Back through the gate, round the side of the house into the back garden.
        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
            new Vector3(0.05f, 0, -14.5f), new Vector3(0.05f, 0, -9f), new Vector3(-8.5f, 0, -8.5f), new Vector3(-8.5f, 0, -4f),
            new Vector3(-9.5f, 0, -3f), new Vector3(-9.5f, 0, 3f), new Vector3(-6f, 0, 8f)),
            "could not walk round into the back garden");
        // The hedges keep her in.
        Assert.False(PlayerDriver.WalkTo(game.Host, player, new Vector3(-6f, 0, 20f), 6), "she walked through the back hedge");

        // Round again to the porch, and the front door takes her back into the hall.
        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 30,
            new Vector3(-9.5f, 0, 3f), new Vector3(-9.5f, 0, -3f), new Vector3(-8.5f, 0, -4f), new Vector3(-8.5f, 0, -8f),
            new Vector3(0.05f, 0, -8f), new Vector3(0.05f, 0, -4.9f)),
            $"could not walk back to the front door: at {player.Transform.Position}");
        Assert.True(game.Host.RunUntil(() => player.Transform.Position.Z > -4f && !PlayerDriver.TakenOver(player), 6), "the front door did not take her in");
        Assert.True(Vector3.Distance(game.Find(FreeRoam.HallName)!.Transform.Position, player.Transform.Position) < 0.2f);

        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error);
    }

    /// <summary>From the main menu into free mode, as a player who has finished five story levels; the objective confirmed.</summary>
    private static GameHost Start()
    {
        var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        game.Prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, 5);
        game.Open("StartupLoading");
        Assert.True(game.RunUntilScene("MainMenu"));
        game.ClickButton("Play Button");
        Assert.True(game.RunUntilScene("LevelSelection"));
        game.ClickButton("Free Mode Button");
        Assert.True(game.RunUntilScene("GamePlay", maxSeconds: 5));
        var objective = game.Find("Objective Screen")!;
        Assert.True(game.Host.RunUntil(() => objective.ActiveInHierarchy, maxSeconds: 20), "the objective screen never came");
        Assert.StartsWith("A free day", game.Find("Objective Text")!.GetComponent<Text>()!.Value);
        game.ClickButton("Objective Ok Button");
        return game;
    }

    /// <summary>The object of that name that is on now (the morning's toaster has its copies of free mode's, switched off).</summary>
    private static GameObject? Showing(GameHost game, string name) =>
        game.Host.Runtime.Scenes.AllLiveObjects().FirstOrDefault(go => go.Name == name && go.ActiveInHierarchy);

    [Fact]
    public void Free_mode_makes_toast_in_the_kitchen_as_often_as_she_likes()
    {
        using var game = Start();
        var player = game.Find("Player")!;
        var help = game.Find("Help Text")!.GetComponent<Text>()!;
        var toaster = game.Find("ToasterSpot")!.Transform.Position;
        var doorway = game.Find("KitchenEntrance")!.Transform;
        // The free lane east of the kitchen island, between the toaster's counter and the table.
        const float lane = 2.2f;
        Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
            new Vector3(0.05f, 0, doorway.Position.Z), doorway.Position, doorway.Position + doorway.Forward), "could not walk into the kitchen");

        for (int round = 1; round <= 2; round++)
        {
            Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
                toaster with { X = lane, Z = player.Transform.Position.Z }, toaster with { X = lane }, toaster), $"round {round}: could not reach the toaster");
            Assert.True(game.Host.RunUntil(() => Showing(game, "Make Toast Button") != null, 2), $"round {round}: no toast button");
            Assert.Equal("Press \"Make toast\" to pop two slices into the toaster.", help.Value);
            game.Host.Click(Showing(game, "Make Toast Button")!.GetComponent<Button>()!);
            Assert.True(game.Host.RunUntil(() => Showing(game, "Lunch Table Destination") != null, 5), $"round {round}: the toast never popped");
            Assert.Equal("The toast is ready! Carry the plate to the glowing place at the table.", help.Value);
            Assert.True(game.Find("Lunch Plate In Hand")!.ActiveInHierarchy, $"round {round}: no plate in her hand");

            var place = Showing(game, "Lunch Table Destination")!.Transform.Position;
            Assert.True(PlayerDriver.WalkThrough(game.Host, player, 20,
                new Vector3(lane, 0, toaster.Z), new Vector3(lane, 0, place.Z), place), $"round {round}: could not carry the plate to the table");
            Assert.True(game.Host.RunUntil(() => Showing(game, "Lunch Plate On Table") != null, 2), $"round {round}: the plate was not put down");
            Assert.False(game.Find("Lunch Plate In Hand")!.ActiveInHierarchy);
            Assert.StartsWith("Toast for one", help.Value);
            // The toaster glows again for the next round.
            Assert.NotNull(Showing(game, "Toaster Marker"));
        }
        Assert.False(game.Find("Level Complete Dialog")!.ActiveInHierarchy);
        Assert.DoesNotContain(game.Host.Log.Recent, l => l.Level == SunnysideDays.Engine.Diagnostics.LogLevel.Error);
    }
}
