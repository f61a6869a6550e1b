using System.Numerics;
using SunnysideDays.Engine.Physics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Physics;

public sealed class CharacterControllerTests
{
    // Walking diagonally into a wall (its face at x = 1) for two seconds, with gravity: the
    // capsule (radius 0.3) never reaches past the wall's face, slides along it instead of
    // sticking, and stays on the floor. A thin wall and a fast walk must hold as well.
    [Theory]
    [InlineData(2f, 0.2f)]
    [InlineData(20f, 0.05f)]
    public void Walking_diagonally_into_a_wall_slides_along_it_and_never_crosses_it(float speed, float thickness)
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        f.Box("Wall", new Vector3(1 + thickness / 2, 1.5f, 0), new Vector3(thickness, 3, 200));
        var player = f.Create("Player", Vector3.Zero);
        var controller = player.AddComponent(new CharacterController());
        var heading = Vector3.Normalize(new Vector3(1, 0, 1));

        float dt = f.Host.FrameLength;
        for (int frame = 0; frame < 120; frame++)
        {
            controller.Move((heading * speed + new Vector3(0, -2, 0)) * dt);
            f.Frames(1);
            Assert.True(player.Transform.Position.X + 0.3f <= 1f + 1e-3f, $"frame {frame}: x = {player.Transform.Position.X}");
        }

        var end = player.Transform.Position;
        Assert.InRange(end.X, 0.69f, 0.7001f);
        float expectedZ = speed * 0.7071f * 2f; // the whole forward share of the walk is kept while sliding
        Assert.InRange(end.Z, expectedZ * 0.97f, expectedZ * 1.01f);
        Assert.InRange(end.Y, -1e-3f, 1e-3f);
        Assert.True(controller.IsGrounded);
        Assert.True((controller.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    // A ledge no higher than the step offset (0.3 m) is walked onto; a higher one stops the walk.
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.45f, false)]
    public void A_low_step_is_climbed_and_a_high_one_blocks(float height, bool climbs)
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        f.Box("Step", new Vector3(0, height / 2, 6), new Vector3(4, height, 8));
        var player = f.Create("Player", Vector3.Zero);
        var controller = player.AddComponent(new CharacterController { StepOffset = 0.3f });

        float dt = f.Host.FrameLength;
        for (int frame = 0; frame < 120; frame++)
        {
            controller.Move(new Vector3(0, -2, 2) * dt);
            f.Frames(1);
        }

        var end = player.Transform.Position;
        Assert.True(controller.IsGrounded);
        if (climbs)
        {
            Assert.InRange(end.Y, height - 1e-3f, height + 1e-3f);
            Assert.True(end.Z > 3f, $"z = {end.Z}");
        }
        else
        {
            Assert.InRange(end.Y, -1e-3f, 1e-3f);
            Assert.InRange(end.Z, 1.69f, 1.7001f); // the step's face is at z = 2
        }
    }

    // Walking off a ledge no higher than a step follows the ground down without leaving it;
    // off a higher one the character is in the air until it lands.
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(1f, false)]
    public void Walking_down_a_low_step_keeps_the_ground_and_a_high_ledge_is_a_fall(float height, bool staysGrounded)
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        f.Box("Landing", new Vector3(0, height / 2, -5), new Vector3(4, height, 10));
        var player = f.Create("Player", new Vector3(0, height, -1));
        var controller = player.AddComponent(new CharacterController());
        controller.Move(new Vector3(0, -0.01f, 0));
        Assert.True(controller.IsGrounded);

        float dt = f.Host.FrameLength, fall = 0f;
        bool everAirborne = false;
        for (int frame = 0; frame < 90; frame++)
        {
            fall = controller.IsGrounded ? 1f : fall + 9.81f * dt;
            controller.Move(new Vector3(0, -fall, 2) * dt);
            everAirborne |= !controller.IsGrounded;
        }

        Assert.Equal(!staysGrounded, everAirborne);
        Assert.True(controller.IsGrounded);
        Assert.InRange(player.Transform.Position.Y, -1e-3f, 1e-3f);
    }

    // A move reports where it touched: nothing in the air, the floor below, a ceiling above, where it stops.
    [Fact]
    public void The_controller_reports_floor_and_ceiling_and_is_not_grounded_in_the_air()
    {
        using var f = new PhysicsWorldFixture();
        f.Floor();
        f.Box("Ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 0.2f, 4));
        var player = f.Create("Player", new Vector3(0, 0.5f, 0));
        var controller = player.AddComponent(new CharacterController());

        Assert.Equal(CollisionFlags.None, controller.Move(new Vector3(0, -0.1f, 0)));
        Assert.False(controller.IsGrounded);
        Assert.Equal(CollisionFlags.Below, controller.Move(new Vector3(0, -1f, 0)));
        Assert.True(controller.IsGrounded);
        Assert.Equal(0f, player.Transform.Position.Y, 1e-4f);
        Assert.Equal(CollisionFlags.Above, controller.Move(new Vector3(0, 2f, 0)));
        Assert.Equal(2.4f - 1.8f, player.Transform.Position.Y, 1e-4f);
    }
}
