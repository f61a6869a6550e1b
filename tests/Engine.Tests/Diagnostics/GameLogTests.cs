using SunnysideDays.Engine.Diagnostics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Diagnostics;

public sealed class GameLogTests
{
    // /dev/full takes the file open and refuses every write (no space left), as a full disk does.
    [SkippableFact]
    public void A_log_file_that_stops_taking_lines_is_said_once_on_standard_error_and_errors_go_there_after()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full here to fill");
        var stderr = new StringWriter();
        var log = new GameLog(toConsole: false, filePath: "/dev/full") { ErrorConsole = stderr };
        Assert.True(log.HasFile);

        log.Info("first line");
        log.Info("second line");
        log.Error("the garage could not load");

        string said = stderr.ToString();
        Assert.False(log.HasFile);
        Assert.Equal(1, Count(said, "Log file /dev/full could not be written"));
        Assert.Contains("the garage could not load", said);
        Assert.DoesNotContain("second line", said);
        Assert.Equal(3, log.Recent.Count);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_said_on_standard_error_even_with_the_console_off()
    {
        string blocker = Path.Combine(Path.GetTempPath(), "sunnyside-log-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "");
        try
        {
            var stderr = new StringWriter();
            var log = new GameLog { ErrorConsole = stderr };
            log.OpenFile(Path.Combine(blocker, "sunnyside.log"));
            log.Error("later error");

            Assert.Contains("could not be opened", stderr.ToString());
            Assert.Contains("later error", stderr.ToString());
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    private static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
