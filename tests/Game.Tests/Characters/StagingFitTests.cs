using System.Numerics;
using SunnysideDays.Content.Characters;
using SunnysideDays.Content.Levels.Home;
using SunnysideDays.Engine.Animation;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Game.Tests.Support;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Game.Tests.Characters;

/// <summary>
/// The bodies against the furniture in the real stagings of the gameplay scene: everyone seated
/// sits on the seat (not in it, not above it) with the small of the back at the chair's back and
/// the feet on the floor; no clip pushes a head into its chest; the plate carried from the
/// toaster stays clear of the worktops and of what stands on them.
/// </summary>
public sealed class StagingFitTests
{
    public enum Seat { KitchenChair, TeacherChair, ClassroomChairs, LivingRoomChairs }

    private static GameHost Gameplay(int level, bool freeMode = false)
    {
        var game = new GameHost();
        game.Prefs.SetInt(PrefsConstants.SELECTED_LEVEL, level);
        if (freeMode) game.Prefs.SetInt(PrefsConstants.FREE_MODE, 1);
        game.Open("GamePlay");
        GameController.Instance!.playStartingAnimation = false;
        game.Host.Frame();
        game.ClickButton("Objective Ok Button");
        return game;
    }

    /// <summary>What is drawn of the rooms and their furniture near a place: every mesh but the characters' and the player's.</summary>
    private static MeshRays Furniture(GameHost game, Vector3 near, float reach = 3f) =>
        new(game.Host.Runtime.FindObjectsOfType<MeshRenderer>().Where(r =>
        {
            for (var o = r.GameObject; o != null; o = o.Parent)
                if (o.GetComponent<Animator>() != null || o.Tag == "Player") return false;
            return true;
        }), new BoundingBox(near - new Vector3(reach), near + new Vector3(reach)));

    private static int SequenceWith(PlayerAnimationAndPositionHandler handler, params Animation_Type[] steps) =>
        Array.FindIndex(handler.playerAnimations, s => s.animationTypes.Select(t => t.animation_Type).SequenceEqual(steps));

