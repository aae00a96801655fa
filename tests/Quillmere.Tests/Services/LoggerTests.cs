/*
 * Checks that Logger sends a line to its memory list, its file and its echo writer, with the last
 * two optional. The file tests dispose the logger before they read the file back, while the memory
 * lists are read from a live logger.
 */
using Quillmere.Platform.Diagnostics;

namespace Quillmere.Tests.Services;

public sealed class LoggerTests
{
    [Fact]
    public void Lines_go_to_memory_file_and_echo()
    {
        using var dir = new TempDir();
        var echo = new StringWriter();
        using (var log = new Logger(dir.File(Logger.FileName), echo))
        {
            log.Write("first");
            log.Write("second");
            Assert.Equal(["first", "second"], log.AllLines);
        }
        Assert.Equal("first" + Environment.NewLine + "second" + Environment.NewLine, echo.ToString());
        var fileLines = File.ReadAllLines(dir.File(Logger.FileName));
        Assert.Equal(2, fileLines.Length);
        // The file puts something in front of the message, so only the end is compared; memory and
        // echo hold the bare text.
        Assert.EndsWith(" first", fileLines[0]);
        Assert.EndsWith(" second", fileLines[1]);
    }

    [Fact]
    public void A_second_run_appends_to_the_file()
    {
        using var dir = new TempDir();
        var path = dir.File(Logger.FileName);
        using (var log = new Logger(path, null)) log.Write("run one");
        // The first logger is disposed by now, so this one has to open an existing file and add to
        // it.
        using (var log = new Logger(path, null)) log.Write("run two");
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [Fact]
    public void TakeNewLines_returns_each_line_once()
    {
        using var log = new Logger(null, null);
        log.Write("a");
        log.Write("b");
        // Taking lines moves a read position and removes nothing, as the last assertion on
        // AllLines shows.
        Assert.Equal(["a", "b"], log.TakeNewLines());
        Assert.Empty(log.TakeNewLines());
        log.Write("c");
        Assert.Equal(["c"], log.TakeNewLines());
        Assert.Equal(["a", "b", "c"], log.AllLines);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_memory_logging_working()
    {
        using var dir = new TempDir();
        // A folder where the file should be: opening it fails.
        Directory.CreateDirectory(dir.File(Logger.FileName));
        using var log = new Logger(dir.File(Logger.FileName), null);
        log.Write("still here");
        Assert.Contains("still here", log.AllLines);
        Assert.Contains(log.AllLines, l => l.Contains("cannot be opened"));
    }

    [Fact]
    public void Writes_from_many_threads_are_all_kept_whole()
    {
        using var dir = new TempDir();
        var path = dir.File(Logger.FileName);
        using (var log = new Logger(path, null))
        {
            // Eight threads with 200 lines each make 1600. Their order is not fixed, so the test
            // checks the count and the shape of each line instead.
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 200; i++) log.Write($"thread {t} line {i}");
            });
            Assert.Equal(1600, log.AllLines.Count);
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, l => Assert.Matches(@" thread \d line \d+$", l));
    }
}
