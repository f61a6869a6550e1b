namespace SunnysideDays.Game.Play;

/// <summary>
/// How a player plays one story level, in the steps a person would take; the whole-game tests call
/// the steps one by one and check the level between them, the frame-time harness plays to the
/// task and through to the end.
/// </summary>
public abstract class StoryLevelScript
{
    protected StoryLevelScript(StoryRun run) => Run = run;

    public StoryRun Run { get; }

    protected GamePlayer Game => Run.Game;

    /// <summary>From the confirmed objective to the first moment of the level's task (a talk, a class standing, a paper on the desk).</summary>
    public abstract void PlayToTask();

    /// <summary>From the first moment of the task to the level's result scene, done right.</summary>
    public abstract void PlayToEnd();

    /// <summary>
    /// The ways this level is lost other than by the clock running out (a second wrong grade,
    /// being caught), each a short name that <see cref="PlayToFailure"/> plays. The day's autoplay
    /// loses every level in each of them.
    /// </summary>
    public virtual IReadOnlyList<string> FailureCauses => [];

    /// <summary>From the confirmed objective to the level's result scene, lost in the way <paramref name="cause"/> names.</summary>
    public virtual void PlayToFailure(string cause) => throw new PlayFailed($"{GetType().Name} knows no way to lose by '{cause}'.");
}
