/*
 * Checks what GameLog does with its lines when the file works, fails while being written or cannot
 * be opened, and what it keeps in memory. Tests of failure replace ErrorConsole with a
 * StringWriter so that standard error can be read back. The others write to uniquely named files
 * in the temp folder, dispose the log before reading them, and delete them in a finally block.
 */
using SunnysideDays.Engine.Diagnostics;
using Xunit;

namespace SunnysideDays.Engine.Tests.Diagnostics;

public sealed class GameLogTests
{
    // /dev/full takes the file open and refuses every write (no space left), as a full disk does.
    [SkippableFact]
    public void A_log_file_that_stops_taking_lines_is_said_once_on_standard_error_and_errors_go_there_after()
    {
        // Where the device is missing the test is reported as skipped, not as passed.
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full here to fill");
        var stderr = new StringWriter();
        var log = new GameLog(toConsole: false, filePath: "/dev/full") { ErrorConsole = stderr };
        // Opening succeeds, so the failure can only come to light through writing a line.
        Assert.True(log.HasFile);

        log.Info("first line");
        log.Info("second line");
        log.Error("the garage could not load");

        string said = stderr.ToString();
        Assert.False(log.HasFile);
        // Three lines were logged but the failure is told once: the log gives up the file, as
        // HasFile shows, and does not try it again for each line.
        Assert.Equal(1, Count(said, "Log file /dev/full could not be written"));
        // The error reaches standard error although toConsole is false, while the plain info line
        // after the failure does not.
        Assert.Contains("the garage could not load", said);
        Assert.DoesNotContain("second line", said);
        // The lines in memory do not depend on the file: all three are there.
        Assert.Equal(3, log.Recent.Count);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_said_on_standard_error_even_with_the_console_off()
    {
        string blocker = Path.Combine(Path.GetTempPath(), "sunnyside-log-" + Guid.NewGuid().ToString("N"));
        // A plain file stands where the log path needs a folder, so opening a file beneath it must
        // fail.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_costs_no_allocation_with_or_without_a_file(bool withFile)
    {
        string? path = withFile ? Path.Combine(Path.GetTempPath(), "sunnyside-log-" + Guid.NewGuid().ToString("N") + ".log") : null;
        try
        {
            using var log = new GameLog(toConsole: false, filePath: path);
            // A constant, so the measured loop builds no strings of its own and any bytes counted
            // come from the logging.
            const string message = "<12.5, 0, -3.25>";
            // The first lines size the log's buffers; a walker then logs a line every frame.
            for (int i = 0; i < 600; i++) log.Info(message);
            // The counter covers this thread only, which keeps tests running beside this one out
            // of the figure. The 600 warm-up lines exceed the 500 kept, so the measured lines are
            // already replacing old ones.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 600; i++) log.Info(message);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            Assert.Equal(500, log.Recent.Count);
            if (path != null)
            {
                // The file must be closed before it is read. The using declaration disposes the
                // log again at the end of the block, so Dispose has to bear a second call.
                log.Dispose();
                var lines = File.ReadAllLines(path);
                // 600 warm-up lines and 600 measured ones: the file keeps them all, though memory
                // holds 500.
                Assert.Equal(1200, lines.Length);
                Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} INFO  <12\.5, 0, -3\.25>$", lines[^1]);
            }
        }
        finally
        {
            if (path != null) File.Delete(path);
        }
    }

    [Fact]
    public void The_last_500_lines_are_kept_oldest_first_and_errors_are_marked_in_the_file()
    {
        string path = Path.Combine(Path.GetTempPath(), "sunnyside-log-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            using (var log = new GameLog(toConsole: false, filePath: path))
            {
                for (int i = 1; i <= 1234; i++) log.Info($"line {i}");
                log.Error("the store could not be opened");

                Assert.Equal(500, log.Recent.Count);
                Assert.Equal("line 736", log.Recent[0].Message);
                Assert.Equal("line 1234", log.Recent[498].Message);
                Assert.Equal(LogLevel.Error, log.Recent[499].Level);
                Assert.Equal(Enumerable.Range(736, 499).Select(i => $"line {i}").Append("the store could not be opened"), log.Recent.Select(l => l.Message));
                Assert.True(log.Contains("line 900"));
                Assert.False(log.Contains("line 735"));
                Assert.Throws<ArgumentOutOfRangeException>(() => log.Recent[500]);
            }
            var last = File.ReadAllLines(path)[^1];
            Assert.EndsWith(" ERROR the store could not be opened", last);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// Counts the places where part occurs in text, by exact character comparison. The search
    /// resumes one character after each hit, so overlapping hits would count separately.
    /// </summary>
    private static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }
}
