using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Mathematics;
using SunnysideDays.Engine.Packages.FirstPerson;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Engine.Raylib.Hosting;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace SunnysideDays.Window.Tests;

/// <summary>
/// The cleaning levels in the real window: the tool out over the dirt, and the same view after
/// it has been moved over it, where the dirt it passed is gone from the picture on the screen
/// and from the gauge. Copies go to artifacts/screenshots.
/// </summary>
public sealed partial class StoryLevelScreenshotTests
{
    [SkippableFact]
    public void Tidy_Up_the_vacuum_cleaner_takes_the_dirt_off_the_floor_where_it_passes()
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        PlayCleaning(host, "Tidy Up", "tidy-up", () =>
        {
            var player = Find(host, "Player");
            var walker = player.GetComponent<FirstPersonController>()!;
            var head = Find(host, "Vacuum Nozzle").Transform.Position - player.Transform.Position;
            head.Y = 0;
            var patch = Find(host, "Dirt By The Door").Transform.Position;
            // Across the patch by the door from the room's side towards the front wall, looking down at
            // the cleaner, a step a frame at walking pace, a little left of the patch's middle.
            var towardsWall = -System.Numerics.Vector3.UnitZ;
            var look = MathUtil.Euler(38f, 180f, 0f);
            var from = patch + new System.Numerics.Vector3(-0.2f, 0, 0) - towardsWall * (head.Length() + 0.6f);
            for (int i = 0; i < 48; i++)
            {
                walker.Teleport(from + towardsWall * (i * 0.025f), look);
                host.Frame();
            }
            // Back where the stroke began, to see the clean stripe through the dirt.
            walker.Teleport(from - towardsWall * 0.3f, MathUtil.Euler(42f, 180f, 0f));
        });
    }

    [SkippableTheory]
    [InlineData("Laundry", "laundry", "T-Shirt Stains", "Sponge")]
    [InlineData("Dusting", "dusting", "Dust On The Upper Shelf", "Feather Duster")]
    public void A_hand_tool_follows_the_pointer_and_wipes_what_it_passes(string level, string shot, string sheet, string tool)
    {
        var host = _window.Host;
        Skip.If(host == null, WindowFixture.NoDisplay);
        PlayCleaning(host, level, shot, () =>
        {
            var pointer = Find(host, tool).GetComponent<SurfacePointer>()!;
            var size = new System.Numerics.Vector2(host.Runtime.Ui.ScreenWidth, host.Runtime.Ui.ScreenHeight);
            // Half the sheet, back and forth, at a hand's pace.
            var path = DirtSweep.Over(Find(host, sheet), 0.06f);
            foreach (var at in DirtSweep.Along(path.Take(path.Count / 2).ToList(), 0.02f))
            {
                var p = ScreenPoint.Of(pointer.View!, at, size.X, size.Y);
                pointer.PointAt(new System.Numerics.Vector2(p.X, p.Y));
                host.Frame();
            }
        });
    }

    private void PlayCleaning(RaylibHost host, string level, string shot, Action clean)
    {
        InLevel(host, level, () =>
        {
            host.RunFrames(10);
            Capture($"{shot}-objective.png");
            Find(host, "Objective Ok Button").GetComponent<Button>()!.Click();
            host.RunFrames(30);
            // A talk first, if the level has one: seen, then skipped line by line.
            if (Active(host, "First Person Box") || Active(host, "Second Person Box"))
            {
                host.RunFrames(90);
                Capture($"{shot}-talk.png");
                for (int i = 0; i < 20 && (Active(host, "First Person Box") || Active(host, "Second Person Box")); i++)
                {
                    if (Active(host, "Skip Button")) Find(host, "Skip Button").GetComponent<Button>()!.Click();
                    host.RunFrames(20);
                }
                host.RunFrames(30);
            }
            var gauge = host.Runtime.Scenes.AllLiveObjects().Select(g => g.GetComponent<CleaningGauge>()).First(g => g is { IsActiveAndEnabled: true })!;
            float before = gauge.gaugeImage!.FillAmount;
            var dirty = Capture($"{shot}-dirty.png");
            clean();
            host.RunFrames(5);
            var cleaner = Capture($"{shot}-cleaned.png");
            Assert.True(gauge.gaugeImage.FillAmount > before + 0.02f, $"the gauge went from {before} to {gauge.gaugeImage.FillAmount}");
            Assert.True(dirty.DistinctColors() > 500 && cleaner.DistinctColors() > 500);
            Assert.DoesNotContain(host.Log.Recent, line => line.Level == LogLevel.Error);
        });
    }
}
