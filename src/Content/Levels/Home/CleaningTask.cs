using SunnysideDays.Content.Gameplay;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Packages.Painting;
using SunnysideDays.Game.Frame;
using SunnysideDays.Game.Tasks;

namespace SunnysideDays.Content.Levels.Home;

/// <summary>
/// The cleaning of a level: the gauge card over the play, the cleaning handler with the things to
/// clean in turn (none for a level where all the dirt counts at once), and the end of the task
/// (the clock stops, the level's "done" line shows). The card and the tool come out when the
/// objective is confirmed.
/// </summary>
public static class CleaningTask
{
    public sealed record Parts(VacuumCleanerHandler Handler, CleaningPanel.Widgets Panel);

    public static Parts Build(LevelScript script, string gaugeTitle, ChannelCounter[] inTurn, GameObject tool, bool counted)
    {
        var panel = CleaningPanel.Build(script.Frame.Canvas, script.Root.Name + " Gauge", gaugeTitle, counted);
        for (int i = 0; i < inTurn.Length; i++) inTurn[i].Enabled = i == 0;
        var handler = script.Scene.CreateObject("Cleaning Handler", script.Root).AddComponent(new VacuumCleanerHandler
        {
            vacuumCleaner = tool,
            dirtArray = inTurn,
            clothesIronText = panel.Count,
        });
        if (panel.Count != null) panel.Count.Value = "1 / " + inTurn.Length;
        var done = script.Help("done");
        handler.cleaningDone.AddListener(script.TasksDone);
        handler.cleaningDone.AddListener(done.Show);
        return new Parts(handler, panel);
    }

    /// <summary>When the objective is confirmed: the tool comes out and the gauge shows.</summary>
    public static void StartWith(LevelInfo record, Parts parts)
    {
        record.objectiveInfo.objectiveOkEvent.AddListener(parts.Handler.startVacuumCleaner);
        record.objectiveInfo.objectiveOkEvent.AddListener(() => parts.Panel.Holder.SetActive(true));
    }
}
