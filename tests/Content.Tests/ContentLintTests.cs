/*
 * Tests the content lint from both sides, with a fresh GameHost for each case. One theory lints a
 * scene by its name and expects an empty list. The other opens GamePlay, damages one live object
 * and lints the same runtime again. The fault text in the Faults table is also the key of the
 * switch that does the damage, so the two must change together.
 */
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Characters;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;
using Trevolk.Utilities;
using SunnysideDays.Tests.Support;
using Xunit;

namespace SunnysideDays.Content.Tests;

/// <summary>
/// The content lint over every scene finds nothing; over the gameplay scene with faults put into
/// it, it finds each, one line naming the scene, the object and the field.
/// </summary>
public sealed class ContentLintTests
{
    [Theory]
    [MemberData(nameof(SceneContentTests.AllScenes), MemberType = typeof(SceneContentTests))]
    public void Every_scene_passes_the_content_lint(string scene)
    {
        using var game = new GameHost();
        var faults = ContentLint.Scene(game.Host.Runtime, scene);
        // The lint's own lines serve as the failure message, so a failing scene shows what is
        // wrong with it.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Each fault, put into the gameplay scene as built, and the line the lint gives for it.
    public static TheoryData<string, string> Faults => new()
    {
        { "a level position without a record", "GamePlay: 'Managers' GameController.levelsOrder[1]: is 99, not a level record" },
        { "a level without its start", "GameController.levelInfo[0] (" },
        { "an object to switch off that was destroyed", "GamePlay: 'Managers' GameController.levelInfo[1].objectsToDisable[0]: refers to '" },
        { "a staging's camera number out of range", "PlayerAnimationAndPositionHandler.playerAnimations[0].camPos: is 99;" },
        { "a talk that leads nowhere", ".onChatCompletion: is empty: nothing follows the talk" },
        { "a relay comparing with a tag nobody carries", "comparingTag: compares with the tag \"Nobody\", which no object carries" },
        { "a camera entry played by a number that is another view", "is another view" },
        { "a talk played by a number that is another talk", "but that number is another talk" },
        { "a help line beyond the level's lines", "\") of 1 of " },
    };

    /// <summary>
    /// The match is by substring, so a row may hold only a piece of the expected line; some cases
    /// lengthen it once the live object's text is known.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_put_into_the_gameplay_scene_is_found_by_name(string fault, string line)
    {
        using var game = new GameHost();
        game.Open("GamePlay");
        var runtime = game.Host.Runtime;
        // Without this baseline, a line that was there before could satisfy the search at the end
        // and the planted fault would prove nothing.
        Assert.Empty(ContentLint.Built(runtime));
        var controller = runtime.FindObjectOfType<GameController>(true)!;
        // A text that matches no case leaves the scene as built, so the final search finds nothing
        // and the test fails.
        switch (fault)
        {
            case "a level position without a record":
                controller.levelsOrder[1] = 99;
                break;
            case "a level without its start":
                controller.levelInfo[0].playerPosition = null;
                line += $"{controller.levelInfo[0].levelDescription}).playerPosition: is not set";
                break;
            case "an object to switch off that was destroyed":
                // Held in a local because its name is needed for the expected line after it has
                // been destroyed.
                var gone = controller.levelInfo[1].objectsToDisable[0]!;
                runtime.Destroy(gone);
                game.Host.Frame();
                line += $"{gone.Name}', which was destroyed";
                break;
            case "a staging's camera number out of range":
                var staging = runtime.FindObjectOfType<PlayerAnimationAndPositionHandler>(true)!.playerAnimations[0];
                // Set as well, so the case does not depend on how the built scene marked this
                // entry.
                staging.isCam = true;
                staging.camPos = 99;
                break;
            case "a talk that leads nowhere":
                runtime.FindObjectOfType<ChatingSystem>(true)!.chatingManager[0].onChatCompletion.RemoveAllListeners();
                break;
            case "a relay comparing with a tag nobody carries":
                var relay = runtime.Scenes.ActiveScene.CreateObject("Test Relay").AddComponent<CollisionAndTriggerHandler>();
                relay.comparingTag = "Nobody";
                line = "GamePlay: 'Test Relay' CollisionAndTriggerHandler." + line;
                break;
            case "a camera entry played by a number that is another view":
                // Swapping keeps both entries and the length, so every index stays in range and
                // only what positions 0 and 1 hold is different.
                var cameras = runtime.FindObjectOfType<CameraPositionController>(true)!.transformsWithTypes;
                (cameras[0], cameras[1]) = (cameras[1], cameras[0]);
                break;
            case "a talk played by a number that is another talk":
                var talks = runtime.FindObjectOfType<ChatingSystem>(true)!.chatingManager;
                (talks[0], talks[1]) = (talks[1], talks[0]);
                break;
            case "a help line beyond the level's lines":
                // Only the line at index 0 is kept, so a use of index 1 or above now points past
                // the end.
                controller.levelInfo[0].helpTexts = controller.levelInfo[0].helpTexts[..1];
                break;
        }
        var faults = ContentLint.Built(runtime);
        Assert.True(faults.Any(f => f.Contains(line)), string.Join("\n", faults));
        Assert.All(faults, f => Assert.StartsWith("GamePlay: '", f));
    }
}
