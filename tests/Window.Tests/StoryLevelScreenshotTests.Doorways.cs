using System.Numerics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Ui;
using Xunit;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// Walking from room to room: from the front door down the hall into the kitchen, and down the
/// school's corridor through the classroom door. At every step, looking ahead and back over the
/// shoulder, the picture is the same whether or not the world pass leaves out what the camera's
/// room hides: nothing pops in or out in a doorway.
/// </summary>
public sealed partial class StoryLevelScreenshotTests
{
    [SkippableTheory]
    [InlineData("Good Morning", "FrontDoorInside", "KitchenEntrance")]
    [InlineData("Good Morning, Class", "CorridorStart", "ClassroomDoorway")]
    public void Walking_through_a_doorway_nothing_the_rooms_hide_shows_and_nothing_seen_goes(string level, string from, string doorway)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        InLevel(host, level, () =>
        {
            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(20);
            var walker = Find(host, "Player").GetComponent<FirstPersonController>()!;
            Vector3 start = Find(host, from).Transform.Position, door = Find(host, doorway).Transform.Position;
            var into = Find(host, doorway).Transform.Forward;
            // Up to the doorway, through it and two metres on, in steps of about half a metre.
            var end = door + into * 2f;
            int steps = (int)MathF.Ceiling(((door - start).Length() + 2f) / 0.5f);
            for (int i = 0; i <= steps; i++)
            {
                float t = (float)i / steps;
                var at = Vector3.Lerp(start, end, t);
                var ahead = Vector3.Normalize((end - start) with { Y = 0 });
                foreach (var (look, name) in new[] { (ahead, "ahead"), (Vector3.Transform(ahead, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2.4f)), "back") })
                {
                    walker.Teleport(at, Engine.Mathematics.MathUtil.LookRotation(look));
                    host.Runtime.Clock.TimeScale = 1f;
                    host.RunFrames(2);
                    host.Runtime.Clock.TimeScale = 0f;
                    host.RunFrames(2);
                    int differing = DifferingWhenHiddenGeometryIsDrawn(host, $"walk-{i}-{name}");
                    Assert.True(differing == 0, $"{level}, step {i} of {steps} ({name}): {differing} pixels differ when hidden geometry is drawn too");
                }
            }
        });
    }
}
