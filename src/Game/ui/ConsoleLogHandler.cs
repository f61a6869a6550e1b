using System.Diagnostics;
using System.Text;
using SunnysideDays.Engine.Core;
using SunnysideDays.Engine.Diagnostics;
using SunnysideDays.Engine.Ui;

namespace Trevolk.Utilities;

/// <summary>
/// The game's log on screen, for testers: every line as it is written, errors in red, optionally
/// with where it was written from. The text keeps the last 8000 characters once it passes 10000.
/// </summary>
public sealed class ConsoleLogHandler : Component
{
    public const int MaxLength = 10000;
    public const int KeptLength = 8000;

    public Text? textBox;
    public bool printStackTrace;
    public bool printLog = true;

    /// <summary>Fires when the log is shown: it starts following the game's log.</summary>
    protected override void OnEnable() => Runtime.Log.LineWritten += OnLine;

    /// <summary>Fires when the log is hidden: it stops following.</summary>
    protected override void OnDisable() => Runtime.Log.LineWritten -= OnLine;

    // Lines are written on the thread that logs them, so the stack trace taken here is the writer's.
    private void OnLine(LogLine line) =>
        HandleLog(line.Message, printStackTrace ? new StackTrace(2, true).ToString() : "",
            line.Level == LogLevel.Error ? LogType.Error : LogType.Log);

    public void HandleLog(string logString, string stackTrace, LogType logType)
    {
        if (!printLog || logType == LogType.Warning || textBox == null) return;
        var text = new StringBuilder(textBox.Value);
        if (logType == LogType.Error) text.Append("<color=red>").Append(logString).Append("</color>\n");
        else if (logType == LogType.Log) text.Append(logString).Append('\n');
        if (printStackTrace) text.Append(stackTrace).Append('\n');
        if (text.Length > MaxLength) text.Remove(0, text.Length - KeptLength);
        textBox.Value = text.ToString();
    }

    public void clearTextArea()
    {
        if (textBox != null) textBox.Value = "";
    }

    public void toggleLogStatus(bool status) => printLog = status;

    public void toggleStackTrace(bool status) => printStackTrace = status;
}
