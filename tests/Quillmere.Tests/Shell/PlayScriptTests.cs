
/*
 * Plays the newcomer script through a whole game and judges it by exit code, quit flag and log.
 * ScriptFolder climbs from the test's output folder to the nearest ancestor that holds the
 * scripts, so the working directory does not matter.
 */
namespace Quillmere.Tests.Shell;

public class PlayScriptTests
{
    /// <summary>The repository's play scripts for the menu, found from the test's output folder upward.</summary>
    private static string ScriptFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "scripts", "main");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/scripts/main not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void A_newcomer_plays_through_the_menu_and_quits_with_the_back_key()
    {
        using var g = new TestGame();
        var (code, _, errors) = g.TryScript(File.ReadAllText(Path.Combine(ScriptFolder(), "newcomer.txt")));
        // A failed script reports its own errors as the assertion message.
        Assert.True(code == 0, errors);
        Assert.True(g.Engine.QuitRequested);
        Assert.Contains("Log Event: PlayClick/Game/Trivia Game/1", g.Engine.Logger.AllLines);
    }
}
