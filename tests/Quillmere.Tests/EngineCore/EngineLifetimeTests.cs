/*
 * Writes one log line before and one after disposing an Engine, then compares the log file with
 * the lines in memory.
 */
using Quillmere.Platform.Core;
using Quillmere.Platform.Diagnostics;
using Quillmere.Tests.Services;

namespace Quillmere.Tests.EngineCore;

public class EngineLifetimeTests
{
    [Fact]
    public void A_disposed_engine_lets_go_of_its_log_file_and_keeps_the_lines_in_memory()
    {
        using var dir = new TempDir();
        var engine = new Engine(EngineOptions.InFolder(dir.Path));
        engine.Logger.Write("before");
        engine.Dispose();
        // Writing after disposal must not throw; the line goes to memory only.
        engine.Logger.Write("after");

        var file = File.ReadAllText(Path.Combine(engine.Options.DataDir, Logger.FileName));
        Assert.Contains("before", file);
        Assert.DoesNotContain("after", file);
        Assert.Contains("after", engine.Logger.AllLines);
    }
}
