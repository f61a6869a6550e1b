using SunnysideDays.Content.Levels;
using SunnysideDays.Content.Scenes;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Hosting;
using SunnysideDays.Engine.Resources;
using SunnysideDays.Game.Frame;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// The texts a player reads, one data asset per level: every level's file is there, every key a
/// script asks for is in it, nothing in it goes unused, and a missing key is one error line naming
/// the file and the key.
/// </summary>
public sealed class LevelTextsTests
{
    /// <summary>
    /// Keeps the log's order, so comparing with a list also checks which error came first.
    /// </summary>
    private static List<string> Errors(GameLog log) => log.Recent.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();

    [Fact]
    public void Every_level_reads_all_its_texts_from_its_own_file_and_uses_every_entry()
    {
        using var game = new GameHost();
        // Filled by the scene's builder, which runs inside Open; it is null until then.
        SceneWiring? wiring = null;
        game.Host.Runtime.Scenes.Register("Wired Gameplay", scene => wiring = GamePlayScene.Assemble(scene));
        game.Open("Wired Gameplay");

        Assert.Empty(Errors(game.Host.Log));
        var controller = GameController.Instance!;
        Assert.Equal(controller.levelInfo.Length, wiring!.Scripts.Count);
        // As many distinct files as scripts means that no two levels share one.
        Assert.Equal(wiring.Scripts.Count, wiring.Scripts.Select(s => s.Texts.File).Distinct().Count());
        foreach (var script in wiring.Scripts)
        {
            // Nothing is played before this check, so a script has to ask for its texts while the
            // scene is assembled; one fetched only later would count as unused here.
            Assert.Empty(script.Texts.Unused());
            // The record is found by its root object, so the test does not depend on scripts and
            // records being in the same order.
            var record = Assert.Single(controller.levelInfo, r => r.parentLevelObject == script.Root);
            Assert.Equal(LevelScript.StartLine, record.helpTexts[0].description);
            Assert.All(record.helpTexts, h => Assert.DoesNotContain("[help", h.shortText));
        }
        // Free mode reads its words the same way, from a file of its own.
        var free = wiring.FreeMode!;
        Assert.Empty(free.Texts.Unused());
        Assert.Same(free.Root, controller.freeMode.parentLevelObject);
        Assert.Equal(LevelScript.StartLine, controller.freeMode.helpTexts[0].description);
        Assert.DoesNotContain(free.Texts.File, wiring.Scripts.Select(s => s.Texts.File));
    }

    private static LevelTextReader Fixture(HeadlessHost host, LevelTexts? texts)
    {
        // Registration comes before Open, so that the reader finds the asset; with null the name
        // stays unregistered, which is the missing-file case.
        if (texts != null) host.Runtime.Resources.Register("Levels/Fixture", texts);
        return LevelTextReader.Open(host.Runtime, "Levels/Fixture");
    }

    [Fact]
    public void A_missing_key_is_one_error_line_naming_the_file_and_the_key_and_shows_a_stand_in()
    {
        using var host = new HeadlessHost();
        var reader = Fixture(host, new LevelTexts
        {
            Objective = "Do the thing.",
            Help = { ["start"] = "Walk to the door." },
            Names = { ["mom"] = "Mom" },
        });

        Assert.Equal("Walk to the door.", reader.Help("start"));
        Assert.Equal("[help: done]", reader.Help("done"));
        Assert.Equal("[help: done]", reader.Help("done"));
        Assert.Equal("[names: lily]", reader.Name("lily"));
        Assert.Equal("Mom", reader.Name("mom"));

        Assert.Equal(
            ["Level texts \"Levels/Fixture.json\" have no help \"done\".", "Level texts \"Levels/Fixture.json\" have no names \"lily\"."],
            Errors(host.Log));
        // Only the objective was never asked for. The keys that were missing do not appear,
        // because Unused lists entries the file has.
        Assert.Equal(["objective"], reader.Unused());
    }

    /// <summary>
    /// Zero counts as not given and a negative number as given but unusable, so each has its own
    /// message; both read as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, "Level texts \"Levels/Fixture.json\" have no timeLimitMinutes.")]
    [InlineData(-2f, "Level texts \"Levels/Fixture.json\" have timeLimitMinutes -2: the clock would run out at once.")]
    public void A_level_without_minutes_on_its_clock_is_one_error_line_naming_the_file(float minutes, string error)
    {
        using var host = new HeadlessHost();
        var reader = Fixture(host, new LevelTexts { Objective = "Do the thing.", TimeLimitMinutes = minutes });

        Assert.Equal(0f, reader.TimeLimitMinutes());
        Assert.Equal([error], Errors(host.Log));
    }

    [Fact]
    public void Minutes_no_script_asks_for_are_reported_unused()
    {
        using var host = new HeadlessHost();
        var reader = Fixture(host, new LevelTexts { Objective = "Roam.", TimeLimitMinutes = 3f });
        // Asking for the objective first leaves the minutes as the only unread entry.
        reader.Objective();
        Assert.Equal(["timeLimitMinutes"], reader.Unused());

        Assert.Equal(3f, reader.TimeLimitMinutes());
        Assert.Empty(reader.Unused());
        Assert.Empty(Errors(host.Log));
    }

    [Fact]
    public void A_missing_file_is_one_error_line_however_many_keys_are_asked_for()
    {
        using var host = new HeadlessHost(assetsFolder: ResourceStore.DefaultFolder);
        var reader = Fixture(host, null);

        Assert.Equal("[help: start]", reader.Help("start"));
        Assert.Equal("[objective]", reader.Objective());
        // A third kind of request, for a whole talk, must not add an error to the one for the
        // file.
        reader.Talk("lesson");

        Assert.Equal(["Level texts \"Levels/Fixture.json\" are missing or are not level texts."], Errors(host.Log));
    }

    [Fact]
    public void A_talk_line_by_someone_outside_the_talk_is_reported()
    {
        using var game = new GameHost();
        game.Host.Runtime.Resources.Register("Levels/Fixture", new LevelTexts
        {
            Help = { ["start"] = "Go." },
            Names = { ["mom"] = "Mom", ["lily"] = "Lily" },
            Talks =
            {
                ["breakfast"] = new TalkTexts
                {
                    First = "mom", Second = "lily",
                    Lines = [new TalkLine { By = "lily", Text = "Hi!" }, new TalkLine { By = "max", Text = "Me too!" }],
                },
            },
        });
        // Set by the scene builder below. The texts are registered before the scene opens because
        // the LevelScript made there reads "Levels/Fixture".
        Talk? talk = null;
        game.Host.Runtime.Scenes.Register("Fixture Level", scene =>
        {
            var frame = Gameplay.GameplayFrame.Build(scene);
            var wiring = new SceneWiring(scene, Gameplay.GameplayRig.Build(scene, frame), frame);
            talk = new LevelScript(wiring, "Fixture").Talk("breakfast");
        });
        game.Open("Fixture Level");

        // The talk names its speakers by key, and the names table turns "mom" into "Mom". The line
        // by "max" is reported but kept, so both lines are in the conversation.
        Assert.Equal(("Mom", "Lily"), (talk!.FirstSpeaker, talk.SecondSpeaker));
        Assert.Equal(2, talk.Conversation.chats.Length);
        var error = Assert.Single(Errors(game.Host.Log));
        Assert.Contains("Levels/Fixture.json", error);
        Assert.Contains("\"max\"", error);
    }
}
