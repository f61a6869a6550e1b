using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Play;

/// <summary>
/// A story level started the way a player starts it: the game from its start-up loading scene,
/// the main menu's Play button, the level selection's story mode and the level's button; then the
/// level's opening plays until its objective screen comes, and OK starts the level.
/// </summary>
public sealed class StoryRun
{
    private GameObject? _player;

    /// <summary>Starts the game afresh and opens the level at <paramref name="position"/> (0 is the first); its opening is about to play.</summary>
    public StoryRun(GamePlayer game, int position)
    {
        Game = game;
        Position = position;
        var prefs = game.Runtime.Prefs;
        prefs.SetInt(PrefsConstants.WELCOME_BONUS_CLAIMED, 1);
        prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, position);
        game.Runtime.Scenes.LoadSceneNow("StartupLoading");
        game.WaitForScene("MainMenu");
        game.ClickButton("Play Button");
        game.WaitForScene("LevelSelection");
        game.ClickButton("Story Button");
        game.ClickButton($"Level {position + 1} Button");
        game.WaitForScene("GamePlay", 5);
        Objective = game.Require("Objective Screen");
    }

    public GamePlayer Game { get; }

    public int Position { get; }

    public GameObject Objective { get; }

    /// <summary>The player's body; found once the objective is confirmed.</summary>
    public GameObject Player => _player ?? throw new InvalidOperationException("The objective has not been confirmed yet.");

    /// <summary>Waits through the level's opening for its objective screen.</summary>
    public void WaitForObjective()
    {
        if (!Game.RunUntil(() => Objective.ActiveInHierarchy, 15)) throw new PlayFailed("The objective screen never came.");
    }

    /// <summary>Presses the objective screen's OK, which starts the level's clock.</summary>
    public void ConfirmObjective()
    {
        Game.ClickButton("Objective Ok Button");
        _player = Game.Require("Player");
    }

    public Transform Anchor(string name) => Game.Require(name).Transform;

    public bool Active(string name) => Game.Active(name);

    public void WaitFor(string name, double seconds = 10) => Game.WaitFor(name, seconds);

    /// <summary>Walks the player through the points.</summary>
    public void Walk(params Vector3[] points)
    {
        if (!PlayerDriver.WalkThrough(Game, Player, 20, points))
            throw new PlayFailed($"The player could not walk the route; stopped at {Player.Transform.Position}.");
    }

    /// <summary>Walks through the classroom to a place, up the aisle and along the front.</summary>
    public void WalkInClassroom(Vector3 to) => Walk(SchoolRoute.To(Player.Transform.Position, to));

    /// <summary>The talk boxes of a conversation are showing.</summary>
    public bool Talking => Active("Second Person Box") || Active("First Person Box");

    /// <summary>Waits for a conversation to start.</summary>
    public void WaitForTalk(double seconds = 5)
    {
        if (!Game.RunUntil(() => Talking, seconds)) throw new PlayFailed("No talk started.");
    }

    /// <summary>Waits for a conversation and skips through its lines as an impatient player does, until it closes.</summary>
    public void SitThroughTalk()
    {
        WaitForTalk();
        for (int i = 0; i < 120 && Talking; i++)
        {
            Game.RunSeconds(0.3);
            if (Active("Skip Button")) Game.ClickButton("Skip Button");
        }
        if (Talking) throw new PlayFailed("The talk did not end.");
    }

    /// <summary>Runs until the level's result scene.</summary>
    public void WaitForResult(double seconds = 30) => Game.WaitForScene("GameComplete", seconds);
}
