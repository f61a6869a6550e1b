using System.Numerics;
using SunnysideDays.Engine.Core;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Presentation;

namespace SunnysideDays.Game.Play;

/// <summary>
/// A story level started the way a returning player starts it: the game from its start-up loading scene,
/// the main menu's Play button, the level selection's story mode and the level's button; then the
/// level's opening plays until its objective screen comes, and OK starts the level. The player is
/// impatient (skips every talk, chooses at once) or, when <see cref="Reading"/>, lets every talk
/// play out and takes a moment over each choice.
/// </summary>
public sealed class StoryRun
{
    private static readonly string[] TalkBoxes = ["First Person Box", "Second Person Box"];

    /// <summary>Starts the game afresh and opens the level at <paramref name="position"/> (0 is the first); its opening is about to play.</summary>
    public StoryRun(GamePlayer game, int position, bool reading = false)
    {
        Game = game;
        Position = position;
        Reading = reading;
        var prefs = game.Runtime.Prefs;
        ReturningPlayer.Prepare(prefs);
        prefs.SetInt(PrefsConstants.UNLOCKED_LEVELS_COUNT, position);
        game.StartGame("StartupLoading");
        game.WaitForScene("MainMenu");
        game.ClickButton("Play Button");
        game.WaitForScene("LevelSelection");
        game.ClickButton("Story Button");
        game.ClickButton($"Level {position + 1} Button");
        game.WaitForScene("GamePlay", 5);
        Objective = game.Require("Objective Screen");
        Player = game.Require("Player");
    }

    public GamePlayer Game { get; }

    public int Position { get; }

    public bool Reading { get; }

    public GameObject Objective { get; }

    /// <summary>The player's body.</summary>
    public GameObject Player { get; }

    /// <summary>Waits through the level's opening for its objective screen.</summary>
    public void WaitForObjective()
    {
        if (!Game.RunUntil(() => Objective.ActiveInHierarchy, 15)) throw new PlayFailed("The objective screen never came.");
    }

    /// <summary>Presses the objective screen's OK ("Let's go!"), which starts the level's clock.</summary>
    public void ConfirmObjective() => Game.ClickButton("Objective Ok Button");

    public Transform Anchor(string name) => Game.Require(name).Transform;

    public bool Active(string name) => Game.Active(name);

    public void WaitFor(string name, double seconds = 10) => Game.WaitFor(name, seconds);

    /// <summary>A reading player's moment over a choice; an impatient one does not wait.</summary>
    public void Think(double seconds)
    {
        if (Reading) Game.RunSeconds(seconds);
    }

    /// <summary>Waits until the game hands the controls back (after a talk or a view of its own).</summary>
    public void WaitForControl(double seconds = 5)
    {
        if (!Game.RunUntil(() => !Walking.TakenOver(Player), seconds)) throw new PlayFailed("The game never gave the controls back.");
    }

    /// <summary>Walks the player through the points, once the controls are hers (a walk ends early where the game takes them).</summary>
    public void Walk(params Vector3[] points)
    {
        WaitForControl();
        if (!Walking.WalkThrough(Game, Player, 20, points))
            throw new PlayFailed($"The player could not walk the route; stopped at {Player.Transform.Position}.");
    }

    /// <summary>Walks through the classroom to a place, up the aisle and along the front.</summary>
    public void WalkInClassroom(Vector3 to) => Walk(SchoolRoute.To(Player.Transform.Position, to));

    /// <summary>The talk boxes of a conversation are showing.</summary>
    public bool Talking => Active(TalkBoxes[0]) || Active(TalkBoxes[1]);

    /// <summary>Waits for a conversation to start.</summary>
    public void WaitForTalk(double seconds = 5)
    {
        if (!Game.RunUntil(() => Talking, seconds)) throw new PlayFailed("No talk started.");
    }

    /// <summary>
    /// Waits for a conversation and sits through it (an impatient player skips each line) until it
    /// closes; gives back the lines it showed, in order.
    /// </summary>
    public List<string> SitThroughTalk()
    {
        WaitForTalk();
        var typers = TalkBoxes.Select(n => Game.Require(n).GetComponentInChildren<Typer>(includeInactive: true)
            ?? throw new PlayFailed($"The {n} has no typed line.")).ToArray();
        var lines = new List<string>();
        void Note()
        {
            foreach (var typer in typers)
                if (typer.GameObject.ActiveInHierarchy && typer.Words.Length > 0 && !lines.Contains(typer.Words)) lines.Add(typer.Words);
        }
        for (int i = 0; i < 400 && Talking; i++)
        {
            Note();
            Game.RunSeconds(0.3);
            Note();
            if (!Reading && Active("Skip Button")) Game.ClickButton("Skip Button");
        }
        if (Talking) throw new PlayFailed("The talk did not end.");
        return lines;
    }

    /// <summary>The level has ended: its completed or failed dialog is up (or the result scene has come).</summary>
    public bool Ended => Game.SceneName != "GamePlay" || Active("Level Complete Dialog") || Active("Level Failed Dialog");

    /// <summary>Runs until the level's result dialog, and on to the result scene.</summary>
    public void WaitForResult(double seconds = 30)
    {
        if (!Game.RunUntil(() => Active("Level Complete Dialog") || Active("Level Failed Dialog"), seconds))
            throw new PlayFailed("The level's result never came.");
        Game.WaitForScene("GameComplete", seconds);
    }
}
