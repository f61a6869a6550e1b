using SunnysideDays.Content.Levels;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using SunnysideDays.Game.Tasks;
using SunnysideDays.Tests.Support;
using Trevolk.Utilities;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// What the gameplay scene's data must hold for its levels to run: a record behind every level the
/// selection offers, staging and camera numbers that exist, and no hook left empty that a level waits on.
/// </summary>
public sealed class GameplayContentTests : IDisposable
{
    private readonly GameHost _game = new();

    public GameplayContentTests()
    {
        _game.Open("GamePlay");
        _game.Host.Frame();
    }

    private T One<T>() where T : Component => Assert.Single(_game.Host.Runtime.FindObjectsOfType<T>(true));

    [Fact]
    public void Every_level_on_offer_has_a_complete_record()
    {
        var controller = One<GameController>();
        Assert.Equal(StoryLevels.Count, controller.levelsOrder.Length);
        var parents = new HashSet<GameObject>();
        foreach (int record in controller.levelsOrder)
        {
            Assert.InRange(record, 0, controller.levelInfo.Length - 1);
            var level = controller.levelInfo[record];
            Assert.NotNull(level.playerPosition);
            Assert.True(parents.Add(level.parentLevelObject!), $"{level.levelDescription}: no parent object of its own");
            Assert.False(string.IsNullOrWhiteSpace(level.objectiveInfo.objectiveText), $"{level.levelDescription}: no objective");
            Assert.True(level.levelTimeInMinutes > 0, $"{level.levelDescription}: no time on the clock");
            // The help box shows line 0 when the objective is confirmed; the toaster asks for line 1.
            Assert.True(level.helpTexts.Length >= 2, $"{level.levelDescription}: too few help lines");
            Assert.All(level.helpTexts, h => Assert.False(string.IsNullOrWhiteSpace(h.shortText)));
            Assert.DoesNotContain(null, level.objectsToEnable);
            Assert.DoesNotContain(null, level.objectsToDisable);
        }
        Assert.NotNull(controller.freeMode.vehiclePosition);
        Assert.NotNull(controller.freeMode.parentLevelObject);
    }

    // Every line of every talk in the day and free mode is heard as well as read: each has a voice
    // clip of its own that is more than a click, and no two lines share one.
    [Fact]
    public void Every_line_of_every_talk_has_a_voice_of_its_own()
    {
        var chat = One<ChatingSystem>();
        var lines = chat.chatingManager.SelectMany(talk => talk.chats.Select(line => (talk.desc, line))).ToList();
        Assert.True(lines.Count >= 75, $"only {lines.Count} lines of talk");
        Assert.All(lines, l => Assert.True(l.line.voiceClip is { Length: > 0.3f }, $"talk '{l.desc}': \"{l.line.chatText}\" has no voice"));
        Assert.Equal(lines.Count, lines.Select(l => l.line.voiceClip).Distinct().Count());
    }

    [Fact]
    public void Every_staging_and_camera_number_exists()
    {
        var handler = One<PlayerAnimationAndPositionHandler>();
        var cameras = One<CameraPositionController>();
        Assert.NotNull(handler.player);
        Assert.All(cameras.transformsWithTypes, c => Assert.NotNull(c.camTransform));
        Assert.True(cameras.transformsWithTypes.Length > 4, "the opening fly-through is entry 4");
        foreach (var sequence in handler.playerAnimations)
        {
            Assert.InRange(sequence.positionIndex, 0, handler.playerPositionHandler.Length - 1);
            Assert.NotNull(handler.playerPositionHandler[sequence.positionIndex].transform);
            if (sequence.isCam) Assert.InRange(sequence.camPos, 0, cameras.transformsWithTypes.Length - 1);
            Assert.NotEmpty(sequence.animationTypes);
            // A sequence that neither completes the level nor hands back would leave the player stranded.
            Assert.True(sequence.isToCompleteLevelOnEnd || sequence.onEndAnimEvent.Count > 0);
        }
        foreach (var definer in _game.Host.Runtime.FindObjectsOfType<AnimationSequenceDefiner>(true))
            Assert.NotEmpty(definer.animationTypes);
    }

    [Fact]
    public void Every_talk_trigger_and_task_is_wired()
    {
        var chat = One<ChatingSystem>();
        Assert.All(chat.chatingManager, c =>
        {
            Assert.NotEmpty(c.chats);
            Assert.True(c.onChatCompletion.Count > 0, $"nothing follows the talk \"{c.desc}\"");
        });
        Assert.All(_game.Host.Runtime.FindObjectsOfType<TriggerHandler>(true), t =>
            Assert.True(t.TriggerEnterEvent.Count > 0, $"{t.Name} does nothing"));

        var quiz = One<OralQuizHandler>();
        Assert.True(quiz.studentAnimators.Length >= 6);
        Assert.Equal(quiz.studentAnimators.Length, quiz.destination.Length);
        Assert.DoesNotContain(null, quiz.studentAnimators);
        Assert.NotNull(One<ClassroomEntrance>().sitDownButton);

        var grader = One<GradeHandler>();
        Assert.True(grader.papers.Length >= 5);
        Assert.All(grader.papers, p => Assert.NotNull(p.paper));
        Assert.NotNull(grader.gradingUI);
        Assert.NotNull(grader.mistakesText);

        // The morning's toaster and free mode's, each wired whole; both carry the one plate in her hand.
        var toasters = _game.Host.Runtime.FindObjectsOfType<ToasterHandler>(true);
        Assert.Equal(2, toasters.Count);
        Assert.All(toasters, toaster =>
        {
            Assert.NotNull(toaster.fillingImage);
            Assert.NotNull(toaster.toastCompleteClip);
            Assert.NotNull(toaster.lunchTableDestination);
            Assert.NotNull(toaster.lunchPlateInHand);
            Assert.NotNull(toaster.lunchPlateOnTable);
        });
        Assert.Same(toasters[0].lunchPlateInHand, toasters[1].lunchPlateInHand);
        Assert.Single(One<GameController>().player!.Components.OfType<PlayersActionsIK>());
    }

    [Fact]
    public void The_opening_fly_through_shows_no_place_marker_before_the_level_asks_for_one()
    {
        // The fly-through crosses the kitchen while the first level's objects are all switched on.
        Assert.True(One<CameraPositionController>().transformsWithTypes[4].camTransform!.GameObject.ActiveInHierarchy);
        Assert.False(_game.Find(SunnysideDays.Content.Levels.Home.GoodMorningLevel.ToasterMarkerName)!.ActiveSelf);
        Assert.False(_game.Find(SunnysideDays.Content.Levels.Home.GoodMorningLevel.TableMarkerName)!.ActiveSelf);
    }

    public void Dispose() => _game.Dispose();
}
