using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Ui;
using SunnysideDays.Game.Frame;

namespace SunnysideDays.Game.Menus;

/// <summary>Says on the result screen how the last level ended.</summary>
public sealed class GameCompleteSummary : Component
{
    public Text? heading;
    public Text? line;

    /// <summary>Fires on the result screen's first frame.</summary>
    protected override void Start()
    {
        bool won = GameController.levelCompleteStatus == LevelCompleteStatus.Successful;
        if (heading != null) heading.Value = won ? "Level complete!" : "Level failed";
        if (line != null)
            line.Value = won
                ? "Lovely work. Your coins are waiting in the garage."
                : "The clock ran out this time. Have another go!";
    }
}