    [Theory]
    [InlineData(Seat.KitchenChair)]
    [InlineData(Seat.TeacherChair)]
    [InlineData(Seat.ClassroomChairs)]
    [InlineData(Seat.LivingRoomChairs)]
    public void Everyone_seated_sits_on_the_seat_with_the_back_at_the_chairs_back_and_the_feet_on_the_floor(Seat seat)
    {
        using var game = Gameplay(seat switch { Seat.TeacherChair => 3, Seat.ClassroomChairs => 2, _ => 0 }, seat == Seat.LivingRoomChairs);
        var handler = PlayerAnimationAndPositionHandler.Instance!;
        var sitters = new List<GameObject>();
        switch (seat)
        {
            case Seat.KitchenChair:
                handler.startAnimation(SequenceWith(handler, Animation_Type.StandToSit, Animation_Type._7_Sit_Eating, Animation_Type.SitToStand));
                sitters.Add(handler.player!);
                break;
            case Seat.TeacherChair:
                handler.startAnimation(SequenceWith(handler, Animation_Type.StandToSit));
                sitters.Add(handler.player!);
                break;
            case Seat.ClassroomChairs:
                sitters.AddRange(OralQuizHandler.Instance!.studentAnimators.Select(a => a!.GameObject));
                break;
            default:
                handler.startAnimation(SequenceWith(handler, Animation_Type.StandToSit, Animation_Type.Sit_Drinking,
                    Animation_Type.SitToStand, Animation_Type.Arm_Gesture));
                sitters.Add(handler.player!);
                sitters.AddRange(Enumerable.Range(0, 3).Select(i => game.Find($"Friend {i}")!));
                break;
        }
        // Seated, once the sitting down is over: a few samples through the seated clips.
        game.Host.RunSeconds(1.6);
        var furniture = Furniture(game, sitters[0].Transform.Position, 6f);
        int samples = 0;
        for (int k = 0; k < 6; k++)
        {
            foreach (var who in sitters)
            {
                var state = who.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).Name;
                if (state is not ("Sitting" or "Seated" or "_7_Sit_Eating" or "Sit_Drinking")) continue;
                Fit(who, furniture, $"{who.Name} in {state}");
                samples++;
            }
            game.Host.RunSeconds(0.35);
        }
        Assert.True(samples >= 6, $"only {samples} seated moments seen");
    }

    private static void Fit(GameObject who, MeshRays furniture, string what)
    {
        var animator = who.GetComponent<Animator>()!;
        float scale = who.Transform.LocalScale.X;
        var back = -who.Transform.Forward;
        var hips = animator.GetJoint(HumanoidJoints.Hips)!;

        // Under the hips, the seat's top: the pelvis and the thighs where they meet it rest on it.
        var seatDrop = furniture.Cast(hips.Position, -Vector3.UnitY, 0.4f);
        Assert.True(seatDrop != null, $"{what}: nothing under the hips");
        float seatTop = hips.Position.Y - seatDrop!.Value;
        float pelvis = Vector3.Transform(new Vector3(0, -0.09f, 0), hips.LocalToWorld).Y;
        float thighs = float.MaxValue;
        foreach (var side in new[] { HumanoidJoints.LeftUpperLeg, HumanoidJoints.RightUpperLeg })
            thighs = MathF.Min(thighs, Vector3.Transform(new Vector3(0, -0.06f, 0), animator.GetJoint(side)!.LocalToWorld).Y - 0.068f * scale);
        float underside = MathF.Min(pelvis, thighs);
        Assert.True(underside > seatTop - 0.03f, $"{what}: sunk {seatTop - underside:0.000} m into the seat");
        Assert.True(underside < seatTop + 0.025f, $"{what}: {underside - seatTop:0.000} m above the seat");

        // Behind the small of the back, the chair's back, close enough to lean on and not in it.
        float gap = float.MaxValue;
        foreach (float up in new[] { 0.06f, 0.14f, 0.22f })
        {
            var from = Vector3.Transform(new Vector3(0, up, 0), animator.GetJoint(HumanoidJoints.Spine)!.LocalToWorld);
            if (furniture.Cast(from, back, 0.6f) is { } d) gap = MathF.Min(gap, d - 0.085f * scale);
        }
        Assert.True(gap < 0.035f, $"{what}: the back is {gap:0.000} m off the chair's back");
        Assert.True(gap > -0.015f, $"{what}: the back is {-gap:0.000} m into the chair's back");

        // Both soles on the floor the character stands on.
        float floor = who.Transform.Position.Y;
        foreach (var side in new[] { HumanoidJoints.LeftFoot, HumanoidJoints.RightFoot })
        {
            var foot = animator.GetJoint(side)!.LocalToWorld;
            float heel = Vector3.Transform(new Vector3(0, -0.08f, -0.07f), foot).Y, toe = Vector3.Transform(new Vector3(0, -0.08f, 0.17f), foot).Y;
            Assert.True(MathF.Min(heel, toe) > floor - 0.03f, $"{what}: a foot is {floor - MathF.Min(heel, toe):0.000} m into the floor");
            Assert.True(MathF.Min(heel, toe) < floor + 0.04f, $"{what}: a foot hangs {MathF.Min(heel, toe) - floor:0.000} m over the floor");
        }
    }

    // Every clip, from start to end, on a grown-up and on a child: the head and its hair never
    // reach into the chest and shoulders.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_clip_pushes_the_head_into_the_chest(bool child)
    {
        using var stage = new CharacterStage();
        stage.Stage.Frame();
        var who = child
            ? HumanoidBuilder.Build(stage.Stage.Runtime.Scenes.ActiveScene, null, "Child", CharacterLooks.Student(1), CharacterControllers.Student())
            : stage.Mother;
        var animator = who.GetComponent<Animator>()!;
        stage.Stage.Frame();
        var clips = child
            ? new (int Value, float Seconds)[] { (2, 2f), (3, 2f), (1, 3f), (2, 2f) }
            : CharacterControllers.Clips.Select(c => ((int)c.Type, c.Clip.Length + 0.6f)).ToArray();
        foreach (var (value, seconds) in clips)
        {
            animator.SetBool("canExit", false);
            animator.SetInteger("AnimInt", value);
            stage.Stage.Watch(seconds, () =>
            {
                float depth = HeadIntoChest(animator);
                Assert.True(depth < -0.01f, $"{animator.GetCurrentAnimatorStateInfo(0).Name}: the head is {depth + 0.01f:0.000} m too far into the chest");
            });
            if (!child) animator.SetInteger("AnimInt", 0);
        }
    }

    /// <summary>How deep the head's mesh reaches into the box of the chest's (negative: the clearance left).</summary>
    private static float HeadIntoChest(Animator animator)
    {
        var head = animator.GetJoint(HumanoidJoints.Head)!;
        var chest = animator.GetJoint(HumanoidJoints.Chest)!;
        var headMesh = head.GameObject.GetComponent<MeshRenderer>()!.Mesh!;
        var box = chest.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        Matrix4x4.Invert(chest.LocalToWorld, out var toChest);
        var toChestFromHead = head.LocalToWorld * toChest;
        float deepest = float.MinValue;
        foreach (var p in headMesh.Positions)
        {
            var q = Vector3.Transform(p, toChestFromHead);
            float inside = MathF.Min(MathF.Min(q.X - box.Min.X, box.Max.X - q.X),
                MathF.Min(MathF.Min(q.Y - box.Min.Y, box.Max.Y - q.Y), MathF.Min(q.Z - box.Min.Z, box.Max.Z - q.Z)));
            deepest = MathF.Max(deepest, inside);
        }
        return deepest;
    }

    // The plate in Mom's hand, from the toaster to the table, however she looks about: nothing of
    // it (plate, toast, hand) sits in or just under the worktops, the island or what stands on them.
    [Fact]
    public void The_carried_plate_stays_clear_of_the_worktops_and_what_stands_on_them()
    {
        using var game = Gameplay(0);
        var player = game.Find("Player")!;
        var walker = player.GetComponent<FirstPersonController>()!;
        var spot = game.Find("ToasterSpot")!.Transform;
        var toaster = game.Host.Runtime.FindObjectsOfType<ToasterHandler>()[0];
        walker.Teleport(spot.Position, spot.Rotation);
        game.Host.Frame();
        toaster.manageLunchPlateInHand(true);
        var plate = game.Find(LunchPlate.InHandName)!;
        var mesh = plate.GetComponent<MeshRenderer>()!.Mesh!;
        var furniture = Furniture(game, spot.Position, 4f);

        void Clear(string where)
        {
            var world = plate.Transform.LocalToWorld;
            foreach (var p in mesh.Positions)
            {
                var v = Vector3.Transform(p, world);
                // What is under the point, seen from just above it, must lie below it.
                if (furniture.Cast(v + new Vector3(0, 0.12f, 0), -Vector3.UnitY, 0.13f) is { } d)
                    Assert.True(false, $"{where}: the plate at {v} is {0.12f - d:0.000} m into or on something");
            }
        }

        // At the toaster, looking from the ceiling to the floor and to either side.
        var place = spot.Position;
        foreach (float yaw in new[] { -60f, -30f, 0f, 30f, 60f })
            foreach (float pitch in new[] { -20f, 0f, 20f, 40f, 60f, 80f })
            {
                walker.Teleport(place, MathUtil.Euler(pitch, spot.EulerAngles.Y + yaw, 0));
                Clear($"at the toaster, turned {yaw} and looking {pitch} down");
            }

        // On the way round the island to the table, looking ahead and looking down at the plate.
        var table = game.Find(GoodMorningLevel.TableMarkerName)!.Transform.Position;
        var route = new[] { new Vector3(2.2f, 0, place.Z), new Vector3(2.2f, 0, table.Z), table };
        foreach (float pitch in new[] { 0f, 35f })
        {
            walker.Teleport(place, MathUtil.Euler(pitch, spot.EulerAngles.Y, 0));
            foreach (var point in route)
            {
                Assert.True(PlayerDriver.WalkTo(game.Host, player, point, 20));
                Clear($"walking to {point} looking {pitch} down");
            }
        }
    }
}
