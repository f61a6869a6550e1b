using System.Numerics;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Tasks;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>Mom's own right hand in the real first level: out of sight until the toast is ready, then holding the plate by its rim.</summary>
public sealed class FirstPersonHandTests
{
    [Fact]
    public void Her_right_hand_comes_into_view_and_holds_the_plates_rim_while_she_carries_it()
    {
        using var run = new StoryGame(0);
        var camera = run.Game.Find("Third Person Camera")!;
        var hand = run.Player.Find("Third Person Camera/First Person Arms/RightUpperArm/RightLowerArm/RightHand")!.Transform;
        var grip = run.Game.Find(LunchPlate.RimGripName)!.Transform;
        run.Game.Host.Frame();
        Assert.False(InView(camera, hand.Position), $"her hand shows before she holds anything, at {Local(camera, hand.Position)}");

        var door = run.Anchor("FrontDoorInside");
        var doorway = run.Anchor("KitchenEntrance");
        run.Walk(new Vector3(door.Position.X, 0, doorway.Position.Z), doorway.Position);
        run.SitThroughTalk();
        var toaster = run.Anchor("ToasterSpot").Position;
        run.Walk(toaster with { X = 2.2f, Z = run.Player.Transform.Position.Z }, toaster with { X = 2.2f }, toaster);
        run.WaitFor(GoodMorningLevel.ToastButtonName, 2);
        run.Game.ClickButton(GoodMorningLevel.ToastButtonName);
        run.WaitFor(GoodMorningLevel.TableMarkerName, 5);
        Assert.True(run.Active(LunchPlate.InHandName));
        run.Game.Host.Frame();

        // The toast is ready: the hand is at the rim, turned the way the grip faces, in the lower right of her view.
        AssertHolding(camera, hand, grip);
        var seen = Local(camera, hand.Position);
        Assert.True(seen.X > 0.05f && seen.Y < -0.1f, $"the hand is not low on the right of her view: {seen}");

        // Walking on and turning round the island, it holds on.
        Assert.True(SunnysideDays.Game.Tests.Support.PlayerDriver.WalkThrough(run.Game.Host, run.Player, 20, new Vector3(2.2f, 0, toaster.Z)),
            "could not walk with the plate");
        AssertHolding(camera, hand, grip);

        // Letting go of the plate drops the arm out of sight again; taking it again brings the hand back.
        var plates = run.Game.Host.Runtime.FindObjectsOfType<ToasterHandler>()[0];
        plates.manageLunchPlateInHand(false);
        run.Game.Host.Frames(2);
        Assert.False(InView(camera, hand.Position), $"the empty hand stays in view at {Local(camera, hand.Position)}");
        plates.manageLunchPlateInHand(true);
        run.Game.Host.Frames(2);
        AssertHolding(camera, hand, grip);
        Assert.True(run.Player.GetComponent<PlayersActionsIK>()!.isRightIkActive);
    }

    private static void AssertHolding(GameObject camera, Transform hand, Transform grip)
    {
        float gap = Vector3.Distance(hand.Position, grip.Position);
        Assert.True(gap < 0.01f, $"the hand is {gap:F3} m from the plate's rim");
        float turn = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(hand.Rotation, grip.Rotation)), 0f, 1f)) * 2f * 180f / MathF.PI;
        Assert.True(turn < 2f, $"the hand is turned {turn:F1} degrees off the grip");
        Assert.True(InView(camera, hand.Position), $"the holding hand is out of view at {Local(camera, hand.Position)}");
    }

    /// <summary>A point in the camera's own space: x right, y up, z ahead.</summary>
    private static Vector3 Local(GameObject camera, Vector3 world) =>
        Vector3.Transform(world - camera.Transform.Position, Quaternion.Inverse(camera.Transform.Rotation));

    private static bool InView(GameObject camera, Vector3 world)
    {
        var cam = camera.GetComponent<Camera>()!;
        var p = Local(camera, world);
        if (p.Z <= cam.NearClip) return false;
        float tanV = MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float tanH = tanV * 16f / 9f;
        return MathF.Abs(p.Y) / p.Z < tanV && MathF.Abs(p.X) / p.Z < tanH;
    }
}
