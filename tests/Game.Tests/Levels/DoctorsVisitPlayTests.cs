using System.Numerics;
using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Levels.Clinic;
using SunnysideDays.Engine.Rendering;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Play;
using Xunit;

namespace SunnysideDays.Game.Tests.Levels;

/// <summary>The doctor's visit played headless from the main menu to the result, as a player would.</summary>
public sealed class DoctorsVisitPlayTests
{
    private static int Position => StoryGame.PositionOf("Doctor's Visit");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_doors_part_she_is_called_in_and_the_scan_comes_up_on_the_screen(bool reading)
    {
        using var run = new StoryGame(Position, reading);
        var play = new DoctorsVisitScript(run.Run);
        var screen = run.Game.Find("Ultrasound")!.Find("Screen")!.GetComponent<MeshRenderer>()!;
        Assert.Equal("Screen Off", screen.Material.Texture?.Name);
        Assert.False(play.Open(0) || play.Open(1));

        // Up the path: the entrance parts for her and closes once she is in.
        play.WalkUpThePath();
        Assert.True(play.Open(0));
        var leaf = run.Game.Find("Entrance Doors")!.Find("Left Leaf")!.Transform;
        float shut = leaf.LocalPosition.X;
        play.StepInside();
        Assert.True(run.Game.Host.RunUntil(() => !play.Open(0), 1), "the entrance stayed open behind her");
        Assert.Equal(0, play.Doors.selectedIndex);

        // The waiting chair: she sits, the doctor calls, she is back on her feet by the chair.
        play.TakeASeat();
        var call = play.AnswerTheCall();
        Assert.Equal("Mrs. Sunnyside? Come on through, please!", call[0]);
        Assert.True(play.Open(1), "the examination room's doors did not open");
        Assert.True(MathF.Abs(leaf.LocalPosition.X - shut) < 0.01f, "the entrance's leaf did not slide back");

        // Into the examination room; its doors close behind her; onto the couch.
        play.GoIntoTheExaminationRoom();
        Assert.True(run.Game.Host.RunUntil(() => !play.Open(1), 1), "the examination room's doors stayed open");
        Assert.Equal(1, play.Doors.selectedIndex);
        play.SitOnTheCouch();

        // A word first, then the picture: black until the talk is over, the scan after it.
        Assert.Equal("Screen Off", screen.Material.Texture?.Name);
        run.SitThroughTalk();
        Assert.Equal("Ultrasound Scan", screen.Material.Texture?.Name);
        var baby = run.SitThroughTalk();
        Assert.Contains("Oh! Look at the tiny hands!", baby);
        run.ExpectResult(LevelCompleteStatus.Successful, coins: 1000, unlocked: StoryGame.ProgressAfter("Doctor's Visit"));
        if (reading) run.ExpectHalfTheTimeSpare(2f);
    }

    [Fact]
    public void Standing_on_the_path_until_the_clock_runs_out_fails_the_level()
    {
        using var run = new StoryGame(Position);
        run.Game.Host.FrameLength = 0.1f;
        run.ExpectResult(LevelCompleteStatus.Fail, coins: 0, unlocked: Position, seconds: 2f * 60 + 5);
    }
}
